/*
 * Guards the sound files in the repository's content folder against drifting from the generator
 * and from the sound table. One test encodes each generated sound again, compares it with the file
 * and checks its length, loudness and edges; the other reads the table's JSON and looks for each
 * clip on disk. Both find the folder by walking up from the test binaries to the solution file.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Pelloway.SoundGen;
using Platform.Audio;
using Platform.Bundles;

namespace GameFramework.Tests.Audio;

public sealed class GameSoundFilesTests
{
    private static readonly string s_content = Path.Combine(RepositoryRoot(), "content");

    [Theory]
    [InlineData("Click.wav", 0.03, 0.1)]
    [InlineData("PickUp.wav", 0.08, 0.25)]
    [InlineData("SpringBack.wav", 0.2, 0.5)]
    [InlineData("DropIn.wav", 0.15, 0.4)]
    [InlineData("Success.wav", 0.6, 1.5)]
    [InlineData("TruckLeave.wav", 1.2, 2.5)]
    public void Each_shipped_sound_is_the_generators_short_clip_loud_enough_and_without_a_click_at_its_edges(string file, double shortest, double longest)
    {
        var bytes = File.ReadAllBytes(Path.Combine(s_content, "audio", "once", file));
        var samples = Samples(bytes);
        // The number of samples in 1/500 of a second, that is 2 ms.
        var edge = Synth.SampleRate / 500;

        // Compared byte for byte, so a change to the generator or the encoder requires the files
        // to be written again.
        Assert.Equal(Wav.Encode(GameSounds.All.Single(s => s.file == file).make(), Synth.SampleRate), bytes);
        Assert.InRange(SoundHeader.Length(new SoundClip(file, bytes))!.Value, shortest, longest);
        Assert.InRange(samples.Max(Math.Abs), 0.4f, 0.9f);
        Assert.InRange(samples[0], -0.01f, 0.01f);
        Assert.All(samples[^edge..], s => Assert.InRange(s, -0.05f, 0.05f));
    }

    [Fact]
    public void The_sound_table_names_the_six_sounds_and_each_of_their_clips_is_shipped()
    {
        var table = JsonSerializer.Deserialize<JsonElement>(File.ReadAllText(Path.Combine(s_content, "data", "config", "AudioConfig.json")));
        var rows = table.GetProperty("Datas").EnumerateArray().ToList();
        // Relative paths with forward slashes and in lower case, the form the table's paths are
        // brought to below, so neither case nor the platform's separator matters.
        var shipped = Directory.GetFiles(s_content, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(s_content, f).Replace('\\', '/').ToLowerInvariant()).ToHashSet();

        Assert.Equal([1001, 2001, 2002, 2003, 2004, 2005], rows.Select(r => r.GetProperty("id").GetInt32()));
        Assert.All(rows, r => Assert.Contains(r.GetProperty("ResPath").GetString()!.ToLowerInvariant(), shipped));
    }

    /// <summary>
    /// Expects a 44-byte header followed by 16-bit little-endian samples, as a plain PCM WAV has.
    /// Dividing by 32767 maps the largest positive sample to 1.
    /// </summary>
    private static float[] Samples(byte[] wav) =>
        Enumerable.Range(0, (wav.Length - 44) / 2).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)) / 32767f).ToArray();

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Pelloway.sln")))
        {
            // Parent is null at the file system's root, which ends the climb with an exception
            // instead of a null reference.
            dir = dir.Parent ?? throw new InvalidOperationException("no Pelloway.sln above the tests");
        }
        return dir.FullName;
    }
}
