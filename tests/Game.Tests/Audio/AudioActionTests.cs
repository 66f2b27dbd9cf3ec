/*
 * Tests single audio actions of the once, fade, loop and loop-fade kinds against short generated
 * clips. A test loads its rows into AudioManager, starts an action for a row id, moves engine time
 * on with RunSeconds or RunUntil, and then looks at the source's volume and at Started and Ended,
 * which the action's callbacks fill. Rows have to be loaded before the action is played. Other
 * tests cover volume messages, the native player, failed loads and what is left registered
 * afterwards.
 */
using Platform.NativeSdk;
using Platform.Timing;

namespace GameFramework.Tests.Audio;

public sealed class AudioActionTests : AudioFixture
{
    private const string Five = "Audio/Test/Five.wav";
    private const string Four = "Audio/Test/Four.wav";
    private const string Two = "Audio/Test/Two.wav";
    private const string Once = "Audio/Once/Pop.wav";

    public AudioActionTests()
    {
        // xUnit creates a new instance for each test case, so the clips are written before each
        // one. The second argument is the length in seconds that the timings below count on.
        WriteClip(Five, 5);
        WriteClip(Four, 4);
        WriteClip(Two, 2);
        WriteClip(Once, 1);
    }

    /// <summary>
    /// An end time of 0 means the clip's own end. The 5-second clip with end time 2 ends after 2
    /// seconds, and the 2-second clip with end time 3 still ends after 2.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5.0)]
    [InlineData(5, 2, 2.0)]
    [InlineData(2, 3, 2.0)] // an end beyond the clip: the clip's end ends it
    public void A_once_sound_ends_at_its_end_time_or_its_clip_end(int clipSeconds, int endTime, double endsAfter)
    {
        Load(Row(1, AudioActionType.Once, clipSeconds == 5 ? Five : Two, endTime));
        var action = Play(AudioActionType.Once, 1);
        RunUntil(() => Started.Count == 1);
        // Timing begins at the start callback, so frames spent before the sound starts do not
        // count towards its length.
        var start = EngineTime.UnscaledTime;

        RunUntil(() => Ended.Count == 1);

        Assert.Equal(endsAfter, EngineTime.UnscaledTime - start, 0.1);
        Assert.Equal(Started, Ended);
        Assert.True(action.IsDisposed);
    }

    [Fact]
    public void A_paused_once_sound_holds_its_end_until_it_is_resumed_and_played_out()
    {
        Load(Row(1, AudioActionType.Once, Two));
        var action = Play(AudioActionType.Once, 1);
        RunUntilPlaying(action);
        RunSeconds(1);

        // One second of the two has been played. The three paused seconds would carry it past its
        // end if the end were counted in elapsed time.
        action.Pause(true);
        RunSeconds(3);
        Assert.Empty(Ended);

        action.Pause(false);
        // Played time is now 1.8 seconds, just short of the end; the 0.4 seconds further down
        // bring it to 2.2.
        RunSeconds(0.8);
        Assert.Empty(Ended);
        RunSeconds(0.4);
        Assert.Single(Ended);
    }

    /// <summary>
    /// The fall begins one second before the end: at 3.0 for the whole 4-second clip, and at 2.0
    /// for the 5-second clip with end time 3.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 3.0)]
    [InlineData(5, 3, 2.0)]
    public void A_fade_sound_rises_over_a_second_falls_over_the_second_before_its_end_then_ends(int clipSeconds, int endTime, double fadeOutAt)
    {
        GlobalData.SoundGameVolume = 0.5f;
        Load(Row(1, AudioActionType.Fade, clipSeconds == 4 ? Four : Five, endTime, vol: 0.8f));
        var action = Play(AudioActionType.Fade, 1);
        RunUntilPlaying(action);
        var source = action.GetAudioSource()!;

        var volumes = new List<(double At, float Volume)>();
        // Samples each half second up to the middle of the fall. With the fall at 3.0 the last
        // sample is at 3.5, when the sound must not have ended; 0.7 seconds more reach 4.2, past
        // the end at 4.
        for (var second = 0.5; second < fadeOutAt + 1; second += 0.5)
        {
            RunSeconds(0.5);
            volumes.Add((second, source.Volume));
        }
        Assert.Empty(Ended);
        RunSeconds(0.7);

        // The row's volume and the game volume multiply, so the plateau is 0.4 and the middle of
        // each slope 0.2. The slopes get a wider tolerance because one frame more or less shifts
        // the volume there.
        const float full = 0.8f * 0.5f;
        Assert.Equal(full / 2, Volume(volumes, 0.5), 0.05f);
        Assert.Equal(full, Volume(volumes, 1.5), 0.01f);
        Assert.Equal(full, Volume(volumes, fadeOutAt - 0.5), 0.01f);
        Assert.Equal(full / 2, Volume(volumes, fadeOutAt + 0.5), 0.06f);
        Assert.Single(Ended);
    }

