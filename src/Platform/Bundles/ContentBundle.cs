using Platform.Logging;
using Platform.Scene;

namespace Platform.Bundles;

/// <summary>
/// An open bundle: its ordered asset table and the assets loaded from it. Names are looked up without case on the
/// short name (last path part up to its first dot). Each asset is decoded once and shared until the bundle
/// is unloaded; unloading with its objects destroys them.
/// </summary>
public sealed class ContentBundle
{
    private static readonly List<ContentBundle> s_openBundles = new();

    private readonly IBundleSource _source;
    private readonly Dictionary<int, BundleAsset> _loaded = new();
    private readonly Dictionary<int, Task<BundleAsset>> _decoding = new();

    private ContentBundle(BundleHeader header, IBundleSource source)
    {
        Name = header.BundleName;
        Entries = header.Entries;
        AssetNames = header.Entries.Select(e => e.Name).ToArray();
        _source = source;
    }

    public string Name { get; }

    public IReadOnlyList<BundleEntry> Entries { get; }

    /// <summary>Asset names in table order; the first is the bundle's main asset.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    public bool IsUnloaded { get; private set; }

    public static IReadOnlyList<ContentBundle> AllOpen => s_openBundles;

    /// <summary>
    /// Whether <see cref="DecodeMainAssetInBackground"/> starts anything: a host on a real clock turns it on. A host
    /// that steps frames (headless runs, fixed-step windows) keeps decoding in the frame that asks, so what a given
    /// frame shows never depends on a worker's speed.
    /// </summary>
    public static bool DecodesInBackground { get; set; }

    /// <summary>Starts opening a bundle file whose content begins at <paramref name="offset"/>.</summary>
    public static BundleOpenRequest OpenFromFileAsync(string path, long offset = 0) => new(path, offset);

    /// <summary>Opens a bundle held in memory at once; null, with a logged reason, when the bytes are no bundle.</summary>
    public static ContentBundle? OpenFromMemory(byte[] content, string? label = null)
    {
        if (TryOpenFromMemory(content, out var bundle, out var error))
        {
            return bundle;
        }
        EngineLog.Warning($"Bundle '{label ?? "(memory)"}' couldn't be opened: {error}");
        return null;
    }

    public static bool TryOpenFromMemory(byte[] content, out ContentBundle? bundle, out string? error)
    {
        try
        {
            using var stream = new MemoryStream(content, writable: false);
            var header = BundleHeader.Read(stream, content.Length);
            bundle = Register(header, new MemoryBundleSource(content));
            error = null;
            return true;
        }
        catch (BundleFormatException e)
        {
            bundle = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>Unloads every open bundle.</summary>
    public static void UnloadAll(bool unloadLoadedObjects)
    {
        foreach (var bundle in s_openBundles.ToArray())
        {
            bundle.Unload(unloadLoadedObjects);
        }
    }

    public bool Contains(string name) => FindEntry(name, typeof(BundleAsset)) >= 0;

    /// <summary>The asset of that name whose object is a <paramref name="type"/>; null when there is none or it is damaged.</summary>
    public BundleAsset? LoadAsset(string name, Type type)
    {
        if (IsUnloaded)
        {
            EngineLog.Error($"Bundle '{Name}' is unloaded; asset '{name}' couldn't be loaded.");
            return null;
        }
        var index = FindEntry(name, type);
        if (index < 0)
        {
            return null;
        }
        if (_loaded.TryGetValue(index, out var loaded))
        {
            return loaded;
        }
        return Decode(index);
    }

    public T? LoadAsset<T>(string name) where T : BundleAsset => LoadAsset(name, typeof(T)) as T;

    /// <summary>
    /// Starts decoding the main asset on a worker thread when it is an image or an atlas, whose decoding is the
    /// costly part of a load; null when there is nothing to start or <see cref="DecodesInBackground"/> is off. The
    /// main thread takes the result at the asset's first load, waiting for it only if the load comes first.
    /// </summary>
    public Task? DecodeMainAssetInBackground()
    {
        if (!DecodesInBackground || Entries.Count == 0 || Entries[0].Kind is not (BundleAssetKind.Texture or BundleAssetKind.SpriteAtlas)
            || _loaded.ContainsKey(0) || _decoding.ContainsKey(0))
        {
            return null;
        }
        var entry = Entries[0];
        var source = _source;
        var task = Task.Run(() =>
        {
            var asset = AssetDecoder.Decode(entry, source.ReadPayload(entry));
            (asset as SpriteSheet)?.Texture.DecodePixels();
            return asset;
        });
        _decoding[0] = task;
        return task;
    }

    public AssetLoadRequest LoadAssetAsync(string name, Type type) => new(this, name, type);

    /// <summary>
    /// Loads a scene of this bundle through the world's scene loader. A scene asset of that name is built by
    /// the run's <see cref="ISceneContentBuilder"/> when one is registered; otherwise a builder registered under the name is used.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string sceneName, bool additive)
    {
        var scene = LoadAsset<SceneContent>(sceneName);
        var scenes = World.Current.Scenes;
        if (scene is not null && WorldServices.Current.Find<ISceneContentBuilder>() is { } builder)
        {
            scenes.Register(sceneName, () => builder.Build(scene));
        }
        else if (scene is not null && !scenes.IsRegistered(sceneName))
        {
            EngineLog.Warning($"Scene '{sceneName}' of bundle '{Name}' has no builder; it loads empty.");
            scenes.Register(sceneName, static () => { });
        }
        return scenes.LoadAsync(sceneName, additive);
    }

    /// <summary>Closes the bundle; with <paramref name="unloadLoadedObjects"/> the assets loaded from it are destroyed.</summary>
    public void Unload(bool unloadLoadedObjects)
    {
        if (IsUnloaded)
        {
            return;
        }
        IsUnloaded = true;
        s_openBundles.Remove(this);
        if (unloadLoadedObjects)
        {
            foreach (var asset in _loaded.Values)
            {
                asset.Destroy();
            }
        }
        _loaded.Clear();
    }

    internal static ContentBundle Register(BundleHeader header, IBundleSource source)
    {
        var bundle = new ContentBundle(header, source);
        s_openBundles.Add(bundle);
        return bundle;
    }

    /// <summary>Short name of an asset path: the last path part up to its first dot.</summary>
    public static string ShortName(string name)
    {
        var slash = name.LastIndexOfAny(['/', '\\']);
        var last = slash >= 0 ? name[(slash + 1)..] : name;
        var dot = last.IndexOf('.');
        return dot > 0 ? last[..dot] : last;
    }

    private int FindEntry(string name, Type type)
    {
        var shortName = ShortName(name);
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            if (string.Equals(entry.Name, shortName, StringComparison.OrdinalIgnoreCase)
                && type.IsAssignableFrom(AssetDecoder.AssetTypeOf(entry.Kind)))
            {
                return i;
            }
        }
        return -1;
    }

    private BundleAsset? Decode(int index)
    {
        var entry = Entries[index];
        try
        {
            var asset = _decoding.Remove(index, out var decoding)
                ? decoding.GetAwaiter().GetResult()
                : AssetDecoder.Decode(entry, _source.ReadPayload(entry));
            _loaded[index] = asset;
            return asset;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Asset '{entry.Name}' of bundle '{Name}' couldn't be loaded: {e.Message}");
            return null;
        }
    }

}
