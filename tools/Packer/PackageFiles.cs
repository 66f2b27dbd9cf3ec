using Platform.Crypto;

namespace Pelloway.Packer;

/// <summary>
/// The files the package holds beside the bundles, from content/package/: "ProjectSetting.json" and the native
/// SDK stand-in's "DesktopSdk.json", copied to the packaged folder's root, and the keyword lines of "buildpackege.txt", enciphered with the data-file key into
/// "buildpackege" in the platform folder.
/// </summary>
public static class PackageFiles
{
    public const string SourceFolder = "package";
    public const string ProjectSettingFile = "ProjectSetting.json";
    public const string DesktopSdkFile = "DesktopSdk.json";
    public const string KeywordFile = "buildpackege";
    public const string KeywordSource = KeywordFile + ".txt";

    /// <summary>Writes what content/package/ holds; what it lacks the game takes from its defaults.</summary>
    public static void Write(PackOptions options, string streamingDir, string platformFolder)
    {
        var source = Path.Combine(options.ContentDir, SourceFolder);
        foreach (var copied in new[] { ProjectSettingFile, DesktopSdkFile })
        {
            var setting = Path.Combine(source, copied);
            if (File.Exists(setting))
            {
                Directory.CreateDirectory(streamingDir);
                File.Copy(setting, Path.Combine(streamingDir, copied), overwrite: true);
            }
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
