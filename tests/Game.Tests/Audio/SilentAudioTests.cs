/*
 * Tests sound without a device: how a clip's length is read from its header, and how a source
 * advances, loops, pauses and ends as the host runs frames. Clips are built in memory, as silent
 * WAVs or as hand-made Ogg pages that hold headers but no audio. A frame lasts 1/30 s here, so the
 * expected positions follow from the frame counts alone.
 */
using System.Buffers.Binary;
using GameFramework.Tests.Support;
using Platform.Audio;
using Platform.Bundles;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework.Tests.Audio;

public sealed class SilentAudioTests : HeadlessTest
{
    private readonly EngineLogRecorder _log = new();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A null length marks input from which no length can be read.
    /// </summary>
    public static TheoryData<string, byte[], float?> Headers => new()
    {
        { "wav, 8 kHz, 1.5 s", Tone(1.5).Bytes, 1.5f },
        { "wav, a chunk before its data", WithChunkBeforeData(Tone(0.25).Bytes), 0.25f },
        { "ogg, 44.1 kHz, 3 s", Ogg(44100, 3 * 44100), 3f },
        { "wav cut inside its header", Tone(1).Bytes[..30], null },
        { "ogg without its identification header", [.. "OggS"u8, .. new byte[40]], null },
        { "no sound at all", "hello"u8.ToArray(), null },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void The_length_comes_from_the_header_alone(string what, byte[] bytes, float? seconds)
    {
        var length = SoundHeader.Length(new SoundClip(what, bytes));

        // Checked first because the next line turns a missing length into 0 on both sides and
        // could not tell it from a real 0.
        Assert.Equal(seconds.HasValue, length.HasValue);
        Assert.Equal(seconds ?? 0f, length ?? 0f, 3);
    }

    [Fact]
    public void A_source_plays_on_the_frame_clock_to_its_clip_end_then_stops_and_rewinds()
    {
        var source = NewSource(Tone(0.5));
        source.Play();

        Host.RunFrames(9);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 2);

        // 16 frames in all make 0.53 s, just past the clip's 0.5 s, so the source has stopped and
        // its time is back at 0.
        Host.RunFrames(7);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_source_wraps_starts_where_it_was_sought_and_holds_while_paused()
    {
        var source = NewSource(Tone(0.5));
        source.Loop = true;
        source.Time = 0.2f;
        source.Play();

        // 18 frames add 0.6 s to the 0.2 s sought: 0.8 s wraps at the clip's 0.5 s to 0.3 s.
        Host.RunFrames(18);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 2);

        source.Pause();
        Host.RunFrames(30);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 2);

        source.UnPause();
        Host.RunFrames(3);
        Assert.Equal(0.4f, source.Time, 2);
    }

    [Fact]
    public void A_clip_without_a_readable_header_is_logged_and_ends_at_once()
    {
        // The bytes begin like a WAV but hold no chunks, so no length is known and the source ends
        // within one frame, with a warning that names the clip.
        var source = NewSource(new SoundClip("Broken", "RIFF...."u8.ToArray()));
        source.Play();

        Host.RunFrames(1);

        Assert.False(source.IsPlaying);
        Assert.Equal(1, _log.Count("Broken", LogSeverity.Warning));
    }

    private static AudioSource NewSource(SoundClip clip)
    {
        var source = new SceneObject("Source").AddComponent<AudioSource>();
        // Leaves the start to the test's own Play call, after Clip, Loop and Time are set.
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Zero samples at the given rate: 0.5 s at 8000 Hz is 4000 samples. Internal because the audio
    /// fixture fills its bundles with these clips too.
    /// </summary>
    internal static SoundClip Tone(double seconds, int rate = 8000) =>
        new("Tone", Pelloway.SoundGen.Wav.Encode(new float[(int)Math.Round(seconds * rate)], rate));

    /// <summary>The same file with an unknown odd-sized chunk (padded to even) between "fmt " and "data".</summary>
    private static byte[] WithChunkBeforeData(byte[] wav)
    {
        // The size field says 3 while four bytes follow. A reader that skips 3 without the padding
        // byte lands one byte off and misses "data". The cut at 36 is the 12-byte RIFF header plus
        // the 24-byte "fmt " chunk.
        byte[] extra = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0];
        return [.. wav[..36], .. extra, .. wav[36..]];
    }

    /// <summary>A first page with a Vorbis identification header and a last page at the given sample position.</summary>
    private static byte[] Ogg(uint rate, long samples)
    {
        // Fills in only the packet type, the "vorbis" mark, the channel count at 11 and the sample
        // rate at 12; the rest stays zero.
        var id = new byte[30];
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = 1;
        BinaryPrimitives.WriteUInt32LittleEndian(id.AsSpan(12), rate);
        // The length is the last page's position divided by the rate: 132300 / 44100 = 3 s.
        return [.. Page(0, [(byte)id.Length]), .. id, .. Page(samples, [])];
    }

    /// <summary>
    /// Builds a page header and its segment table; the caller appends the body. The sample position
    /// is at byte 6 and the segment count at 26, while fields such as the checksum stay zero.
    /// </summary>
    private static byte[] Page(long granule, byte[] segments)
    {
        var page = new byte[27 + segments.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = (byte)segments.Length;
        segments.CopyTo(page, 27);
        return page;
    }
}
