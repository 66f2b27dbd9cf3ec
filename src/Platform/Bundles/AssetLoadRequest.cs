namespace Platform.Bundles;

/// <summary>Loading one asset out of an open bundle, finished in a later frame.</summary>
public sealed class AssetLoadRequest : FrameRequest
{
    private readonly ContentBundle _bundle;
    private readonly string _name;
    private readonly Type _type;

    internal AssetLoadRequest(ContentBundle bundle, string name, Type type)
    {
        _bundle = bundle;
        _name = name;
        _type = type;
    }

    /// <summary>The asset once done; null when the bundle holds none of that name and type.</summary>
    public BundleAsset? Asset { get; private set; }

    protected override void Complete()
    {
        Asset = _bundle.LoadAsset(_name, _type);
        if (Asset is null)
        {
            Error = $"no asset '{_name}' of type {_type.Name} in bundle '{_bundle.Name}'";
        }
    }
}
