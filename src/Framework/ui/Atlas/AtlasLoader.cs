using Platform.Rendering;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Answers the late atlas requests of templates from the asset bundles while it is enabled: from the open bundle
/// of the tag, or, when that is not open, by loading it. Requests waiting for a load are kept per tag, so two
/// tags in flight each get their own atlas.
/// </summary>
public sealed class AtlasLoader : Component
{
    private readonly Dictionary<string, List<Action<SpriteAtlas?>>> _pending = new(StringComparer.Ordinal);

    /// <summary>When set, every request is ignored.</summary>
    public static bool IsDisabled { get; set; }

    /// <summary>Load an atlas that no open bundle holds.</summary>
    public bool isAutoLoaderAtlas { get; set; } = true;

    /// <summary>How many tags wait for their load.</summary>
    public int PendingTags => _pending.Count;

    internal static void RestoreDefaults() => IsDisabled = false;

    /// <summary>Whether a loader of the current world still loads an atlas that was asked for.</summary>
    public static bool AnyPending() => World.Current.FindComponents<AtlasLoader>().Any(loader => loader.PendingTags > 0);

    protected override void OnEnabled() => SpriteAtlasRequests.AtlasRequested += OnAtlasRequested;

    protected override void OnDisabled() => SpriteAtlasRequests.AtlasRequested -= OnAtlasRequested;

    protected override void OnDestroyed() => SpriteAtlasRequests.AtlasRequested -= OnAtlasRequested;

    private void OnAtlasRequested(string tag, Action<SpriteAtlas?> answer)
    {
        if (IsDisabled)
        {
            return;
        }
        CLog.AssetBundleLog("RequestAtlas:" + tag);
        var atlas = LoadAtlasFromBundle(AtlasBundles.BundleName(tag), tag);
        if (atlas is not null || !isAutoLoaderAtlas)
        {
            answer(atlas);
            return;
        }
        if (_pending.TryGetValue(tag, out var waiting))
        {
            waiting.Add(answer);
            return;
        }
        _pending[tag] = [answer];
        CLog.Log(tag + "图集未找到，重新加载");
        ResLoadHelper.LoadAsset(AtlasBundles.AssetPath(tag), info => OnAtlasLoaded(tag, info));
    }

    private static SpriteAtlas? LoadAtlasFromBundle(string bundleName, string atlasName)
    {
        if (AtlasBundles.Loaded(bundleName) is not { } bundle)
        {
            CLog.AssetBundleLog("图集资源包未加载：" + bundleName);
            return null;
        }
        var atlas = AtlasBundles.FromBundle(bundle, atlasName);
        if (atlas is null)
        {
            CLog.AssetBundleLog("图集资源加载失败：" + atlasName);
        }
        return atlas;
    }

    /// <summary>Answers the tag's waiting requests; a failed load answers none and lets a later request try again.</summary>
    private void OnAtlasLoaded(string tag, ResourcesInfo? info)
    {
        _pending.Remove(tag, out var waiting);
        if (info is null)
        {
            CLog.Warning("图集加载失败");
            return;
        }
        if (info.mainObject is not Platform.Bundles.SpriteSheet sheet)
        {
            return;
        }
        CLog.Log("图集重新加载成功：" + sheet.Name);
        var atlas = AtlasBundles.FromSheet(sheet);
        foreach (var answer in waiting ?? [])
        {
            answer(atlas);
        }
    }
}
