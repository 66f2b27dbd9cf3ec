using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The tracking reward's state: whether its entry is offered, the player's steps as once-only events, and the
/// outcome in the stored preferences (each change saved at once).
/// </summary>
public static class IDFAHelper
{
    public const string EventId = "IDFAreward";
    public const string SwitchPrefix = "IDFA_Game_";

    private const int Authorised = 1;
    private const int NotAsked = -1;
    private const int Unavailable = 2;

    /// <summary>The run's state; <see cref="IDFAEnterState.NoIDFA"/> until the first refresh.</summary>
    public static IDFAEnterState State
    {
        get => Run.State;
        private set => Run.State = value;
    }

    private static RunState Run => WorldServices.Current.Get<RunState>();

    /// <summary>Whether the game is to show its panel now: the online switch on, not in review, and tracking not yet rewarded.</summary>
    public static bool RefreshIDFAEnterState()
    {
        var inReview = !SDKOpenFunction.DesignMode.IsOpen();
        var switchOn = AppInfoManager.GetOnlineConfigParams(SwitchPrefix + AppSetting.MineGameName) == "1";
        var state = RefreshIDFAState();
        if (!switchOn)
        {
            CLog.SDKLog("IDFA:在线参数配置错误");
            return false;
        }
        if (inReview)
        {
            CLog.SDKLog("IDFA:审核状态，不开启入口");
            return false;
        }
        CLog.SDKLog("IDFA:iDFAState=" + state);
        return state is IDFAEnterState.NoOpenIDFA or IDFAEnterState.NoReceiveAward;
    }

    /// <summary>The game shows its panel.</summary>
    public static void ClickIDFAEnterBtn() => ReportIDFAEvent("Show");

    /// <summary>Recomputes the state from the tracking state; a state of 2 gives no entry, even after the reward.</summary>
    public static IDFAEnterState RefreshIDFAState()
    {
        var tracking = AppInfoManager.GetATTrackStateStatic();
        if (tracking == Unavailable)
        {
            return State = IDFAEnterState.NoIDFA;
        }
        if (tracking == Authorised)
        {
            ReportIDFAEvent("Open");
            SetOpen(1);
            State = GlobalData.IDFAReceiveAward != 0 ? IDFAEnterState.ReceiveAward : IDFAEnterState.NoReceiveAward;
        }
        else
        {
            if (GlobalData.IDFAIsOpen == 1)
            {
                ReportIDFAEvent("Close");
            }
            State = IDFAEnterState.NoOpenIDFA;
            SetOpen(0);
        }
        if (GlobalData.IDFAReceiveAward == 1)
        {
            State = IDFAEnterState.ReceiveAward;
        }
        return State;
    }

    /// <summary>The entry button: the system prompt while it can still be shown, else the app's settings page.</summary>
    public static void ClickOpenIDFA()
    {
        if (State != IDFAEnterState.NoOpenIDFA)
        {
            return;
        }
        ReportIDFAEvent("Click");
        if (AppInfoManager.GetATTrackStateStatic() == NotAsked)
        {
            AppInfoManager.ShowAllowedUserATTrackStatic();
        }
        else
        {
            AppInfoManager.ShowPreferences();
        }
    }

    public static void ReceiveAward()
    {
        GlobalData.IDFAReceiveAward = 1;
        UserDataPrefs.OnSave();
        State = IDFAEnterState.ReceiveAward;
    }

    public static void MarkIDFAOpened()
    {
        if (State == IDFAEnterState.NoReceiveAward)
        {
            SetOpen(1);
        }
    }

    public static void ReportIDFAEvent(string step) => ReportManager.Instance.OnEventOnlyOnce(EventId, step + "_" + AppSetting.MineGameName);

    /// <summary>Saved at once only on a change, so a crash cannot undo it and the per-second check writes nothing.</summary>
    private static void SetOpen(int open)
    {
        if (GlobalData.IDFAIsOpen == open)
        {
            return;
        }
        GlobalData.IDFAIsOpen = open;
        UserDataPrefs.OnSave();
    }

    private sealed class RunState
    {
        public IDFAEnterState State { get; set; }
    }
}
