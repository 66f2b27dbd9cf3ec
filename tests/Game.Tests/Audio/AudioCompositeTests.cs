/*
 * Tests parallel, sequence and single playback through UIAudioManager and SceneAudioManager,
 * judged by the start and end messages sent through MsgDispatcher. The constructor writes the
 * clips, loads the rows and adds listeners that record each message with its guid and time. A test
 * then plays rows by id inside a frame, lets engine time pass and reads the record through Guids
 * and At. Several tests compare Registrations before and after to show that nothing stays behind.
 */
using GameFramework.Tests.Support;
using Platform.Audio;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Audio;

public sealed class AudioCompositeTests : AudioFixture
{
    private const string Half = "Audio/Test/Half.wav";
    private const string Two = "Audio/Test/Two.wav";
    private const string Four = "Audio/Test/Four.wav";

    private readonly List<(string Message, int Guid, double At)> _messages = new();

    public AudioCompositeTests()
    {
        WriteClip(Half, 0.5);
        WriteClip(Two, 2);
        WriteClip(Four, 4);
        // The lengths matter to the timings: most rows last half a second, while 10 and 11 last
        // long enough to be interrupted. Row 30 has an action type that no action exists for.
        AudioManager.Instance.InitAudioManager(
        [
            Row(1001, AudioActionType.Once, Half), Row(2001, AudioActionType.Once, Half),
            Row(1, AudioActionType.Once, Half), Row(2, AudioActionType.Loop, Half), Row(3, AudioActionType.Once, Half),
            Row(10, AudioActionType.Once, Two), Row(11, AudioActionType.Fade, Four), Row(12, AudioActionType.Once, Half),
            Row(20, AudioActionType.Loop, Two), new AudioData { id = 21, Ptype = 2, ResPath = Two, VoiceType = VoiceType.Music },
            Row(30, (AudioActionType)7, Half),
        ]);
        // Added before the test body runs, so the counts that tests take as their starting point
        // come after these two listeners.
        MsgDispatcher.AddEventListener(GlobalEventType.AudioPlayStart, args => Record("start", args));
        MsgDispatcher.AddEventListener(GlobalEventType.AudioPlayEnd, args => Record("end", args));
    }

    private static UIAudioManager UI => UIAudioManager.Instance;

