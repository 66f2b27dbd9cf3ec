using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The in-level screen: the level title, the gold, the score bar with its star marks and the level buttons, composed
/// with the views that keep their own state: the customer card before each level, the prop row and its pop-up, the
/// first level's hand guide, the tray's count labels, the lost level's tip and the tip banner.
/// </summary>
public sealed class MainUI : BaseUI
{
    public enum GuideType
    {
        None = 0,
        DragUpGuide = 1,
        ClickGuide = 2,
        SliderGuide = 3,
        DragDownGuide = 4,
    }

    public const string LevelTitleKey = "PW_LevelId";
    public const float CheckFullDelaySeconds = 0.5f;
    public const float LabelsDelaySeconds = 0.5f;
    public const float NextLevelIgnoredFrom = 0.99f;
    public const string CustomerReadyLine = CustomerCard.ReadyLine;
    public const string PopUpLine = PropRow.PopUpLine;
    public const string UnlockTipPrefix = PropRow.UnlockTipPrefix;
    public const string LostLevelTipKey = LostLevelTip.TipKey;
    public const string LostLevelLine = LostLevelTip.Line;

    public static readonly System.Numerics.Vector3 NpcArrivePos = CustomerCard.ArrivePos;

    private StateComponent? _obj;
    private SceneObject? _btnSetting;
    private UiText? _lvText;
    private UiText? _goldText;
    private SceneObject? _btnNextLevel;
    private SceneObject? _btnReStartLevel;
    private SceneObject? _itemObj;
    private UIVideoBtn? _btnNextLevelByAD;
    private SceneObject? _mask;
    private ScoreBar _scoreBar = null!;
    private CustomerCard _customer = null!;
    private GuideHand _guide = null!;
    private PropRow _propRow = null!;
    private TrayLabels _labels = null!;
    private LostLevelTip _lostLevel = null!;
    private TipBanner _tip = null!;

