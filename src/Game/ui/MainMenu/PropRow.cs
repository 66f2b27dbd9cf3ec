using System.Globalization;
using GameFramework;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway.UI.Guide;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The three prop buttons under the level (lock, buy with gold or by advert, count) and the prop pop-up that
/// explains a prop and arms it in the touch control.
/// </summary>
public sealed class PropRow
{
    public const string CountFormat = "×{0}";
    public const string UsedKRTip = "Pelloway_PropTip_UsedKR";
    public const string UnlockTipPrefix = "Pelloway_PropItemTip_";
    public const string PackPicture = "Pelloway_dj_db2";
    public const string AutoPlacePicture = "Pelloway_dj_zh2";
    public const string StorageUpPicture = "Pelloway_dj_kr2";

    /// <summary>The unlock hint's hole reaches this far past the button's half width; the hand sits this far below it.</summary>
    public const float UnlockHoleMargin = 50f;
    public const float UnlockHandBelow = 100f;
    public const float UnlockMaskAlpha = 0.8f;

    /// <summary>Logged, with the prop's letters, when its pop-up opens.</summary>
    public const string PopUpLine = "道具弹窗: ";

    private readonly MainUI _screen;
    private readonly GuideHand _hand;
    private readonly PropButton[] _props;
    private readonly UiImage? _info;
    private readonly UiText? _title;
    private readonly UiText? _text;
    private readonly SceneObject? _btnClose;

    /// <summary>Takes the buttons and the pop-up's widgets; the pop-up's first-use hand is the guide's.</summary>
    public PropRow(MainUI screen, GuideHand hand)
    {
        (_screen, _hand) = (screen, hand);
        _props =
        [
            new PropButton("DB", MoveControl.PackItemId, 100, p => p.IsUnlockDBItem, p => p.GuideDB, () => Settings.DBUnlockLevel,
                PackPicture, "PW_PropTip_01", "PW_PropTip_03", masks: true, screen),
            new PropButton("FZ", MoveControl.AutoPlaceItemId, 50, p => p.IsUnlockFZItem, p => p.GuideFZ, () => Settings.FZUnlockLevel,
                AutoPlacePicture, "PW_PropTip_01", "PW_PropTip_04", masks: true, screen),
            new PropButton("KR", MoveControl.StorageUpItemId, 150, p => p.IsUnlockKRItem, p => p.GuideKR, () => Settings.KRUnlockLevel,
                StorageUpPicture, "PW_PropTip_02", "PW_PropTip_05", masks: false, screen),
        ];
        PopUp = screen.Get("imgItemPopUp");
        _info = screen.Get<UiImage>("imgItemInfo");
        _title = screen.Get<UiText>("textTitle");
        _text = screen.Get<UiText>("textInfo");
        _btnClose = screen.Get("btnCloseItem");
    }

    /// <summary>The prop pop-up.</summary>
    public SceneObject? PopUp { get; }

    /// <summary>The pack, auto-place and storage-up props, in this order.</summary>
    public IReadOnlyList<PropButton> Props => _props;

    public PropButton Pack => _props[0];

    public PropButton StorageUp => _props[2];

    internal static PlayerData Player => PlayerControl.I.GetPlayeeData();

    private static SettingConfig Settings => ConfigMgr.Instance.settingConfig;

    private static LevelControl Level => LevelControl.I;

    /// <summary>The unlock levels, written once when the screen is made.</summary>
    public void WriteUnlockLevels()
    {
        foreach (var prop in _props)
        {
            if (prop.UnlockLevelText != null)
            {
                prop.UnlockLevelText.Text = prop.UnlockLevel().ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    public void BindButtons()
    {
        foreach (var prop in _props)
        {
            prop.BuyGold?.AddClick(() => BuyWithGold(prop));
            prop.BuyByAD?.AddVideoPlayCallBack(watched => GrantAfterAdvert(prop, watched));
            prop.Count?.AddClick(() => OpenPopUp(prop));
        }
        _btnClose?.AddClick(ClosePopUp);
    }

    /// <summary>Each prop's face: its lock, its buy face (gold when payable, else advert) or its count.</summary>
    public void Refresh(long gold)
    {
        foreach (var prop in _props)
        {
            prop.Refresh(Player, gold);
        }
    }

    /// <summary>A prop was spent or its use ended: the pop-up goes, nothing is armed and the hand stops.</summary>
    public void OnHideItemPopUp(object?[]? args)
    {
        PopUp?.SetActive(false);
        Disarm();
        _hand.StopHand();
        _screen.RefreshItemState();
    }

    /// <summary>
    /// At a prop's unlock level, before its first use (auto-place first, then pack, then storage up), the forced
    /// guide rings the prop's count button with its hand on it and says over its mask what the prop does; a tap on
    /// the hand closes the guide and its text, and nothing else.
    /// </summary>
    public void StartUnlockHint()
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

    private static void Disarm() => MoveControl.Instance?.ResetProps();

    private void BuyWithGold(PropButton prop)
    {
        if (Item.ItemManager.Instance is not { } items || items.GetGoldCount() < prop.Price)
        {
            return;
        }
        items.AddGoldCount(-prop.Price);
        items.AddItemCount(prop.ItemId, 1);
        _screen.OnPropCountChanged();
    }

    private void GrantAfterAdvert(PropButton prop, bool watched)
    {
        if (!watched)
        {
            return;
        }
        Item.ItemManager.Instance?.AddItemCount(prop.ItemId, 1);
        _screen.OnPropCountChanged();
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
            _screen.ShowTip(ModuleHelp.LangModule.Get(UsedKRTip));
            return;
        }
        PopUp?.SetActive(true);
        CLog.UILog(PopUpLine + prop.Letters);
        var firstUse = Level.CurrentLevel == prop.UnlockLevel() && !prop.GuideDone(Player);
        _btnClose?.SetActive(!firstUse);
        if (firstUse && prop.Masks)
        {
            _hand.BobOverTray();
        }
        _info.SetSprite(prop.Picture, UIAtlas.MainUIPanel, autoSetSize: false);
        if (_title != null && _text != null)
        {
            _title.Text = ModuleHelp.LangModule.Get(prop.TitleKey);
            _text.Text = ModuleHelp.LangModule.Get(prop.InfoKey);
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
            _screen.RefreshItemState();
        }
    }

    private void ClosePopUp()
    {
        PopUp?.SetActive(false);
        Disarm();
        Level.gridEntity?.ShowItemsHighlight(false);
        Level.gridEntity?.SetMask(false);
    }
}
