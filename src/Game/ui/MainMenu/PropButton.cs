/*
 * Ties one prop's fixed data to the widgets that show it, and decides which of them are visible.
 * PropRow builds the props, hangs the click handlers on their buttons and passes the player and
 * gold to Refresh. Refresh tests the lock first, then the owned count, then the price against the
 * gold. No result is kept between calls, so a change in gold, stock or unlocking shows only after
 * another Refresh.
 */
using System.Globalization;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>One prop's fixed data and its widgets on the in-level screen: lock, buy faces, count.</summary>
public sealed class PropButton
{
    private static readonly Rgba s_priceColour = Rgba.White;
    private static readonly Rgba s_priceOutline = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Widgets are found by names built from the letters: "DB" looks up "imgDBLock" and
    /// "btnDBCount". Renaming a scene object or changing the letters breaks that link.
    /// </summary>
    internal PropButton(string letters, int itemId, int price, Func<PlayerData, bool> unlocked, Func<PlayerData, bool> guideDone,
        Func<int> unlockLevel, string picture, string titleKey, string infoKey, bool masks, UIObject screen)
    {
        (Letters, ItemId, Price, Unlocked, GuideDone, UnlockLevel) = (letters, itemId, price, unlocked, guideDone, unlockLevel);
        (Picture, TitleKey, InfoKey, Masks) = (picture, titleKey, infoKey, masks);
        Lock = screen.Get("img" + letters + "Lock");
        UnlockLevelText = screen.Get<UiText>(letters + "UnlockLv");
        BuyFace = screen.Get("img" + letters + "Buy");
        GoldFace = screen.Get("img" + letters + "ByGold");
        PriceText = screen.Get<UiText>("text" + letters + "ByGold");
        BuyGold = screen.Get("btn" + letters + "BuyGold");
        AdvertFace = screen.Get("img" + letters + "ByAD");
        BuyByAD = screen.Get<UIVideoBtn>("btn" + letters + "BuyByAD");
        Count = screen.Get("btn" + letters + "Count");
        CountText = screen.Get<UiText>("text" + letters + "Count");
    }

    public string Letters { get; }

    /// <summary>
    /// Also decides which state the pop-up arms, by comparison with MoveControl's item ids.
    /// </summary>
    public int ItemId { get; }

    public int Price { get; }

    public Func<PlayerData, bool> Unlocked { get; }

    public Func<PlayerData, bool> GuideDone { get; }

    /// <summary>
    /// A function, so the level is read from the settings at each use, not when the row is built.
    /// </summary>
    public Func<int> UnlockLevel { get; }

    public string Picture { get; }

    public string TitleKey { get; }

    public string InfoKey { get; }

    /// <summary>Pack and auto-place darken the hold and light the pieces they can take; storage up does neither.</summary>
    public bool Masks { get; }

    public SceneObject? Lock { get; }

    public UiText? UnlockLevelText { get; }

    public SceneObject? BuyFace { get; }

    public SceneObject? GoldFace { get; }

    public UiText? PriceText { get; }

    public SceneObject? BuyGold { get; }

    public SceneObject? AdvertFace { get; }

    public UIVideoBtn? BuyByAD { get; }

    /// <summary>
    /// Clicking this opens the pop-up, and the unlock hint rings it, provided it has a UiRect.
    /// </summary>
    public SceneObject? Count { get; }

    public UiText? CountText { get; }

    /// <summary>
    /// Without an item manager this gives 0, so an unlocked prop shows its buy face.
    /// </summary>
    public long Owned() => Item.ItemManager.Instance?.GetItemCount(ItemId) ?? 0;

    /// <summary>A locked prop changes nothing but its lock.</summary>
    internal void Refresh(PlayerData player, long gold)
    {
        if (!Unlocked(player))
        {
            Lock?.SetActive(true);
            return;
        }
        Lock?.SetActive(false);
        var owned = Owned();
        if (owned < 1)
        {
            BuyFace?.SetActive(true);
            Count?.SetActive(false);
            // Gold equal to the price is enough, as in PropRow.BuyWithGold: at price 100, 100 gold
            // shows the gold face and 99 the advert.
            var payable = gold >= Price;
            AdvertFace?.SetActive(!payable);
            GoldFace?.SetActive(payable);
            if (payable)
            {
                ColourPrice();
            }
            return;
        }
        // Both objects are set in either branch, because an earlier refresh may have left the
        // other one showing.
        Count?.SetActive(true);
        BuyFace?.SetActive(false);
        if (CountText != null)
        {
            CountText.Text = string.Format(CultureInfo.InvariantCulture, PropRow.CountFormat, owned);
        }
    }

    private void ColourPrice()
    {
        if (PriceText is null)
        {
            return;
        }
        PriceText.Colour = s_priceColour;
        if (PriceText.GetComponent<FontOutline>() is { } outline)
        {
            (outline.OutlineColor, outline.ShadowOutlineColor) = (s_priceOutline, s_priceOutline);
            outline.Refresh();
        }
    }
}
