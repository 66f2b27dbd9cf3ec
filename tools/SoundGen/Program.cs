/*
 * Renders each GameSounds.All entry to samples, encodes them and overwrites the file of that name.
 */
using Pelloway.SoundGen;

// Writes the game's sounds into the content folder: `dotnet run --project tools/SoundGen [folder]`.
var folder = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "content", "audio", "once");
Directory.CreateDirectory(folder);
foreach (var (file, make) in GameSounds.All)
{
    // A rate other than the synth's would shift pitch and length.
    var bytes = Wav.Encode(make(), Synth.SampleRate);
    File.WriteAllBytes(Path.Combine(folder, file), bytes);
    Console.WriteLine($"{file}: {bytes.Length} bytes");
}

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Pelloway.sln")))
        {
            return dir.FullName;
        }
    }
    // With no solution file in any parent folder, content/audio/once lands under the working
    // directory.
    return Directory.GetCurrentDirectory();
}