    public MainUI()
    {
        UINode = EUINode.UIWindow;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    /// <summary>The gold counter the money fly counts up.</summary>
    public UiText? GoldText => _goldText;

    /// <summary>The parent of the tray's count labels.</summary>
    public SceneObject? Nums => _labels.Parent;

    /// <summary>The first level's hand guide.</summary>
    public GuideHand Guide => _guide;

    /// <summary>The tray's count labels.</summary>
    public TrayLabels Labels => _labels;

    /// <summary>False while a customer walks in; change and choose wait for it.</summary>
    public bool NpcReady => _customer.Ready;

    /// <summary>The free changes since the last reset.</summary>
    public int ChangeCount => _customer.ChangeCount;

    /// <summary>The customer on show.</summary>
    public SceneObject? CurrentNpc => _customer.Current;

    /// <summary>The step of the hand guide.</summary>
    public GuideType CurrentGuide => _guide.Current;

    public GuideType SavedGuide => _guide.Saved;

    /// <summary>The level counts as lost and its tip has been shown.</summary>
    public bool LevelLost => _lostLevel.Lost;

    /// <summary>The labels of the level so far.</summary>
    public IReadOnlyList<NumItem> NumItems => _labels.Labels;

    /// <summary>The prop pop-up.</summary>
    public SceneObject? ItemPop => _propRow.PopUp;

    /// <summary>The pack, auto-place and storage-up props, in this order.</summary>
    public IReadOnlyList<PropButton> Props => _propRow.Props;

    private static LevelControl Level => LevelControl.I;

    private (string Message, MsgDispatcher.EventHandler Handler)[] Listeners =>
    [
        (GlobalEventType.ScoreChange, OnScoreChange),
        (GlobalEventType.LevelSuccess, OnLevelSuccess),
        (GlobalEventType.FirstAddScore, OnFirstAddScore),
        (GlobalEventType.SetHomeUI, OnSetHomeUI),
        (GlobalEventType.OnGameTouchEnd, _guide.OnGameTouchEnd),
        (GlobalEventType.OnDragItemInGrid, _guide.OnDragItemInGrid),
        (GlobalEventType.OnClickItemEntity, _guide.OnClickItemEntity),
        (GlobalEventType.OnControlItemsSlide, _guide.OnControlItemsSlide),
        (GlobalEventType.ShowDragDownGuide, _guide.OnShowDragDownGuide),
        (GlobalEventType.SetVIPStartByAD, _customer.OnSetVIPStartByAD),
        (GlobalEventType.SetMask, OnSetMask),
        (GlobalEventType.ShowTip, OnShowTip),
        (GlobalEventType.UpdatePackItem, _labels.OnUpdatePackItem),
        (GlobalEventType.RefreshItemState, OnRefreshItemState),
        (GlobalEventType.HideItemPopUp, _propRow.OnHideItemPopUp),
        (GlobalEventType.GoldenChange, OnGoldenChange),
    ];

    /// <summary>The in-level screen is the game's play screen: without it there is no game.</summary>
    protected override bool IsNeededToPlay => true;

    public override void InitializeComponent()
    {
        _obj = Get<StateComponent>("obj");
        _btnSetting = Get("btnSetting");
        _lvText = Get<UiText>("LV_Text");
        _goldText = Get<UiText>("textGold");
        _btnNextLevel = Get("btn_NextLevel");
        _btnReStartLevel = Get("btn_ReStartLevel");
        _itemObj = Get("ItemObj");
        _btnNextLevelByAD = Get<UIVideoBtn>("btn_NextLevelByAD");
        _mask = Get("Mask");
        _scoreBar = new ScoreBar(this);
        _customer = new CustomerCard(this, WriteLevelTitle);
        _guide = new GuideHand(this);
        _guide.Finished += OnGuideFinished;
        _propRow = new PropRow(this, _guide);
        _labels = new TrayLabels(this);
        _lostLevel = new LostLevelTip(this, _propRow, _guide, _btnReStartLevel);
        _tip = new TipBanner(this);
    }

    public override void OnCreate()
    {
        _obj?.SetState("Init");
        _scoreBar.MeasurePassMark();
        _customer.OnCreate();
        WriteGold();
        foreach (var (message, handler) in Listeners)
        {
            MsgDispatcher.AddEventListener(message, handler);
        }
        _propRow.WriteUnlockLevels();
        _labels.Parent?.SetActive(false);
    }

    public override void OpenLater()
    {
        base.OpenLater();
        BindButtons();
        AdsManager.Instance?.ShowBanner(1, true);
        ChangeNpc();
    }

    public override void Refresh() { }

    /// <summary>Another customer walks in.</summary>
    public void ChangeNpc() => _customer.Change();

    public override void Dispose()
    {
        base.Dispose();
        AdsManager.Instance?.HideBanner();
        // A screen closed before its object arrived never made its views nor listened.
        if (_guide is null)
        {
            return;
        }
        _labels.StopRefreshing();
        _guide.Dispose();
        foreach (var (message, handler) in Listeners)
        {
            MsgDispatcher.RemoveEventListener(message, handler);
        }
        _tip.Dispose();
    }

    /// <summary>Sets the screen up for the level just loaded; the tray labels come half a second later.</summary>
    public async Task OnLevelLoadFinish()
    {
        try
        {
            _lostLevel.Clear();
            SetActive(true, _scoreBar.Bar, _itemObj);
            RefreshItemState();
            WriteLevelTitle();
            _scoreBar.ShowPassMark();
            _guide.StartForLevel();
            RefreshScoreBar();
            _scoreBar.Empty(0f);
            _scoreBar.PlaceStarMarks();
            _propRow.StartUnlockHint();
            await EngineAwait.GameSeconds(LabelsDelaySeconds);
            _labels.Forget();
            if (GameHelp.IsPackageB())
            {
                _labels.CreateForStacks();
            }
        }
        catch (Exception e)
        {
            CLog.Error("关卡界面设置失败: " + e.Message);
        }
    }

    /// <summary>The title names the level about to be played: the customer's at home, the running one in play.</summary>
    private void WriteLevelTitle()
    {
        if (_lvText != null)
        {
            _lvText.Text = string.Format(CultureInfo.InvariantCulture, ModuleHelp.LangModule.Get(LevelTitleKey), Level.CurrentLevel);
        }
    }

    /// <summary>The gold text, then each prop's face: its lock, its buy face (gold when payable, else advert) or its count.</summary>
    public void RefreshItemState()
    {
        WriteGold();
        _propRow.Refresh(Item.ItemManager.Instance?.GetGoldCount() ?? 0);
    }

    /// <summary>A tip fades in, stays a moment and fades out; one arriving while another shows is dropped.</summary>
    public void ShowTip(string text) => _tip.Show(text);

    /// <summary>A prop was bought, granted or spent: the buttons redraw, and the level's chances may have changed.</summary>
    internal void OnPropCountChanged()
    {
        RefreshItemState();
        _lostLevel.Check();
    }

    /// <summary>A screen point in the screen's own rectangle; false when the screen has no rectangle.</summary>
    internal bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = Vector2.Zero;
        if (rectNode is not { } rect)
        {
            return false;
        }
        local = rect.ScreenToLocal(screen);
        return true;
    }

