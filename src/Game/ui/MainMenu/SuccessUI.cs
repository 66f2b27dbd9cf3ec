using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;
using Proj_Pelloway.Item;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The level result: its stars and score, the customer's gold scaled by the score, flown to the in-level
/// screen's counter; closing it starts the next level and brings the next customer.
/// </summary>
public sealed class SuccessUI : BaseUI
{
    public const float RateSeconds = 0.5f;
    public const float ContentDelaySeconds = 0.6f;
    public const string RateFormat = "{0}%";
    public static readonly string[] StarPointNames = ["startPoint1", "startPoint2", "startPoint3"];

    private StateComponent? _starState;
    private SceneObject? _content;
    private UiSlider? _rateSlider;
    private UiText? _textRate;
    private UiRect?[] _startPoints = [];
    private UiText? _textGold;
    private UiButton? _btnNextLevel;
    private bool _nextClicked;
    private int _reward;

    /// <summary>The gold the level pays.</summary>
    public int Reward => _reward;

    public override void InitializeComponent()
    {
        _starState = Get<StateComponent>("StarState");
        _content = Get("content");
        _rateSlider = Get<UiSlider>("RateSlider");
        _textRate = Get<UiText>("textRate");
        _startPoints = StarPointNames.Select(Get<UiRect>).ToArray();
        _textGold = Get<UiText>("textGold");
        _btnNextLevel = Get<UiButton>("btn_nextLevel");
    }

    public override void OnCreate()
    {
        _starState?.SetState("star" + GetArg<int>().ToString(CultureInfo.InvariantCulture));
        _content?.SetActive(false);
        AskForRating();
    }

    public override void OpenLater()
    {
        base.OpenLater();
        AudioHelp.PlayAudioSuccess();
        _btnNextLevel?.AddClick(Next);
        var level = LevelControl.I;
        var percentage = level.GetPercentageScore();
        FillRate(percentage);
        _reward = (int)(percentage * level.CurLevelGold);
        if (_textGold != null)
        {
            _textGold.Text = _reward.ToString(CultureInfo.InvariantCulture);
        }
        PlaceStarMarks(level);
        TimeHelper.Delay(ContentDelaySeconds, () =>
        {
            if (!m_isDispose)
            {
                _content?.SetActive(true);
            }
        });
    }

    public override void CloseBefore()
    {
        base.CloseBefore();
        LevelControl.I.StartNextLevel();
        CLog.UILog("SetHomeUI，下一位顾客");
        MsgDispatcher.SendMessage(GlobalEventType.SetHomeUI, true);
    }

    public override void Dispose()
    {
        if (_rateSlider != null)
        {
            Tweens.Kill(_rateSlider);
        }
        base.Dispose();
        _starState = null;
        _content = null;
        _rateSlider = null;
        _textRate = null;
        _startPoints = [];
        _textGold = null;
        _btnNextLevel = null;
    }

    /// <summary>Asked once per player: the first success screen from the level after the rating level on.</summary>
    private static void AskForRating()
    {
        var level = LevelControl.I;
        if (level.IsEvaluate || level.CurrentLevel < ConfigMgr.Instance.settingConfig.EvalateLevel + 1)
        {
            return;
        }
        // Set before asking, so that an SDK declining the dialog is not asked again.
        level.IsEvaluate = true;
        AppUserManager.ShowEvaluate_M(null);
    }

    private void FillRate(float percentage)
    {
        if (_rateSlider is not { } slider)
        {
            return;
        }
        ShowRate(slider.Value = 0f);
        Tweens.To(() => slider.Value, value =>
        {
            slider.Value = value;
            ShowRate(value);
        }, percentage, RateSeconds, slider);
    }

    private void ShowRate(float value)
    {
        if (_textRate != null)
        {
            _textRate.Text = string.Format(CultureInfo.InvariantCulture, RateFormat, (int)(value * 100f));
        }
    }

    /// <summary>The star marks stand along the bar at their scores' shares of the pass score.</summary>
    private void PlaceStarMarks(LevelControl level)
    {
        var width = _rateSlider?.SceneObject.GetComponent<UiRect>()?.Size.X ?? 0f;
        for (var i = 0; i < _startPoints.Length; i++)
        {
            if (_startPoints[i] is { } point)
            {
                point.AnchoredPosition = new Vector2(level.GetStarLevelPercentageScore(level.StarScores[i]) * width, 0f);
            }
        }
    }

    /// <summary>Works once. The gold flies to the in-level screen's counter, a share with each coin; without a
    /// counter to fly to it is paid at once.</summary>
    private void Next()
    {
        if (_nextClicked)
        {
            return;
        }
        _nextClicked = true;
        AudioHelp.PlayClickAudio();
        if (_reward <= 0)
        {
            CloseSelf();
            return;
        }
        if (GameFrameEntry.GetModule<UIModule>().GetUI<MainUI>()?.GoldText is not { } gold || _btnNextLevel is null)
        {
            ItemManager.Instance?.AddGoldCount(_reward);
            CloseSelf();
            return;
        }
        var centre = _btnNextLevel.Transform.Position;
        UIControl.I.FlyMoney(_reward, new Vector2(centre.X, centre.Y), gold.Transform, gold, UIControl.ShownGold(gold), addMoney: true, CloseSelf);
    }
}