    [Fact]
    public void A_parallel_play_gives_the_guids_in_order_and_announces_each_start_and_end()
    {
        var before = Registrations();

        List<int>? guids = null;
        InFrame(() => guids = UI.Play(AudioCompositeType.Parallel, [1001, 2001]));
        RunSeconds(1);

        Assert.Equal(2, guids!.Distinct().Count());
        // Compared as lists, so the start messages must come in the order of the returned guids.
        Assert.Equal(guids, Guids("start"));
        Assert.Equal(guids, Guids("end"));
        Assert.Equal(before, Registrations());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_composite_type_outside_1_to_3_plays_nothing_and_makes_no_node(int type)
    {
        // The result is null and not an empty list, and the type must be rejected before a node is
        // made for it.
        Assert.Null(UI.Play((AudioCompositeType)type, [1001]));
        Assert.Empty(AudioManager.Instance.Nodes);
    }

    [Fact]
    public void A_row_whose_action_type_is_unknown_makes_no_action()
    {
        var before = Registrations();

        List<int>? guids = null;
        InFrame(() => guids = UI.Play(AudioCompositeType.Parallel, [30]));
        RunSeconds(0.2);

        // The row keeps its place in the result with a guid of 0, although nothing was played for
        // it.
        Assert.Equal([0], guids);
        Assert.Empty(_messages);
        Assert.Equal(before, Registrations());
    }

    [Fact]
    public void A_sequence_plays_its_sounds_one_after_another_a_loop_once_and_then_ends()
    {
        var before = Registrations();

        // Row 2 is a loop, which would never end by itself; inside a sequence it has to end after
        // one pass or row 3 would never start.
        InFrame(() => UI.Play(AudioCompositeType.Sequence, [1, 2, 3]));
        RunSeconds(2);

        Assert.Equal(["start", "end", "start", "end", "start", "end"], _messages.Select(m => m.Message));
        Assert.Equal(Guids("start"), Guids("end"));
        // The index counts from zero, so this is the gap between the first and third start: two
        // half-second sounds, about 1.0 second.
        Assert.InRange(At("start", 2) - At("start", 0), 0.9, 1.2);
        Assert.Equal(before, Registrations());
    }

    [Fact]
    public void Stopping_a_sequence_ends_the_playing_sound_drops_the_waiting_ones_and_finishes_the_node()
    {
        var before = Registrations();
        InFrame(() => UI.Play(AudioCompositeType.Sequence, [10, 1, 3]));
        RunSeconds(0.5);

        UI.StopAll();
        // Asks the stopped node to play again. It must stay silent, since another start would
        // lengthen the message list checked below.
        InFrame(() => AudioManager.Instance.Nodes.Values.OfType<AudioSequence>().Single().Play([1]));
        RunSeconds(1);

        Assert.Equal(["start", "end"], _messages.Select(m => m.Message));
        Assert.Equal(before, Registrations());
    }

    [Theory]
    [InlineData(10, 0.0)] // a once sound gives way at once
    [InlineData(11, 1.0)] // a fade sound after its fade-out
    public void A_second_single_play_starts_when_the_first_sound_has_given_way(int first, double after)
    {
        InFrame(() => UI.Play(AudioCompositeType.Single, [first]));
        // Both first sounds are still playing: the 2-second one has half a second left, and the
        // 4-second fade is past its rise and not yet in its own fall.
        RunSeconds(1.5);

        var asked = EngineTime.UnscaledTime;
        InFrame(() => UI.Play(AudioCompositeType.Single, [12]));
        RunSeconds(2.5);

        Assert.Equal(["start", "end", "start", "end"], _messages.Select(m => m.Message));
        // Measured from the second request. The upper bound allows 0.2 seconds for the frames
        // needed to hand over.
        Assert.InRange(At("start", 1) - asked, after, after + 0.2);
    }

    [Fact]
    public void Plays_during_a_fade_out_replace_the_waiting_sound_which_still_starts_after_the_fade()
    {
        var before = Registrations();
        InFrame(() => UI.Play(AudioCompositeType.Single, [11]));
        RunSeconds(1.5);

        // Row 11 now begins its one-second fade with row 10 waiting. The play 0.3 seconds later
        // puts row 12 in that place.
        InFrame(() => UI.Play(AudioCompositeType.Single, [10]));
        RunSeconds(0.3);
        InFrame(() => UI.Play(AudioCompositeType.Single, [12]));
        // About 0.7 seconds of fade remain, then row 12 needs half a second. Had the 2-second row
        // 10 started instead, its end would not have arrived by now, so the second end message
        // tells the two apart.
        RunSeconds(2);

        var single = AudioManager.Instance.Nodes.Values.OfType<AudioSingle>().Single();
        Assert.Equal(["start", "end", "start", "end"], _messages.Select(m => m.Message));
        Assert.Null(single.Current);
        Assert.Equal(before, Registrations());
    }

    [Fact]
    public void Stopping_the_parallel_node_by_voice_type_stops_only_that_type_and_0_stops_the_rest()
    {
        using var log = new EngineLogRecorder();
        List<int>? guids = null;
        InFrame(() => guids = UI.Play(AudioCompositeType.Parallel, [20, 21]));
        RunSeconds(0.3);

        // Only the first guid, from row 20, belongs to this voice type; row 21 is music and must
        // play on.
        UI.StopParallelNode((int)VoiceType.Sound);
        Assert.Equal([guids![0]], Guids("end"));

        UI.StopParallelNode(0);
        Assert.Equal(guids, Guids("end"));
        Assert.Equal(1, log.Count("StopParallelNode==StopParallelNode[2]"));

        // The parallel node must still accept plays after being stopped. This sound's end is the
        // third, after the two stopped ones.
        InFrame(() => UI.Play(AudioCompositeType.Parallel, [1001]));
        RunSeconds(0.8);
        Assert.Equal(3, Guids("end").Count);
    }

    [Fact]
    public void After_a_stopped_single_node_and_after_stop_all_the_next_plays_make_new_nodes()
    {
        InFrame(() => UI.Play(AudioCompositeType.Single, [1]));
        RunSeconds(0.1);
        var first = AudioManager.Instance.Nodes.Values.Single();

        UI.StopSingleNode(true);
        InFrame(() => UI.Play(AudioCompositeType.Single, [3]));
        RunSeconds(0.8);
        // One end comes from the stopped sound and one from row 3, which played out.
        Assert.Equal(2, Guids("end").Count);

        InFrame(() =>
        {
            UI.Play(AudioCompositeType.Parallel, [1]);
            UI.Play(AudioCompositeType.Sequence, [1]);
        });
        // Copied into a list because the plays that follow add to the node collection.
        var before = AudioManager.Instance.Nodes.Values.ToList();
        UI.StopAll();
        InFrame(() =>
        {
            UI.Play(AudioCompositeType.Parallel, [1]);
            UI.Play(AudioCompositeType.Sequence, [1]);
            UI.Play(AudioCompositeType.Single, [1]);
        });

        // Each of the three composite types must get a new node, so none of those present before
        // StopAll is used again.
        Assert.Equal(3, AudioManager.Instance.Nodes.Values.Except(before).Count());
        Assert.DoesNotContain(first.NodeObject, AudioManager.Instance.Nodes.Values.Select(n => n.NodeObject).Where(o => o is not null));
    }

    [Fact]
    public void Scene_sounds_play_under_the_object_given_to_each_play_and_a_missing_one_plays_nothing()
    {
        var cart = new SceneObject("Cart");
        var crane = new SceneObject("Crane");
        var scene = SceneAudioManager.Instance;

        InFrame(() => scene.Play(AudioCompositeType.Parallel, cart, [20]));
        RunSeconds(0.1);
        // The second play names another object. It must neither move the first sound nor add its
        // source to the cart.
        InFrame(() => scene.Play(AudioCompositeType.Parallel, crane, [20]));
        InFrame(() => scene.Play(AudioCompositeType.Parallel, null, [20]));
        RunSeconds(0.1);

        Assert.Single(cart.GetComponentsInChildren<AudioSource>());
        Assert.Single(crane.GetComponentsInChildren<AudioSource>());
        // Three plays were asked for, but the one without an object must not start anything.
        Assert.Equal(2, Guids("start").Count);
        Assert.NotNull(AudioManager.Instance.Listener);
    }

    /// <summary>
    /// The first message argument must be the guid as an int; a message without arguments would
    /// throw here.
    /// </summary>
    private void Record(string message, object?[]? args) => _messages.Add((message, (int)args![0]!, EngineTime.UnscaledTime));

    private List<int> Guids(string message) => _messages.Where(m => m.Message == message).Select(m => m.Guid).ToList();

    /// <summary>
    /// The index is zero-based, in order of arrival. ElementAt throws when fewer messages came,
    /// which fails the test.
    /// </summary>
    private double At(string message, int index) => _messages.Where(m => m.Message == message).ElementAt(index).At;
}
