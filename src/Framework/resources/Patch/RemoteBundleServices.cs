namespace GameFramework;

/// <summary>Bundle services over the manifest of a store-delivered asset pack in its own folder.</summary>
public sealed class RemoteBundleServices : PatchBundleServices
{
    private readonly string _folder;

    public RemoteBundleServices(string? manifestText, string folder, GPAssetPackType packType)
    {
        Manifest = new PatchManifest(manifestText);
        _folder = folder + "/";
        PackType = packType;
    }

    public GPAssetPackType PackType { get; }

    protected override string PathBase => _folder;

    protected override bool BundlesInApp => PackType == GPAssetPackType.InstallTime;

    protected override bool RawFilesInApp => false;

    public override bool CheckHaveLocalAsset(string bundleName) => true;
}
