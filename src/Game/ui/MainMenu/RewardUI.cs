using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway.Item;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The star reward of the first or second star: the gold of the customer's level for that star, claimed with a
/// gold fly once, or three times after a rewarded video. It has no close button; a claim closes it.
/// </summary>
public sealed class RewardUI : BaseUI
{
    public const int VideoMultiple = 3;
    public const string RewardImgLayer = nameof(EUINode.UITip);

    private UiButton? _claimBtn;
    private UIVideoBtn? _claimADBtn;
    private UiText? _progressTip;
    private UiText? _textGold;
    private UiText? _claimText;
    private UiCanvas? _rewardImg;
    private SceneObject? _mask;
    private int _starLevel;
    private int _reward;

    public RewardUI() => UINode = EUINode.UIPopup;

    /// <summary>The gold of the star; 0 for a star other than the first two.</summary>
    public int Reward => _reward;

    public override void InitializeComponent()
    {
        _claimBtn = Get<UiButton>("ClaimBtn");
        _claimADBtn = Get<UIVideoBtn>("ClaimADBtn");
        _progressTip = Get<UiText>("ProgressTip");
        _textGold = Get<UiText>("textGold");
        _claimText = Get<UiText>("ClaimText");
        _rewardImg = Get<UiCanvas>("RewardImg");
        _mask = Get("Mask");
    }

    public override void OnCreate()
    {
        ShowMask(false);
        if (_claimADBtn != null)
        {
            _claimADBtn.AddVideoBtnEvent(_ => ShowMask(GameHelp.isVideoReady()));
            _claimADBtn.AddVideoPlayCallBack(OnClaimByVideo);
        }
        _claimBtn?.AddClick(Claim);
        _starLevel = GetArg<int>();
        if (_rewardImg != null)
        {
            _rewardImg.OverrideSorting = true;
            _rewardImg.SortingLayerName = RewardImgLayer;
        }
        _reward = StarReward(_starLevel);
        SetText(_textGold, (ItemManager.Instance?.GetGoldCount() ?? 0).ToString(CultureInfo.InvariantCulture));
        var percent = (LevelControl.I.GetPercentageScore() * 100f).ToString("0", CultureInfo.InvariantCulture);
        SetText(_progressTip, Lang.GetFormat("Pelloway_LevelReward", percent));
        SetText(_claimText, Lang.GetFormat("Pelloway_Claim", _reward.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Empty on purpose: this pop-up announces no "GF_CloseBefore".</summary>
    public override void CloseBefore()
    {
    }

    public override void Dispose()
    {
        base.Dispose();
        _claimBtn = null;
        _claimADBtn = null;
        _progressTip = null;
        _textGold = null;
        _claimText = null;
        _rewardImg = null;
        _mask = null;
    }

    /// <summary>The star's reward of the level's fitment: its first or second reward, else none.</summary>
    public static int StarReward(int starLevel)
    {
        if (!ConfigMgr.Instance.dicFitment.TryGetValue(LevelControl.I.randomLevelId, out var fitment))
        {
            return 0;
        }
        return starLevel switch
        {
            1 => fitment.level1_reward,
            2 => fitment.level2_reward,
            _ => 0,
        };
    }

    private void Claim()
    {
        ShowMask(true);
        AudioHelp.PlayClickAudio();
        MarkClaimed();
        var reward = _reward;
        Fly(reward, _claimBtn, () =>
        {
            AnnouncePaid();
            CloseSelf();
            // The transition screen covers the interstitial until the player presses on.
            if (ProcessControl.I.ShowInsertAD())
            {
                GameFrameEntry.GetModule<UIModule>().Show<TransitionUI>();
            }
        });
    }

    private void OnClaimByVideo(bool watched)
    {
        AudioHelp.PlayClickAudio();
        if (!watched)
        {
            ShowMask(false);
            return;
        }
        MarkClaimed();
        var reward = _reward * VideoMultiple;
        Fly(reward, _claimADBtn, () =>
        {
            AnnouncePaid();
            CloseSelf();
        });
    }

    private void MarkClaimed()
    {
        var level = LevelControl.I;
        if (_starLevel == 2)
        {
            level.ClaimLevelReward2 = true;
        }
        else if (_starLevel == 1)
        {
            level.ClaimLevelReward1 = true;
        }
    }

    /// <summary>
    /// The gold flies from the button onto the screen's own counter and each coin pays its share as it lands, so a
    /// quit in mid-fly still pays the rest; without a counter it is paid at once.
    /// </summary>
    private void Fly(int reward, UiButton? from, Action paid)
    {
        if (_textGold is not { } gold || from is null)
        {
            ItemManager.Instance?.AddGoldCount(reward);
            paid();
            return;
        }
        var centre = from.Transform.Position;
        UIControl.I.FlyMoney(reward, new Vector2(centre.X, centre.Y), gold.Transform, gold, UIControl.ShownGold(gold), addMoney: true, paid);
    }

    /// <summary>Adding gold announces "GoldenChange" itself; one more follows, as the in-level screen expects.</summary>
    private static void AnnouncePaid() => MsgDispatcher.SendMessage(GlobalEventType.GoldenChange);

    private static LangModule Lang => GameFrameEntry.GetModule<LangModule>();

    private void ShowMask(bool shown) => _mask?.SetActive(shown);

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
