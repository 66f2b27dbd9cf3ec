using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The in-level screen: the level title, the gold, the score bar with its star marks, the level buttons, the
/// customer choice before each level, tips, the first level's hand guide and the tray's count labels.
/// </summary>
public partial class MainUI : BaseUI
{
    public const string LevelTitleKey = "PW_LevelId";
    public const float ScoreBarSeconds = 0.5f;
    public const float CheckFullDelaySeconds = 0.5f;
    public const float LabelsDelaySeconds = 0.5f;
    public const float ScoreRise = 150f;
    public const float TipFadeSeconds = 0.5f;
    public const float TipHoldSeconds = 0.4f;
    public const float NextLevelIgnoredFrom = 0.99f;
    public const string TipSortingLayer = nameof(EUINode.UITip);

    private float _aimScoreBgWidth;
    private UiGroup? _tipGroup;
    private UiCanvas? _tipCanvas;
    private TweenSequence? _tipSequence;

    private StateComponent? _obj;
    private SceneObject? _btnSetting;
    private UiText? _lvText;
    private UiText? _goldText;
    private UiSlider? _scoreSlider;
    private UiText? _scoreChangeText;
    private SceneObject? _btnNextLevel;
    private UiRect? _aimScoreBg;
    private SceneObject? _btnReStartLevel;
    private SceneObject? _itemObj;
    private UIVideoBtn? _btnNextLevelByAD;
    private UiRect?[] _starMarks = [];
    private StateComponent? _fillArea;
    private SceneObject? _mask;
    private SceneObject? _tip;
    private UiText? _tipText;
    private SceneObject? _numPos;

