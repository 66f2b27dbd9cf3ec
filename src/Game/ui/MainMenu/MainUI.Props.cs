using System.Globalization;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;
using Proj_Pelloway.UI.Guide;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The three prop buttons under the level (lock, buy with gold or by advert, count) and the prop pop-up that
/// explains a prop and arms it in the touch control.
/// </summary>
public partial class MainUI
{
    public const string CountFormat = "×{0}";
    public const string UsedKRTip = "Pelloway_PropTip_UsedKR";
    public const string UnlockTipPrefix = "Pelloway_PropItemTip_";
    public const string PackPicture = "Pelloway_dj_db2";
    public const string AutoPlacePicture = "Pelloway_dj_zh2";
    public const string StorageUpPicture = "Pelloway_dj_kr2";
    public const float PopUpHandSeconds = 0.8f;

    /// <summary>The unlock hint's hole reaches this far past the button's half width; the hand sits this far below it.</summary>
    public const float UnlockHoleMargin = 50f;
    public const float UnlockHandBelow = 100f;
    public const float UnlockMaskAlpha = 0.8f;

    /// <summary>Logged, with the prop's letters, when its pop-up opens.</summary>
    public const string PopUpLine = "道具弹窗: ";

    private static readonly Rgba s_priceColour = Rgba.White;
    private static readonly Rgba s_priceOutline = new(0f, 0f, 0f, 1f);

    private PropButton[] _props = [];
    private SceneObject? _itemPopUp;
    private UiImage? _itemInfo;
    private UiText? _textTitle;
    private UiText? _textInfo;
    private SceneObject? _btnCloseItem;

    /// <summary>The prop pop-up.</summary>
    public SceneObject? ItemPop => _itemPopUp;

    /// <summary>The pack, auto-place and storage-up props, in this order.</summary>
    public IReadOnlyList<PropButton> Props => _props;

    private static PlayerData Player => PlayerControl.I.GetPlayeeData();

    private static SettingConfig Settings => ConfigMgr.Instance.settingConfig;

    private void InitializeProps()
    {
        _props =
        [
            new PropButton("DB", MoveControl.PackItemId, 100, p => p.IsUnlockDBItem, p => p.GuideDB, () => Settings.DBUnlockLevel,
                PackPicture, "PW_PropTip_01", "PW_PropTip_03", masks: true, this),
            new PropButton("FZ", MoveControl.AutoPlaceItemId, 50, p => p.IsUnlockFZItem, p => p.GuideFZ, () => Settings.FZUnlockLevel,
                AutoPlacePicture, "PW_PropTip_01", "PW_PropTip_04", masks: true, this),
            new PropButton("KR", MoveControl.StorageUpItemId, 150, p => p.IsUnlockKRItem, p => p.GuideKR, () => Settings.KRUnlockLevel,
                StorageUpPicture, "PW_PropTip_02", "PW_PropTip_05", masks: false, this),
        ];
        _itemPopUp = Get("imgItemPopUp");
        _itemInfo = Get<UiImage>("imgItemInfo");
        _textTitle = Get<UiText>("textTitle");
        _textInfo = Get<UiText>("textInfo");
        _btnCloseItem = Get("btnCloseItem");
    }

