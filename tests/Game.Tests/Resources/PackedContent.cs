/*
 * Produces real packer output for tests to load. The constructor writes source files, runs
 * BundlePacker over them and points the static StreamingAssetsOverride at the result.
 * ManifestText, StoredPath and Services then read that output back through the same options that
 * packed it. Because the override is process-wide, an instance must be disposed before another
 * test relies on the default folders.
 */
using System.Text;
using GameFramework.Tests.Bundles;
using GameFramework.Tests.Storage;
using Pelloway.Packer;
using Platform.Files;
using Platform.Hosting;

namespace GameFramework.Tests.Resources;

/// <summary>
/// A content folder packed by the packer into a packaged folder that the bundle settings point at: one table,
/// a texture shared by three materials, a template and a scene.
/// </summary>
public sealed class PackedContent : IDisposable
{
    /// <summary>
    /// The whole data/config folder becomes this one bundle. Bundle names are in lower case even
    /// where the source is not, as with MainUI.object.
    /// </summary>
    public const string Config = "data/config.gbundle";
    public const string Texture = "textures/shared.png.gbundle";
    public const string Template = "ui/mainui.object.gbundle";
    public const string Scene = "scene/main.scene.gbundle";
    public static readonly string[] Materials = ["materials/a.mat.gbundle", "materials/b.mat.gbundle", "materials/c.mat.gbundle"];

    private readonly TempFolder _temp = new();

    /// <summary>
    /// One flag drives both the bundle and the manifest setting, so passing false gives plain files
    /// throughout.
    /// </summary>
    public PackedContent(bool encipher = true)
    {
        Write("data/config/LevelConfig.json", "[{\"id\":1,\"score\":30}]");
        // WriteAllBytes does not create folders, and the Write helper takes only text, so the
        // texture's folder is made here.
        File.WriteAllBytes(Directory.CreateDirectory(_temp.File("content/textures")).FullName + "/shared.png", BundleFixtures.Png);
        foreach (var material in new[] { "a", "b", "c" })
        {
            // All three materials name the same texture, which gives the packed set a shared
            // dependency.
            Write($"materials/{material}.mat", "{\"shader\":\"lit\",\"texture\":\"shared\"}");
        }
        Write("ui/MainUI.object", "{\"name\":\"MainUI\"}");
        Write("scene/Main.scene", "{\"objects\":[]}");
        Options = new PackOptions
        {
            ContentDir = _temp.File("content"),
            OutputDir = _temp.File("packaged/Android/Proj_Pelloway"),
            IsEncrypAB = encipher,
            IsReleaseAB = encipher,
            Key = "Seed1234",
            ResourceVersion = 6,
        };
        Result = new BundlePacker(Options).Pack();
        // The override is the root, two levels above OutputDir; the Android and project folders in
        // between have to match the path that the bundle settings build.
        AppFolders.StreamingAssetsOverride = _temp.File("packaged");
    }

    public PackOptions Options { get; }

    public PackResult Result { get; }

    public string ManifestText
    {
        get
        {
            var bytes = File.ReadAllBytes(Options.OutputDir + "/" + BundlePacker.ManifestFileName);
            // IsReleaseAB, not IsEncrypAB, decides whether the manifest is enciphered.
            return Options.IsReleaseAB ? LocalFileCrypto.DecryptBytesToString(bytes) : Encoding.UTF8.GetString(bytes);
        }
    }

    /// <summary>
    /// Files lie under the packer's stored name, so a test that opens one directly must map the
    /// bundle name first.
    /// </summary>
    public string StoredPath(string bundleName) => Options.OutputDir + "/" + BundlePacker.ObfuscatorName(bundleName);

    public StreamingBundleServices Services()
    {
        var services = new StreamingBundleServices();
        services.ReadStreamingPatchManifest(ManifestText);
        return services;
    }

    public void Dispose()
    {
        ProcessState.Reset();
        _temp.Dispose();
    }

    private void Write(string relative, string text)
    {
        var path = _temp.File("content/" + relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
