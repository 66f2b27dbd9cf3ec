using Pelloway.Packer.Art;
using Platform.Crypto;

namespace Pelloway.Packer;

/// <summary>
/// The files the package holds beside the bundles, from content/package/: "ProjectSetting.json", the native
/// SDK stand-in's "DesktopSdk.json" and the desktop entry "pelloway.desktop", copied to the packaged folder's root
/// with the icon the art step drew, and the keyword lines of "buildpackege.txt", enciphered with the data-file key
/// into "buildpackege" in the platform folder.
/// </summary>
public static class PackageFiles
{
    public const string SourceFolder = "package";
    public const string ProjectSettingFile = "ProjectSetting.json";
    public const string DesktopSdkFile = "DesktopSdk.json";
    public const string DesktopEntryFile = "pelloway.desktop";
    public const string KeywordFile = "buildpackege";
    public const string KeywordSource = KeywordFile + ".txt";

    /// <summary>Writes what content/package/ holds; what it lacks the game takes from its defaults.</summary>
    public static void Write(PackOptions options, string streamingDir, string platformFolder)
    {
        var source = Path.Combine(options.ContentDir, SourceFolder);
        var copied = new[] { ProjectSettingFile, DesktopSdkFile, DesktopEntryFile }.Select(name => Path.Combine(source, name));
        if (options.ArtDir is { } art)
        {
            copied = copied.Append(Path.Combine(art, AppIcon.FileName));
        }
        foreach (var file in copied.Where(File.Exists))
        {
            Directory.CreateDirectory(streamingDir);
            File.Copy(file, Path.Combine(streamingDir, Path.GetFileName(file)), overwrite: true);
        }
        var keywords = Path.Combine(source, KeywordSource);
        if (File.Exists(keywords))
        {
            var platform = Path.Combine(streamingDir, platformFolder);
            Directory.CreateDirectory(platform);
            File.WriteAllBytes(Path.Combine(platform, KeywordFile), Xxtea.Encrypt(File.ReadAllBytes(keywords), options.DataFileKey));
        }
    }
}