    [Fact]
    public void A_second_stop_during_the_fade_out_disposes_at_once_without_the_end_callback()
    {
        Load(Row(1, AudioActionType.Fade, Four));
        var action = Play(AudioActionType.Fade, 1);
        RunUntilPlaying(action);
        // At 1.5 seconds the rise is over and the clip's own fall, due at 3, has not begun, so the
        // fade seen next comes from Stop.
        RunSeconds(1.5);

        action.Stop();
        RunSeconds(0.3);
        Assert.False(action.IsDisposed);
        action.Stop();

        Assert.True(action.IsDisposed);
        // Longer than the rest of the interrupted fade, so an end callback still pending would
        // show up.
        RunSeconds(2);
        Assert.Empty(Ended);
        Assert.Null(action.GetAudioSource());
    }

    [Theory]
    [InlineData(AudioActionType.Loop)]
    [InlineData(AudioActionType.LoopFade)]
    public void A_looping_sound_never_ends_by_itself_and_ends_with_its_callback_when_stopped(AudioActionType type)
    {
        Load(Row(1, type, Two));
        var action = Play(type, 1);
        RunUntilPlaying(action);

        RunSeconds(5.1); // a loop-fade is in its dip here
        Assert.Empty(Ended);
        Assert.True(action.IsPlaying());

        action.Stop();
        // Leaves room for the loop-fade's closing fade of about a second before the end callback
        // is counted.
        RunSeconds(1.2);
        Assert.Single(Ended);
        Assert.True(action.IsDisposed);
    }

    [Fact]
    public void A_loop_fade_sound_dips_to_silence_and_back_around_each_loop_end()
    {
        Load(Row(1, AudioActionType.LoopFade, Two));
        var action = Play(AudioActionType.LoopFade, 1);
        RunUntilPlaying(action);
        var source = action.GetAudioSource()!;

        // At 1.5 seconds the 2-second clip is half way down its dip. The next sample, at 2.9, lies
        // 0.9 seconds into the second loop, when the volume is almost back.
        RunSeconds(1.5);
        var inDip = source.Volume;
        RunSeconds(1.4);
        var risingAgain = source.Volume;

        Assert.InRange(inDip, 0.3f, 0.7f);
        Assert.InRange(risingAgain, 0.75f, 1f);
    }

    /// <summary>
    /// The row's volume is 0.8, so a matching message with 0.5 gives 0.4, and one with 0.25 gives
    /// 0.2. Numbers of other types and numeric texts are accepted; a message for music, or with
    /// missing or unreadable arguments, leaves 0.8.
    /// </summary>
    public static TheoryData<string, object?[]?, float> VolumeMessages => new()
    {
        { "Sound", [VoiceType.Sound, 0.5f], 0.4f },
        { "Music", [VoiceType.Music, 0.5f], 0.8f },
        { "numbers of other kinds", [2, 0.25d], 0.2f },
        { "texts", ["2", "0.5"], 0.4f },
        { "one argument", [VoiceType.Sound], 0.8f },
        { "no arguments", null, 0.8f },
        { "an argument that is no number", [VoiceType.Sound, "loud"], 0.8f },
    };

    [Theory]
    [MemberData(nameof(VolumeMessages))]
    public void A_volume_message_reaches_a_sound_of_its_voice_type_and_nothing_else(string what, object?[]? args, float volume)
    {
        Load(Row(1, AudioActionType.Loop, Two, vol: 0.8f));
        var action = Play(AudioActionType.Loop, 1);
        RunUntilPlaying(action);

        // Sent through the dispatcher directly, so the arguments can have types and counts that a
        // typed method would not allow.
        MsgDispatcher.SendMessage(GlobalEventType.GlobalVolumeChange, args);

        Assert.True(Math.Abs(volume - action.GetAudioSource()!.Volume) < 0.001f, what);
    }

    [Fact]
    public void A_sound_the_native_player_plays_keeps_its_own_source_silent_and_follows_every_volume_message()
    {
        // The answer is the id the native player gives this sound; the stop call at the end must
        // carry the same 7.
        NativeSdkStandIn.SetAnswer("playEffect", "7");
        Load(Row(1, AudioActionType.Once, Once, vol: 0.5f));
        var action = Play(AudioActionType.Once, 1);
        RunUntilPlaying(action);

        // The message is for music, yet the native sound follows it: 0.5 from the row times 0.4
        // gives the 0.2 expected below.
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Music, 0.4f);
        action.Stop();