    public MainUI()
    {
        UINode = EUINode.UIWindow;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    /// <summary>The gold counter the money fly counts up.</summary>
    public UiText? GoldText => _goldText;

    /// <summary>The parent of the tray's count labels.</summary>
    public SceneObject? Nums => _numPos;

    private static LevelControl Level => LevelControl.I;

    private (string Message, MsgDispatcher.EventHandler Handler)[] Listeners =>
    [
        (GlobalEventType.ScoreChange, OnScoreChange),
        (GlobalEventType.LevelSuccess, OnLevelSuccess),
        (GlobalEventType.FirstAddScore, OnFirstAddScore),
        (GlobalEventType.SetHomeUI, OnSetHomeUI),
        (GlobalEventType.OnGameTouchEnd, OnGameTouchEnd),
        (GlobalEventType.OnDragItemInGrid, OnDragItemInGrid),
        (GlobalEventType.OnClickItemEntity, OnClickItemEntity),
        (GlobalEventType.OnControlItemsSlide, OnControlItemsSlide),
        (GlobalEventType.ShowDragDownGuide, OnShowDragDownGuide),
        (GlobalEventType.SetVIPStartByAD, OnSetVIPStartByAD),
        (GlobalEventType.SetMask, OnSetMask),
        (GlobalEventType.ShowTip, OnShowTip),
        (GlobalEventType.UpdatePackItem, OnUpdatePackItem),
        (GlobalEventType.RefreshItemState, OnRefreshItemState),
        (GlobalEventType.HideItemPopUp, OnHideItemPopUp),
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
        _scoreSlider = Get<UiSlider>("Score_Slider");
        _scoreChangeText = Get<UiText>("ScoreChange_Text");
        _btnNextLevel = Get("btn_NextLevel");
        _aimScoreBg = Get<UiRect>("AimScoreBg");
        _btnReStartLevel = Get("btn_ReStartLevel");
        _itemObj = Get("ItemObj");
        _btnNextLevelByAD = Get<UIVideoBtn>("btn_NextLevelByAD");
        _starMarks = [Get<UiRect>("startLevel1"), Get<UiRect>("startLevel2"), Get<UiRect>("startLevel3")];
        _fillArea = Get<StateComponent>("FillArea");
        _mask = Get("Mask");
        _tip = Get("Tip");
        _tipText = Get<UiText>("TipText");
        _numPos = Get("NumPos");
        _numItemOutlet = Get<UIOutlet>("NumItem");
        InitializeCustomer();
        InitializeGuide();
        InitializeProps();
    }

    public override void OnCreate()
    {
        _obj?.SetState("Init");
        if (_aimScoreBg != null)
        {
            _aimScoreBgWidth = _aimScoreBg.Size.X;
            SetWidth(_aimScoreBg, 0f);
        }
        _npcCamera = MoveControl.Instance?.NPC_CameraObj;
        WriteGold();
        _changeCount = 0;
        _tipGroup = _tip?.GetComponent<UiGroup>();
        _tipCanvas = _tip?.GetComponent<UiCanvas>();
        _tip?.SetActive(false);
        if (_tipGroup != null)
        {
            _tipGroup.Alpha = 0f;
        }
        if (_tipCanvas != null)
        {
            _tipCanvas.OverrideSorting = true;
            _tipCanvas.SortingLayerName = TipSortingLayer;
        }
        foreach (var (message, handler) in Listeners)
        {
            MsgDispatcher.AddEventListener(message, handler);
        }
        WriteUnlockLevels();
        _numPos?.SetActive(false);
    }

    public override void OpenLater()
    {
        base.OpenLater();
        BindButtons();
        AdsManager.Instance?.ShowBanner(1, true);
        ChangeNpc();
    }

    public override void Refresh() { }

    public override void Dispose()
    {
        base.Dispose();
        RemoveLabelsHandle();
        UpdateManager.RemoveHandle(_followClickGuide);
        CancelGuideTimer();
        foreach (var (message, handler) in Listeners)
        {
            MsgDispatcher.RemoveEventListener(message, handler);
        }
        AdsManager.Instance?.HideBanner();
        _tipSequence?.Kill();
    }

    /// <summary>Sets the screen up for the level just loaded; the tray labels come half a second later.</summary>
    public async Task OnLevelLoadFinish()
    {
        try
        {
            ClearLevelLost();
            SetActive(true, _scoreSlider?.SceneObject, _itemObj);
            RefreshItemState();
            WriteLevelTitle();
            if (_aimScoreBg != null)
            {
                SetWidth(_aimScoreBg, Level.GetPercentageCanPassLevel() * _aimScoreBgWidth);
            }
            StartLevelGuide();
            RefreshScoreBar();
            TweenSlider(0f, 0f);
            _fillArea?.SetState(StarState(0));
            PlaceStarMarks();
            StartPropUnlockHint();
            await EngineAwait.GameSeconds(LabelsDelaySeconds);
            _numItems.Clear();
            if (GameHelp.IsPackageB())
            {
                CreateStackLabels();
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

    private void BindButtons()
    {
        _btnChose?.AddClick(OnChoseClick);
        _btnChanage?.AddClick(OnChangeClick);
        _btnReStartLevel?.AddClick(OnRestartClick);
        _btnNextLevel?.AddClick(OnNextLevelClick);
        _btnSetting?.AddClick(OnSettingClick);
        _btnNextLevelByAD?.AddVideoPlayCallBack(OnNextLevelByAD);
        _btnChangeByAD?.AddVideoPlayCallBack(OnChangeByAD);
        _btnChoseByAD?.AddVideoPlayCallBack(OnChoseByAD);
        BindPropButtons();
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
        TweenSlider(Level.GetPercentageScore(), ScoreBarSeconds)?.OnComplete(OnScoreBarFilled);
        if (_guideType == GuideType.SliderGuide && PiecesOutOfGrid() <= 2)
        {
            SetActive(false, _guide, _rotateArrow);
        }
    }

    private static int PiecesOutOfGrid() => Level.gridEntity?.CurItemEntities.Count(p => p != null && !p.InGrid) ?? 0;

    private void OnScoreBarFilled()
    {
        var star = Level.UpdateStarLevel();
        if (star is 1 or 2 && !Claimed(star) && Level.CurrentLevel >= ConfigMgr.Instance.settingConfig.StarLevelRewardLevel)
        {
            OpenStarReward(star);
        }
        _fillArea?.SetState(StarState(star));
        TimeHelper.Delay(CheckFullDelaySeconds, () =>
        {
            Level.CheckFull();
            CheckLevelLost();
        });
    }

    private static bool Claimed(int star) => star == 1 ? Level.ClaimLevelReward1 : Level.ClaimLevelReward2;

    private static void OpenStarReward(int star) => GameFrameEntry.GetModule<UIModule>().Show<RewardUI>(star);

    public static string StarState(int star) => "star" + star.ToString(CultureInfo.InvariantCulture);

    private void PlaceStarMarks()
    {
        var width = _scoreSlider?.SceneObject.GetComponent<UiRect>()?.Size.X ?? 0f;
        for (var i = 0; i < _starMarks.Length; i++)
        {
            if (_starMarks[i] is { } mark)
            {
                mark.AnchoredPosition = new Vector2(Level.GetStarLevelPercentageScore(Level.StarScores[i]) * width, 0f);
            }
        }
    }

    private ValueTween<float>? TweenSlider(float value, float seconds)
    {
        if (_scoreSlider is not { } slider)
        {
            return null;
        }
        return Tweens.To(() => slider.Value, v => slider.Value = v, value, seconds, slider);
    }

    private void OnScoreChange(object?[]? args)
    {
        RefreshScoreBar();
        if (Level.UpdateStarLevel() <= 0)
        {
            _btnNextLevel?.SetActive(false);
            if (_guideType == GuideType.None)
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
            ShowScoreChange(gain, ScreenPoint(position));
        }
        else
        {
            EndDragDownGuide();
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

    private void ShowScoreChange(int gain, Vector2 screen)
    {
        if (_scoreChangeText is not { } text || text.SceneObject.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        var t = text.Transform;
        t.KillTweens();
        text.SceneObject.SetActive(true);
        text.Text = "+" + gain.ToString(CultureInfo.InvariantCulture);
        var from = Vector2.Zero;
        if (TryScreenToLocal(screen, out var point))
        {
            rect.AnchoredPosition = from = point;
        }
        t.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Insert(0f, t.TweenScale(1f, ScoreBarSeconds))
            .Insert(ScoreBarSeconds, TweenAnchored(rect, from + new Vector2(0f, ScoreRise), ScoreBarSeconds))
            .SetTarget(t)
            .OnComplete(() => text.SceneObject.SetActive(false));
    }

    private void OnNextLevelClick()
    {
        if (Level.GetPercentageScore() >= NextLevelIgnoredFrom)
        {
            return;
        }
        AudioHelp.PlayClickAudio();
        SetActive(false, _btnNextLevel, _btnNextLevelByAD?.SceneObject, _scoreSlider?.SceneObject, _guide);
        DestroyLabels();
        Level.LevelSuccess(Level.curStarLevel);
    }

    private void OnNextLevelByAD(bool watched)
    {
        if (!watched)
        {
            return;
        }
        Level.LevelSuccess(Level.curStarLevel);
        SetActive(false, _btnNextLevelByAD?.SceneObject, _btnNextLevel, _scoreSlider?.SceneObject, _guide, _rotateArrow);
    }

    private void OnRestartClick()
    {
        AudioHelp.PlayClickAudio();
        ClearLevelLost();
        TweenSlider(0f, ScoreBarSeconds);
        _fillArea?.SetState(StarState(0));
        SetActive(false, _btnReStartLevel, _btnNextLevel, _btnNextLevelByAD?.SceneObject);
        StopGuideHand();
        SetActive(false, _rotateArrow, _numPos);
        CancelGuideTimer();
        _clickGuideStarted = false;
        DestroyLabels();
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
        ClearLevelLost();
        SetActive(false, _btnNextLevel, _btnReStartLevel, _scoreSlider?.SceneObject, _itemObj, _guide);
        CancelGuideTimer();
        _clickGuideStarted = false;
        _rotateArrow?.SetActive(false);
        RemoveLabelsHandle();
        foreach (var label in _numItems)
        {
            label.Dispose();
        }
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

    private void OnSetMask(object?[]? args) => _mask?.SetActive(args is [true, ..]);

    private void OnShowTip(object?[]? args) => ShowTip(args is [var text, ..] ? text?.ToString() ?? string.Empty : string.Empty);

    /// <summary>A tip fades in, stays a moment and fades out; one arriving while another shows is dropped.</summary>
    public void ShowTip(string text)
    {
        if (_tipGroup is not { } group || group.Alpha > 0f)
        {
            return;
        }
        _tip?.SetActive(true);
        if (_tipText != null)
        {
            _tipText.Text = text;
        }
        group.Alpha = 0f;
        _tipSequence = Tweens.Sequence()
            .Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, TipFadeSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(TipHoldSeconds)
            .Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, TipFadeSeconds).SetEase(Ease.InQuad))
            .OnComplete(() => _tip?.SetActive(false));
    }

    /// <summary>A prop was spent: the hold or the tray changed, and so may the level's chances.</summary>
    private void OnRefreshItemState(object?[]? args)
    {
        RefreshItemState();
        CheckLevelLost();
    }

    private void OnGoldenChange(object?[]? args)
    {
        WriteGold();
        RefreshItemState();
    }

    /// <summary>A screen point in the screen's own rectangle; false when the screen has no rectangle.</summary>
    private bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = Vector2.Zero;
        if (rectNode is not { } rect)
        {
            return false;
        }
        local = rect.ScreenToLocal(screen);
        return true;
    }

    private static ValueTween<Vector3> TweenAnchored(UiRect rect, Vector2 end, float seconds) =>
        Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(end, 0f), seconds, rect.Transform);

    /// <summary>The width along the current anchors.</summary>
    private static void SetWidth(UiRect rect, float width) =>
        rect.SizeDelta = new Vector2(rect.SizeDelta.X + width - rect.Size.X, rect.SizeDelta.Y);

    private static void SetActive(bool active, params SceneObject?[] objects)
    {
        foreach (var obj in objects)
        {
            obj?.SetActive(active);
        }
    }
}
