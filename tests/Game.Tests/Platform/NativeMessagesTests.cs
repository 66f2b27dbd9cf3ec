/*
 * Checks how posted native messages reach receivers on a named object: queued by Post, delivered
 * at a frame start or by hand, and logged when they cannot be handled. The constructor puts a
 * Receiver and a Quiet component on "Target"; the Receiver notes what it hears, and OnEcho lets a
 * test react from inside a delivery. The log recorder lives as long as the test and is released in
 * Dispose.
 */
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Platform;

public sealed class NativeMessagesTests : HeadlessTest
{
    private readonly EngineLogRecorder _log = new();
    private readonly Receiver _receiver;

    public NativeMessagesTests()
    {
        var target = new SceneObject("Target");
        _receiver = target.AddComponent<Receiver>();
        target.AddComponent<Quiet>();
    }

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_answer_arrives_at_the_next_frame_start_never_inside_the_call_and_in_the_order_sent()
    {
        // Posts from inside a delivery. The replies to a and b are not heard in the same frame but
        // in the next one, which keeps a receiver that answers itself from looping within a single
        // frame.
        _receiver.OnEcho = text => NativeMessages.Post("Target", "echo", "re:" + text);
        NativeMessages.Post("Target", "echo", "a");
        NativeMessages.Post("Target", "ping", null);
        NativeMessages.Post("Target", "echo", "b");
        Assert.Empty(_receiver.Heard);

        Host.RunFrame();
        Assert.Equal(["echo a", "ping", "echo b"], _receiver.Heard);

        Host.RunFrame();
        Assert.Equal(["echo a", "ping", "echo b", "echo re:a", "echo re:b"], _receiver.Heard);
    }

    [Fact]
    public void A_method_no_component_of_the_object_receives_and_an_unknown_object_are_dropped_with_a_warning()
    {
        // Names match by case, so "Echo" does not find "echo". Both messages are dropped and not
        // kept for a retry, hence the pending count of 0.
        NativeMessages.Post("Target", "Echo", "case counts");
        NativeMessages.Post("Nobody", "echo", "x");

        Host.RunFrame();

        Assert.Empty(_receiver.Heard);
        Assert.Equal(1, _log.Count("No receiver 'Echo' on 'Target'", LogSeverity.Warning));
        Assert.Equal(1, _log.Count("No receiver 'echo' on 'Nobody'", LogSeverity.Warning));
        Assert.Equal(0, NativeMessages.PendingCount);
    }

    [Fact]
    public void Delays_run_on_real_time_so_a_paused_game_still_gets_its_answer()
    {
        EngineTime.TimeScale = 0f;
        NativeMessages.Post("Target", "ping", null, delaySeconds: 0.5);

        // At 1/30 s a frame, 10 frames make about 0.33 s, short of the 0.5 s delay, and 20 make
        // about 0.67 s. With the time scale at 0, game time would never get there.
        Host.RunFrames(10);
        Assert.Empty(_receiver.Heard);

        Host.RunFrames(10);
        Assert.Equal(["ping"], _receiver.Heard);
    }

    [Fact]
    public void Held_answers_wait_for_the_test_to_release_them_one_by_one()
    {
        NativeMessages.Held = true;
        NativeMessages.Post("Target", "echo", "1");
        NativeMessages.Post("Target", "echo", "2");
        Host.RunFrames(3);
        Assert.Empty(_receiver.Heard);

        // DeliverNext calls the receiver before it returns, so no frame is needed, and it gives
        // false once the queue is empty.
        Assert.True(NativeMessages.DeliverNext());
        Assert.Equal(["echo 1"], _receiver.Heard);
        NativeMessages.DeliverAll();
        Assert.Equal(["echo 1", "echo 2"], _receiver.Heard);
        Assert.False(NativeMessages.DeliverNext());
    }

    [Fact]
    public void A_failing_receiver_is_logged_and_the_next_answer_still_arrives()
    {
        _receiver.OnEcho = _ => throw new InvalidOperationException("boom");
        NativeMessages.Post("Target", "echo", "x");
        NativeMessages.Post("Target", "ping", null);

        Host.RunFrame();

        Assert.Equal(1, _log.Count("The receiver 'echo' on 'Target' failed", LogSeverity.Error));
        // Contains and not an exact list, because the receiver notes "echo x" before OnEcho
        // throws.
        Assert.Contains("ping", _receiver.Heard);
    }

    private sealed class Receiver : Component, INativeReceiver
    {
        public List<string> Heard { get; } = new();

        public Action<string?>? OnEcho { get; set; }

        public void RegisterReceivers(NativeReceiverTable receivers)
        {
            // The text may be null, which is heard as "echo " with nothing after it. The "ping"
            // handler takes no text at all.
            receivers.Add("echo", text =>
            {
                Heard.Add("echo " + text);
                OnEcho?.Invoke(text);
            });
            receivers.Add("ping", () => Heard.Add("ping"));
        }
    }

    /// <summary>A second component on the object that receives nothing.</summary>
    private sealed class Quiet : Component;
}
