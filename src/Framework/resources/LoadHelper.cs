using Platform.Bundles;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Short, path-based loads over the asset-bundle module: awaitable, or by request id with a callback. Sprites
/// made from textures and textures cut from atlases go into the module's caches and are made once.
/// </summary>
public static class LoadHelper
{
    /// <summary>Called with the request id and the asset (null when nothing loaded).</summary>
    public delegate void CallBack<in T>(int requestId, T? asset);

    /// <summary>Called with the request id once a scene has loaded.</summary>
    public delegate void CallBack(int requestId);

    /// <summary>Called with the request id before anything loads.</summary>
    public delegate void LoadTakId(int requestId);

    private const string TextureFolder = "Textures/";
    private const string PrefabFolder = "Prefabs/";
    private const string ModelFolder = "Model/";

    private static int s_lastRequestId;

    private static AssetbundleModule Module => GameFrameEntry.GetModule<AssetbundleModule>();

    /// <summary>Ids run 1 … 2147483646, then 0.</summary>
    public static int NextRequestId()
    {
        s_lastRequestId = s_lastRequestId + 1 == int.MaxValue ? 0 : s_lastRequestId + 1;
        return s_lastRequestId;
    }

    public static Task<TextureImage?> LoadTexture(string assetBundleName) =>
        Module.LoadAsset<TextureImage>(TextureBundle(assetBundleName), AssetbundleModule.LastPart(assetBundleName));

    /// <summary>A sprite over the whole texture "Textures/{path}.png", cached under the path.</summary>
    public static Task<Sprite?> LoadSprite(string assetBundleName) =>
        LoadCachedSprite(assetBundleName, TextureBundle(assetBundleName), AssetbundleModule.LastPart(assetBundleName));

    /// <summary>A sprite over the whole texture of the bundle named by the path itself.</summary>
    /// <exception cref="ArgumentException">The path's last part has no extension.</exception>
    public static Task<Sprite?> LoadSpriteForAll(string assetBundleName)
    {
        var last = AssetbundleModule.LastPart(assetBundleName);
        var dot = last.LastIndexOf('.');
        if (dot < 0)
        {
            return Task.FromException<Sprite?>(new ArgumentException("'" + assetBundleName + "' names no file with an extension.", nameof(assetBundleName)));
        }
        return LoadCachedSprite(assetBundleName, assetBundleName, last[..dot]);
    }

    /// <summary>The atlas sprite's pixels as a texture, cached under the sprite name whatever the atlas.</summary>
    public static async Task<TextureImage?> LoadTexture2DForAtlas(string uiAtlas, string spriteName)
    {
        var module = Module;
        if (module.GetTexture2D(spriteName) is { } cached)
        {
            return cached;
        }
        var atlas = await module.LoadSpriteAtlas(uiAtlas);
        if (atlas?.GetSprite(spriteName) is not { } sprite)
        {
            return null;
        }
        var texture = AtlasTextures.CopySprite(atlas.Texture, sprite);
        module.AddGetTexture2D(spriteName, texture);
        return texture;
    }

    public static Task<SoundClip?> LoadSound(string assetBundleName) =>
        Module.LoadAsset<SoundClip>(assetBundleName, FirstPart(AssetbundleModule.LastPart(assetBundleName)));

    public static Task<T?> LoadAsset<T>(string assetBundleName, string? assetName) where T : BundleAsset =>
        Module.LoadAsset<T>(assetBundleName, AssetNameOrDefault(assetBundleName, assetName));

    public static Task<SceneObject> LoadPrefab(string PrefabsName) => Module.LoadPrefab(PrefabFolder + PrefabsName);

    public static Task<SceneObject> LoadModelPrefab(string PrefabsName) => Module.LoadPrefab(ModelFolder + PrefabsName);

    public static Task LoadScene(string sceneName, bool isAdditive = false, Action<float>? cbProgress = null) =>
        Module.LoadScene(sceneName, isAdditive, cbProgress);

    public static void LoadPrefab(string name, CallBack<SceneObject>? callBack, LoadTakId? loadTakId) =>
        Module.SynLoadPrefab(PrefabFolder + name, Forward(callBack, loadTakId));

    public static void LoadModelPrefab(string name, CallBack<SceneObject>? callBack, LoadTakId? loadTakId) =>
        Module.SynLoadPrefab(ModelFolder + name, Forward(callBack, loadTakId));

    public static void LoadTexture(string path, CallBack<TextureImage>? callBack, LoadTakId? loadTakId) =>
        Module.SynLoadAsset(TextureBundle(path), AssetbundleModule.LastPart(path), Forward(callBack, loadTakId));

    public static void LoadAsset<T>(string path, CallBack<T>? callBack, LoadTakId? loadTakId, string? assetName) where T : BundleAsset =>
        Module.SynLoadAsset(path, AssetNameOrDefault(path, assetName), Forward(callBack, loadTakId));

    /// <summary>Calls back once the scene has loaded; a failed load is logged and calls nothing.</summary>
    public static async void LoadScene(string sceneName, CallBack? callBack, LoadTakId? loadTakId, bool isAdditive = false, Action<float>? cbProgress = null)
    {
        var id = TakeId(loadTakId);
        try
        {
            await LoadScene(sceneName, isAdditive, cbProgress);
        }
        catch (Exception e)
        {
            EngineLog.Error(e.ToString());
            return;
        }
        callBack?.Invoke(id);
    }

    internal static void ResetRequestIds(int lastRequestId = 0) => s_lastRequestId = lastRequestId;

    private static async Task<Sprite?> LoadCachedSprite(string path, string bundleName, string assetName)
    {
        var module = Module;
        if (module.GetSprite(path) is { } cached)
        {
            return cached;
        }
        var texture = await module.LoadAsset<TextureImage>(bundleName, assetName);
        if (texture is null)
        {
            return null;
        }
        var sprite = Sprite.FromTexture(texture);
        module.AddSprite(path, sprite);
        return sprite;
    }

    /// <summary>Takes the request's id, tells it to the caller, and returns the module's callback that hands
    /// the asset on with that id.</summary>
    private static Action<T?> Forward<T>(CallBack<T>? callBack, LoadTakId? loadTakId)
    {
        var loadID = TakeId(loadTakId);
        return asset => callBack?.Invoke(loadID, asset);
    }

    private static int TakeId(LoadTakId? loadTakId)
    {
        var id = NextRequestId();
        loadTakId?.Invoke(id);
        return id;
    }

    private static string TextureBundle(string path) => TextureFolder + path + ".png";

    private static string AssetNameOrDefault(string path, string? assetName) =>
        string.IsNullOrEmpty(assetName) ? FirstPart(AssetbundleModule.LastPart(path)) : assetName;

    /// <summary>The part before the first ".", all of it when there is none.</summary>
    private static string FirstPart(string name) => name.IndexOf('.') is var dot and >= 0 ? name[..dot] : name;
}
