using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// The game's tracking-reward panel: the entry button, the reward button and the "reward received" note. It
/// checks the tracking state once a second, and a player who allowed tracking through the entry gets the reward
/// without pressing the reward button.
/// </summary>
public sealed class IDFAMono : Component
{
    private const double CheckSeconds = 1.0;

    private double _nextCheckTime;

#pragma warning disable CA1051 // outlets the panel's template sets
    public UiButton? btnOpenIDFA;
    public UiButton? btnReceiveAward;
    public SceneObject? objReceiveTips;
#pragma warning restore CA1051

    /// <summary>Grants the game's reward.</summary>
    public Action? ReceiveAwardCallBack { get; set; }

    public IDFAEnterState StartState { get; private set; }

    public void OnReceiveAward()
    {
        IDFAHelper.ReceiveAward();
        RefreshButtons();
        ReceiveAwardCallBack?.Invoke();
    }

    public void RefreshButtons()
    {
        var state = IDFAHelper.State;
        btnOpenIDFA?.SceneObject.SetActive(state == IDFAEnterState.NoOpenIDFA);
        btnReceiveAward?.SceneObject.SetActive(state == IDFAEnterState.NoReceiveAward);
        objReceiveTips?.SetActive(state == IDFAEnterState.ReceiveAward);
    }

    protected override void OnStart()
    {
        StartState = IDFAHelper.RefreshIDFAState();
        _nextCheckTime = EngineTime.Time;
        btnOpenIDFA?.AddClick(IDFAHelper.ClickOpenIDFA);
        btnReceiveAward?.AddClick(OnReceiveAward);
        RefreshButtons();
    }

    protected override void OnUpdate()
    {
        if (IDFAHelper.State == IDFAEnterState.ReceiveAward)
        {
            return;
        }
        if (EngineTime.Time > _nextCheckTime)
        {
            _nextCheckTime += CheckSeconds;
            IDFAHelper.RefreshIDFAState();
        }
        if (StartState == IDFAEnterState.NoOpenIDFA && IDFAHelper.State == IDFAEnterState.NoReceiveAward)
        {
            IDFAHelper.MarkIDFAOpened();
            OnReceiveAward();
        }
    }
}
