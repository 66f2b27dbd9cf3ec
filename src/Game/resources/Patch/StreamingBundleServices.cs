/*
 * Answers bundle lookups from the packaged folder using a manifest built from text the caller
 * supplies; while no manifest is set, CheckHaveLocalAsset answers false for any name.
 */
namespace GameFramework;

/// <summary>Bundle services over the manifest shipped in the packaged folder.</summary>
public sealed class StreamingBundleServices : PatchBundleServices
{
    protected override string PathBase => AssetBundleSettings.ABStreamingAssetsPath;

    protected override bool BundlesInApp => true;

    protected override bool RawFilesInApp => true;

    public void ReadStreamingPatchManifest(string? text) => Manifest = new PatchManifest(text);

    public override bool CheckHaveLocalAsset(string bundleName) => Manifest is not null && Manifest.ContainsByBundleName(bundleName);
}