    internal static ValueTween<Vector3> TweenAnchored(UiRect rect, Vector2 end, float seconds) =>
        Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(end, 0f), seconds, rect.Transform);

    internal static void SetActive(bool active, params SceneObject?[] objects)
    {
        foreach (var obj in objects)
        {
            obj?.SetActive(active);
        }
    }

    private void BindButtons()
    {
        _customer.BindButtons();
        _btnReStartLevel?.AddClick(OnRestartClick);
        _btnNextLevel?.AddClick(OnNextLevelClick);
        _btnSetting?.AddClick(OnSettingClick);
        _btnNextLevelByAD?.AddVideoPlayCallBack(OnNextLevelByAD);
        _propRow.BindButtons();
    }

    private void WriteGold()
    {
        if (_goldText != null)
        {
            _goldText.Text = (Item.ItemManager.Instance?.GetGoldCount() ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void RefreshScoreBar()
    {
        if (Level.UpdateStarLevel() == 3)
        {
            _btnNextLevel?.SetActive(false);
        }
        _scoreBar.FillTo(Level.GetPercentageScore(), ScoreBar.FillSeconds)?.OnComplete(OnScoreBarFilled);
        _guide.OnScoreBar();
    }

    private void OnScoreBarFilled()
    {
        var star = Level.UpdateStarLevel();
        if (star is 1 or 2 && !Claimed(star) && Level.CurrentLevel >= ConfigMgr.Instance.settingConfig.StarLevelRewardLevel)
        {
            OpenStarReward(star);
        }
        _scoreBar.ShowStars(star);
        TimeHelper.Delay(CheckFullDelaySeconds, () =>
        {
            Level.CheckFull();
            _lostLevel.Check();
        });
    }

    private static bool Claimed(int star) => star == 1 ? Level.ClaimLevelReward1 : Level.ClaimLevelReward2;

    private static void OpenStarReward(int star) => GameFrameEntry.GetModule<UIModule>().Show<RewardUI>(star);

    public static string StarState(int star) => ScoreBar.StarState(star);

    private void OnScoreChange(object?[]? args)
    {
        RefreshScoreBar();
        if (Level.UpdateStarLevel() <= 0)
        {
            _btnNextLevel?.SetActive(false);
            if (_guide.Current == GuideType.None)
            {
                ShowNextLevelByAD();
            }
        }
        else
        {
            _btnNextLevel?.SetActive(true);
            _btnNextLevelByAD?.SceneObject.SetActive(false);
        }
        if (args is [int gain, var position, ..])
        {
            _scoreBar.ShowGain(gain, ScreenPoint(position));
        }
        else
        {
            _guide.EndDragDownGuide();
        }
    }

    private static Vector2 ScreenPoint(object? position) => position switch
    {
        Vector2 v => v,
        Vector3 v => new Vector2(v.X, v.Y),
        _ => Vector2.Zero,
    };

    /// <summary>Shown exactly when the plain next button is not.</summary>
    private void ShowNextLevelByAD()
    {
        if (_btnNextLevelByAD is { } ad)
        {
            ad.SceneObject.SetActive(true);
            ad.SceneObject.SetActive(_btnNextLevel is not { ActiveSelf: true });
        }
    }

    private void OnNextLevelClick()
    {
        if (Level.GetPercentageScore() >= NextLevelIgnoredFrom)
        {
            return;
        }
        AudioHelp.PlayClickAudio();
        SetActive(false, _btnNextLevel, _btnNextLevelByAD?.SceneObject, _scoreBar.Bar);
        _guide.Hide(withArrow: false);
        _labels.Destroy();
        Level.LevelSuccess(Level.curStarLevel);
    }

    private void OnNextLevelByAD(bool watched)
    {
        if (!watched)
        {
            return;
        }
        Level.LevelSuccess(Level.curStarLevel);
        SetActive(false, _btnNextLevelByAD?.SceneObject, _btnNextLevel, _scoreBar.Bar);
        _guide.Hide(withArrow: true);
    }

    private void OnRestartClick()
    {
        AudioHelp.PlayClickAudio();
        _lostLevel.Clear();
        _scoreBar.Empty(ScoreBar.FillSeconds);
        SetActive(false, _btnReStartLevel, _btnNextLevel, _btnNextLevelByAD?.SceneObject);
        _guide.Restart();
        _labels.Parent?.SetActive(false);
        _labels.Destroy();
        _ = Level.ReStartLevel();
    }

    private static void OnSettingClick()
    {
        AudioHelp.PlayClickAudio();
        var ui = GameFrameEntry.GetModule<UIModule>();
        if (ui.GetUI<SettingUI>() == null)
        {
            ui.Show<SettingUI>();
        }
    }

    private void OnLevelSuccess(object?[]? args)
    {
        _lostLevel.Clear();
        SetActive(false, _btnNextLevel, _btnReStartLevel, _scoreBar.Bar, _itemObj);
        _guide.EndLevel();
        _labels.DisposeAll();
    }

    private void OnFirstAddScore(object?[]? args)
    {
        if (args is [true, ..])
        {
            ShowNextLevelByAD();
        }
        else
        {
            _btnNextLevelByAD?.SceneObject.SetActive(false);
        }
        _btnReStartLevel?.SetActive(true);
    }

    /// <summary>The guide is done: the restart button it kept back shows, and the advert next button where the plain one does not.</summary>
    private void OnGuideFinished()
    {
        _btnReStartLevel?.SetActive(true);
        ShowNextLevelByAD();
    }

    private void OnSetHomeUI(object?[]? args)
    {
        var home = args is [true, ..];
        SetActive(!home, _btnReStartLevel, _btnNextLevel, _btnNextLevelByAD?.SceneObject, _scoreBar.Bar);
        _customer.ShowHome(home);
        WriteGold();
        ChangeNpc();
    }

    private void OnSetMask(object?[]? args) => _mask?.SetActive(args is [true, ..]);

    private void OnShowTip(object?[]? args) => ShowTip(args is [var text, ..] ? text?.ToString() ?? string.Empty : string.Empty);

    /// <summary>A prop was spent: the hold or the tray changed, and so may the level's chances.</summary>
    private void OnRefreshItemState(object?[]? args) => OnPropCountChanged();

    private void OnGoldenChange(object?[]? args)
    {
        WriteGold();
        RefreshItemState();
    }
}
