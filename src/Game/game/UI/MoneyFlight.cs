using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;
using Proj_Pelloway.Item;

namespace Proj_Pelloway;

/// <summary>One money fly: its icons' paths and how the reward is shared among them as they arrive.</summary>
internal sealed class MoneyFlight
{
    public const float SpringSeconds = 0.4f;
    public const float FlySeconds = 0.5f;
    public const float PulseSeconds = 0.2f;
    public const float PulseScale = 1.2f;

    /// <summary>The screens' world unit in reference pixels: the spring radius of 1 to 2 units stays visible.</summary>
    public const float ReferencePixelsPerUnit = 128f;

    private readonly int _share;
    private int _arrived;
    private int _granted;

    public MoneyFlight(int rewardNum, Vector2 centerPos, SceneTransform flyTarget, UiText? goldText, int goldNum, bool addMoney, Action? callback)
    {
        RewardNum = rewardNum;
        CenterPos = centerPos;
        FlyTarget = flyTarget;
        GoldText = goldText;
        StartGoldNum = goldNum;
        AddMoney = addMoney;
        Callback = callback;
        CreateNum = Math.Min(rewardNum, UIControl.MaxIcons);
        _share = CreateNum > 0 ? rewardNum / CreateNum : 0;
    }

    public int RewardNum { get; }

    public Vector2 CenterPos { get; }

    public SceneTransform FlyTarget { get; }

    public UiText? GoldText { get; }

    public int StartGoldNum { get; private set; }

    public bool AddMoney { get; }

    public Action? Callback { get; }

    /// <summary>How many icons bring the reward; fewer when some could not be made.</summary>
    public int CreateNum { get; set; }

    public int Launched { get; set; }

    public bool Finished { get; set; }

    /// <summary>Springs the icon out of the centre, then flies it to the target, then calls <paramref name="arrived"/>.</summary>
    public void FlyIcon(SceneObject icon, Action arrived)
    {
        var start = new Vector3(CenterPos, 0f);
        icon.Transform.Position = start;
        var angle = RandomHelper.Random(0, 360) * 0.017f;
        var radius = RandomHelper.Random(10, 20) / 10f * WorldUnit();
        var spring = start + new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0f);
        icon.Transform.TweenMove(spring, SpringSeconds).SetEase(Ease.OutCirc).OnComplete(() =>
        {
            if (SceneObject.IsAlive(icon))
            {
                icon.Transform.TweenMove(FlyTarget.Position, FlySeconds).SetEase(Ease.InCirc).OnComplete(arrived);
            }
            else
            {
                arrived();
            }
        });
    }

    /// <summary>One icon arrived: the target pulses and its share is counted. True for the last icon.</summary>
    public bool Arrive()
    {
        _arrived++;
        var last = _arrived >= CreateNum;
        Pulse();
        Grant(last ? RewardNum - _granted : _share);
        return last;
    }

    /// <summary>Everything not yet brought, at once.</summary>
    public void GrantRest() => Grant(RewardNum - _granted);

    /// <summary>Never more than the reward, however the rest was brought early.</summary>
    private void Grant(int share)
    {
        share = Math.Min(share, RewardNum - _granted);
        if (share <= 0)
        {
            return;
        }
        _granted += share;
        if (AddMoney)
        {
            ItemManager.Instance?.AddGoldCount(share);
        }
        StartGoldNum += share;
        if (GoldText != null)
        {
            GoldText.Text = StartGoldNum.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Pulse()
    {
        if (!SceneObject.IsAlive(FlyTarget.Owner))
        {
            return;
        }
        FlyTarget.KillTweens();
        FlyTarget.TweenScale(new Vector3(PulseScale, PulseScale, 0f), PulseSeconds)
            .OnComplete(() => FlyTarget.TweenScale(new Vector3(1f, 1f, 0f), PulseSeconds));
    }

    private static float WorldUnit() =>
        GameFrameEntry.HaveModule<UIModule>()?.UIRoot is { } root ? root.Transform.LossyScale.X * ReferencePixelsPerUnit : ReferencePixelsPerUnit;
}
