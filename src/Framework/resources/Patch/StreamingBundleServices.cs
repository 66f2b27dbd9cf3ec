namespace GameFramework;

/// <summary>Bundle services over the manifest shipped in the packaged folder.</summary>
public sealed class StreamingBundleServices : PatchBundleServices
{
    protected override string PathBase => AppSetting.ABStreamingAssetsPath;

    protected override bool BundlesInApp => true;

    protected override bool RawFilesInApp => true;

    public void ReadStreamingPatchManifest(string? text) => Manifest = new PatchManifest(text);

    /// <summary>Services over the enciphered "ABFiles.txt" of the packaged folder; an empty manifest when it is missing.</summary>
    public static StreamingBundleServices ReadShippedManifest()
    {
        var services = new StreamingBundleServices();
        var path = AppSetting.ABStreamingAssetsPath + "ABFiles.txt";
        services.ReadStreamingPatchManifest(File.Exists(path) ? LocalFileCrypto.DecryptBytesToString(File.ReadAllBytes(path)) : null);
        return services;
    }

    public override bool CheckHaveLocalAsset(string bundleName) => Manifest is not null && Manifest.ContainsByBundleName(bundleName);
}
