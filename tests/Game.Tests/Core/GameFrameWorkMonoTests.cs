/*
 * Drives the focus and minimised flags of a headless host and checks which pause and focus
 * messages come out, and which source holds the pause. The constructor subscribes two listeners
 * that write each message as text into one list, so a test compares the whole ordered history and
 * not just the last message. Frame sets the flags and runs one frame, after which the test reads
 * the list, the log or the component's state. Mono asks GetInstance on each access instead of
 * keeping a reference.
 */
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Core;

public sealed class GameFrameWorkMonoTests : CoreFixture
{
    private readonly List<string> _messages = new();

    public GameFrameWorkMonoTests()
    {
        // The pause message carries the paused flag and the source, so a pause by lost focus is
        // stored as "pause True AppFocus".
        MsgDispatcher.AddEventListener(GlobalEventType.NewGamePause, a => _messages.Add($"pause {a![0]} {a[1]}"));
        MsgDispatcher.AddEventListener(GlobalEventType.GameFocus, a => _messages.Add($"focus {a![0]}"));
    }

    private GameFrameWorkMono Mono => GameFrameWorkMono.GetInstance();

    private void Frame(bool focused, bool minimised)
    {
        Host.Focused = focused;
        Host.Minimised = minimised;
        Host.RunFrame();
    }

    [Fact]
    public void Init_activates_the_persistent_component_and_records_the_main_thread()
    {
        GameFrameWorkMono.Init();

        var obj = SceneObject.Find(GameFrameWorkMono.ObjectName);
        Assert.NotNull(obj);
        Assert.Equal(global::Platform.Scene.World.PersistentSceneName, obj.SceneName);
        Assert.True(Mono.IsActive);
        Assert.Equal(Environment.CurrentManagedThreadId, GameFrameWorkMono.MainThreadId);
        Assert.Single(LinesContaining("初始化GameFrameWorkMono"));
    }

    [Fact]
    public void GetInstance_reuses_a_component_already_on_the_object()
    {
        // The component is added by hand before the first GetInstance call, which therefore has to
        // find it by the object's name. The count of one shows that no second component was added.
        var existing = new SceneObject(GameFrameWorkMono.ObjectName).AddComponent<GameFrameWorkMono>();

        Assert.Same(existing, GameFrameWorkMono.GetInstance());
        Assert.Single(existing.SceneObject.GetComponents<GameFrameWorkMono>());
    }

    [Fact]
    public void Focus_then_app_pause_ranks_the_pause_up_and_only_the_app_resume_lifts_it()
    {
        GameFrameWorkMono.Init();
        Host.RunFrame();

        Frame(focused: false, minimised: false);
        Assert.Equal(["focus False", "pause True AppFocus"], _messages);

        // The source moves up from AppFocus to AppPause without a second pause message, as the
        // next comparison of the list shows.
        Frame(focused: false, minimised: true);
        Assert.Equal(GamePauseSource.AppPause, Mono.PauseSource);

        // AppPause now holds the pause, so the return of focus adds only its own message and the
        // game stays paused.
        Frame(focused: true, minimised: true);
        Assert.Equal(["focus False", "pause True AppFocus", "focus True"], _messages);
        Assert.True(GameFrameEntry.IsPauseGame());

        Frame(focused: true, minimised: false);
        Assert.Equal(["focus False", "pause True AppFocus", "focus True", "pause False AppPause"], _messages);
        Assert.False(GameFrameEntry.IsPauseGame());
        Assert.Single(LinesContaining("GamePause：游戏继续  来源[AppPause]"));
    }

    [Fact]
    public void A_trigger_pause_outlasts_focus_and_app_resume_and_its_resume_lifts_any_holder()
    {
        GameFrameWorkMono.Init();
        Host.RunFrame();

        GameFrameEntry.PauseGame(true, false);
        Frame(focused: false, minimised: true);
        // Focus and app resume arrive in one frame, yet neither lifts a pause held by
        // ActiveTriggerPause.
        Frame(focused: true, minimised: false);
        Assert.True(GameFrameEntry.IsPauseGame());
        Assert.Equal(["pause True ActiveTriggerPause", "focus False", "focus True"], _messages);

        GameFrameEntry.PauseGame(false, false);
        Assert.False(GameFrameEntry.IsPauseGame());
        Assert.Single(LinesContaining("GamePause：游戏继续  来源[ActiveTriggerPause]"));

        // Here lost focus holds the pause and the trigger's resume outranks it. The log names both
        // sources, while the message names the holder.
        Frame(focused: false, minimised: false);
        GameFrameEntry.PauseGame(false, false);
        Assert.Single(LinesContaining("GamePause：被更高优先级来源解除暂停  来源[ActiveTriggerPause]  当前状态来源[AppFocus]"));
        Assert.Equal("pause False AppFocus", _messages[^1]); // the holder stays recorded after a resume
    }

    [Fact]
    public void Repeated_requests_send_nothing_more()
    {
        GameFrameWorkMono.Init();

        // A resume with nothing paused sends nothing, and the second equal pause is dropped, so
        // three requests leave one message.
        GameFrameEntry.PauseGame(false, false);
        GameFrameEntry.PauseGame(true, false);
        GameFrameEntry.PauseGame(true, false);

        Assert.Equal(["pause True ActiveTriggerPause"], _messages);
    }

    [Fact]
    public void Before_Init_focus_pause_and_triggers_change_nothing()
    {
        // GetInstance makes the component without Init. HasFocus then stays true even though the
        // host has lost focus.
        GameFrameWorkMono.GetInstance();
        Host.RunFrame();

        Frame(focused: false, minimised: true);
        GameFrameEntry.PauseGame(true, false);

        Assert.Empty(_messages);
        Assert.Equal(GamePauseState.Normal, Mono.PauseState);
        Assert.True(Mono.HasFocus);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void PauseGame_sets_the_time_scale_when_asked_even_before_Init(bool pause, float timeScale)
    {
        // The start value 0.5 matches neither expected value, so the test passes only if PauseGame
        // writes the scale. A resume sets 1 and does not bring back 0.5.
        EngineTime.TimeScale = 0.5f;

        GameFrameEntry.PauseGame(pause, true);

        Assert.Equal(timeScale, EngineTime.TimeScale);
    }
}
