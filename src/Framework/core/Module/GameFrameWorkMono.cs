using Platform.Logging;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The framework's persistent component: arbitrates pause requests from focus, app pause and the game
/// and announces each change as "GF_NewGamePause"; records the main thread's id for the logger.
/// </summary>
public sealed partial class GameFrameWorkMono : Component
{
    public const string ObjectName = "GameFrameWorkMono";

    /// <summary>Managed id of the main thread, stored when the framework initialises; 0 until then.</summary>
    public static int MainThreadId { get; internal set; }

    public GamePauseState PauseState { get; private set; } = GamePauseState.Normal;

    public GamePauseSource PauseSource { get; private set; } = GamePauseSource.AppFocus;

    /// <summary>Set by <see cref="Init"/>; until then focus, pause and trigger requests are ignored.</summary>
    public bool IsActive { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>The live instance, if one was made in the current world.</summary>
    internal static GameFrameWorkMono? Existing => PersistentComponent.Find<GameFrameWorkMono>();

    public static void Init()
    {
        EngineLog.Info("初始化GameFrameWorkMono");
        GetInstance().IsActive = true;
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The instance, found on or added to the persistent object "GameFrameWorkMono"; an existing one is reused.</summary>
    internal static GameFrameWorkMono GetInstance() => PersistentComponent.Get<GameFrameWorkMono>(ObjectName);

    internal void TriggerPause(bool pause)
    {
        if (IsActive)
        {
            SetGamePause(pause, GamePauseSource.ActiveTriggerPause);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!IsActive)
        {
            return;
        }
        if (hasFocus != HasFocus)
        {
            HasFocus = hasFocus;
            MsgDispatcher.SendMessage(GlobalEventType.GameFocus, hasFocus);
        }
        SetGamePause(!hasFocus, GamePauseSource.AppFocus);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (IsActive)
        {
            SetGamePause(paused, GamePauseSource.AppPause);
        }
    }

    internal static void RestoreDefaults()
    {
        MainThreadId = 0;
    }

    private void SetGamePause(bool pause, GamePauseSource source)
    {
        if (pause)
        {
            RequestPause(source);
        }
        else
        {
            RequestResume(source);
        }
    }

    private void RequestPause(GamePauseSource source)
    {
        if (PauseState == GamePauseState.Pause)
        {
            if (source > PauseSource)
            {
                PauseSource = source;
            }
            return;
        }
        PauseState = GamePauseState.Pause;
        PauseSource = source;
        Notify();
    }

    private void RequestResume(GamePauseSource source)
    {
        if (PauseState == GamePauseState.Normal || source < PauseSource)
        {
            return;
        }
        PauseState = GamePauseState.Normal;
        CLog.GFLog(source == PauseSource
            ? $"GamePause：游戏继续  来源[{source}]"
            : $"GamePause：被更高优先级来源解除暂停  来源[{source}]  当前状态来源[{PauseSource}]");
        Notify();
    }

    private void Notify() =>
        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, PauseState == GamePauseState.Pause, PauseSource);
}