        // The source may already be gone after Stop, and that counts as silent too.
        Assert.Equal(0f, action.GetAudioSource()?.Volume ?? 0f);
        var play = Assert.Single(NativeSdkStandIn.CallsOf("playEffect"));
        // The folders of the row's path arrive in lower case while the file name keeps its
        // capital, and the arguments reach the SDK as text.
        Assert.Equal(["Android/" + KeywordEncryption.GetValue(AppSetting.MineGameName) + "/audio/once/Pop.wav", "false", "1", "0", "0.5"], play.Args);
        Assert.Equal("0.2", Assert.Single(NativeSdkStandIn.CallsOf("setEffectsVolume")).Args[0]);
        Assert.Equal("7", Assert.Single(NativeSdkStandIn.CallsOf("stopEffect")).Args[0]);
    }

    /// <summary>
    /// A null path means that no row is loaded at all, so the id itself is unknown.
    /// </summary>
    public static TheoryData<string, AudioActionType, string?> Failures => new()
    {
        { "an id without a row", AudioActionType.Once, null },
        { "a clip that is not there", AudioActionType.Fade, "Audio/Test/Missing.wav" },
        { "a path that climbs out", AudioActionType.Loop, "Audio/../../secret.wav" },
        { "a rooted path", AudioActionType.Once, "/etc/Five.wav" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_sound_that_cannot_play_calls_nothing_and_leaves_no_handle_or_listener(string what, AudioActionType type, string? resPath)
    {
        Load(resPath is null ? [] : [Row(1, type, resPath)]);
        // Taken after loading and before playing, so the comparison shows only what the action
        // itself left behind.
        var before = Registrations();

        var action = Play(type, 1);
        RunUntil(() => action.IsDisposed);
        RunSeconds(0.1);

        Assert.True(Registrations() == before, what);
        Assert.Empty(Started);
        Assert.Empty(Ended);
    }

    [Fact]
    public void A_sound_that_played_out_leaves_no_handle_listener_or_source_behind()
    {
        Load(Row(1, AudioActionType.Once, Two), Row(2, AudioActionType.Fade, Two));
        var before = Registrations();

        Play(AudioActionType.Once, 1);
        Play(AudioActionType.Fade, 2);
        RunUntil(() => Ended.Count == 2);
        RunSeconds(0.1);

        Assert.Equal(before, Registrations());
        Assert.Empty(Parent.Transform.Children);
        // The two plays must report different values to the start callback, so that one can be
        // told from the other.
        Assert.Equal(2, Started.Distinct().Count());
    }

    /// <summary>
    /// A test runner's context hands posted work to threads of its own; engine work started between frames under it
    /// must still go on on the main thread, or its voice is opened beside the frame that walks the voices.
    /// </summary>
    [Fact]
    public void A_sound_started_between_frames_under_another_context_goes_on_on_the_main_thread()
    {
        Load(Row(1, AudioActionType.Once, Two));
        var foreign = new HoldingContext();
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(foreign);
        AudioActionBase action;
        try
        {
            // Both construction and start happen while the foreign context is current, so work
            // posted to it at either step would be held and counted.
            action = new AudioOnceAction(Parent, 1, Started.Add, Ended.Add);
            action.Play();
        }
        finally
        {
            // Restored even when starting throws, so the runner's own context is back for the rest
            // of the test.
            SynchronizationContext.SetSynchronizationContext(outer);
        }

        Assert.True(Host.RunUntil(action.IsPlaying, 120), "the sound never started on the main thread");
        // Reaching the playing state is not enough: nothing may have been posted to the foreign
        // context on the way.
        Assert.Equal(0, foreign.Held);
    }

    /// <summary>Keeps what is posted to it and never runs it, so work that went to it shows as never done.</summary>
    private sealed class HoldingContext : SynchronizationContext
    {
        public int Held { get; private set; }

        public override void Post(SendOrPostCallback d, object? state) => Held++;
    }

    private static void Load(params AudioData[] rows) => AudioManager.Instance.InitAudioManager([.. rows]);

    /// <summary>
    /// Single fails the test when no sample, or more than one, lies within 0.01 seconds of the
    /// requested time.
    /// </summary>
    private static float Volume(List<(double At, float Volume)> volumes, double at) => volumes.Single(v => Math.Abs(v.At - at) < 0.01).Volume;
}