    /// <summary>The unlock levels, written once when the screen is made.</summary>
    private void WriteUnlockLevels()
    {
        foreach (var prop in _props)
        {
            if (prop.UnlockLevelText != null)
            {
                prop.UnlockLevelText.Text = prop.UnlockLevel().ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    private void BindPropButtons()
    {
        foreach (var prop in _props)
        {
            prop.BuyGold?.AddClick(() => BuyWithGold(prop));
            prop.BuyByAD?.AddVideoPlayCallBack(watched => GrantAfterAdvert(prop, watched));
            prop.Count?.AddClick(() => OpenPopUp(prop));
        }
        _btnCloseItem?.AddClick(ClosePopUp);
    }

    /// <summary>The gold text, then each prop's face: its lock, its buy face (gold when payable, else advert) or its count.</summary>
    public void RefreshItemState()
    {
        WriteGold();
        var gold = Item.ItemManager.Instance?.GetGoldCount() ?? 0;
        foreach (var prop in _props)
        {
            prop.Refresh(Player, gold);
        }
    }

    private void BuyWithGold(PropButton prop)
    {
        if (Item.ItemManager.Instance is not { } items || items.GetGoldCount() < prop.Price)
        {
            return;
        }
        items.AddGoldCount(-prop.Price);
        items.AddItemCount(prop.ItemId, 1);
        RefreshItemState();
        CheckLevelLost();
    }

    private void GrantAfterAdvert(PropButton prop, bool watched)
    {
        if (!watched)
        {
            return;
        }
        Item.ItemManager.Instance?.AddItemCount(prop.ItemId, 1);
        RefreshItemState();
        CheckLevelLost();
    }

    /// <summary>Explains the prop and arms it; ignored at three stars, while a prop or the level's lock holds, or with none left.</summary>
    private void OpenPopUp(PropButton prop)
    {
        if (Level.UpdateStarLevel() == 3 || MoveControl.UsingProp || Level.DisableOperateUI || prop.Owned() <= 0
            || MoveControl.Instance is not { } move)
        {
            return;
        }
        if (prop.ItemId == MoveControl.StorageUpItemId && move.UsedKR)
        {
            ShowTip(ModuleHelp.LangModule.Get(UsedKRTip));
            return;
        }
        _itemPopUp?.SetActive(true);
        CLog.UILog(PopUpLine + prop.Letters);
        var firstUse = Level.CurrentLevel == prop.UnlockLevel() && !prop.GuideDone(Player);
        _btnCloseItem?.SetActive(!firstUse);
        if (firstUse && prop.Masks)
        {
            StartPopUpHand();
        }
        _itemInfo.SetSprite(prop.Picture, UIAtlas.MainUIPanel, autoSetSize: false);
        if (_textTitle != null && _textInfo != null)
        {
            _textTitle.Text = ModuleHelp.LangModule.Get(prop.TitleKey);
            _textInfo.Text = ModuleHelp.LangModule.Get(prop.InfoKey);
        }
        move.isDBItemState = prop.ItemId == MoveControl.PackItemId;
        move.isFZItemState = prop.ItemId == MoveControl.AutoPlaceItemId;
        move.isKRItemState = prop.ItemId == MoveControl.StorageUpItemId;
        if (prop.Masks)
        {
            Level.gridEntity?.SetMask(true);
            Level.gridEntity?.ShowItemsHighlight(true);
        }
        else
        {
            RefreshItemState();
        }
    }

    /// <summary>The hand bobbing over the tray while a prop is used the first time.</summary>
    private void StartPopUpHand()
    {
        if (_guide is null || GuideRect is not { } rect)
        {
            return;
        }
        _guide.SetActive(true);
        var t = _guide.Transform;
        t.KillTweens();
        rect.AnchoredPosition = new System.Numerics.Vector2(0f, -320f);
        t.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -180f);
        t.TweenLocalMoveY(-200f, PopUpHandSeconds).SetLoops(Tween.Endless, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    private void ClosePopUp()
    {
        _itemPopUp?.SetActive(false);
        Disarm();
        Level.gridEntity?.ShowItemsHighlight(false);
        Level.gridEntity?.SetMask(false);
    }

    private void OnHideItemPopUp(object?[]? args)
    {
        _itemPopUp?.SetActive(false);
        Disarm();
        StopGuideHand();
        RefreshItemState();
    }

    private static void Disarm() => MoveControl.Instance?.ResetProps();

    /// <summary>
    /// At a prop's unlock level, before its first use (auto-place first, then pack, then storage up), the forced
    /// guide rings the prop's count button with its hand on it and says over its mask what the prop does; a tap on
    /// the hand closes the guide and its text, and nothing else.
    /// </summary>
    private void StartPropUnlockHint()
    {
        var level = Level.CurrentLevel;
        if (new[] { _props[1], _props[0], _props[2] }.FirstOrDefault(p => level == p.UnlockLevel() && !p.GuideDone(Player)) is not { } prop)
        {
            return;
        }
        if (prop.Count?.GetComponent<UiRect>() is { } button)
        {
            RingWithUnlockGuide(button, ModuleHelp.LangModule.Get(UnlockTipPrefix + prop.Letters + "Tip"), () => { });
        }
    }

    /// <summary>
    /// The forced guide's ring round a prop's button, its hand below it (above it on the bottom row) and the tip
    /// beyond the hand; a tap on the hand runs the action and closes the guide.
    /// </summary>
    internal static void RingWithUnlockGuide(UiRect button, string tip, Action onHandTapped)
    {
        var guide = ForceGuideCtrl.I;
        guide.ShowGuiCircleView(button, () =>
        {
            onHandTapped();
            guide.CloseForceGuideUI();
        }, new CircleMask(button.Size.X * 0.5f + UnlockHoleMargin, UnlockMaskAlpha));
        guide.SetHandRectPos(guide.WindowPointOf(button) - new System.Numerics.Vector2(0f, UnlockHandBelow));
        guide.SetGuideTexPastHand(tip);
    }

    /// <summary>One prop's fixed data and its widgets on the screen.</summary>
    public sealed class PropButton
    {
        internal PropButton(string letters, int itemId, int price, Func<PlayerData, bool> unlocked, Func<PlayerData, bool> guideDone,
            Func<int> unlockLevel, string picture, string titleKey, string infoKey, bool masks, MainUI screen)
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

        public int ItemId { get; }

        public int Price { get; }

        public Func<PlayerData, bool> Unlocked { get; }

        public Func<PlayerData, bool> GuideDone { get; }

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

        public SceneObject? Count { get; }

        public UiText? CountText { get; }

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
                var payable = gold >= Price;
                AdvertFace?.SetActive(!payable);
                GoldFace?.SetActive(payable);
                if (payable)
                {
                    ColourPrice();
                }
                return;
            }
            Count?.SetActive(true);
            BuyFace?.SetActive(false);
            if (CountText != null)
            {
                CountText.Text = string.Format(CultureInfo.InvariantCulture, CountFormat, owned);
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
}
