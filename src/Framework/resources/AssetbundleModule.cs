using System.Collections;
using System.Globalization;
using Platform.Bundles;
using Platform.Logging;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.Threading;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// Loads assets, atlases, materials, templates and scenes out of bundles through the bundle manager, awaitably
/// or with callbacks, from short names. Keeps a cache of loaded objects (templates give a new instance each
/// call) and plain sprite and texture caches for the load helper. Takes references and never releases them;
/// <see cref="Shutdown"/> releases everything.
/// </summary>
public sealed class AssetbundleModule : GameFrameModule
{
    private readonly Dictionary<string, BundleAsset?> _objects = new(StringComparer.Ordinal);
    private readonly WaitForEndOfFrame _waitEndOfFrame = WaitForEndOfFrame.Instance;
    private Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private Dictionary<string, TextureImage> _textures = new(StringComparer.Ordinal);
    private Routine? _initRoutine;

    public override int Priority => ModulePriority.AssetbundleModule;

    /// <summary>The persistent object the module's routines run on.</summary>
    private static Component Runner => UpdateManager.Instance;

    public override void Init()
    {
        if (IsInitialized)
        {
            InitCallback?.Invoke();
            return;
        }
        if (_initRoutine is { IsDone: false })
        {
            return;
        }
        AssetBundleManager.Initialize();
        _sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        _textures = new Dictionary<string, TextureImage>(StringComparer.Ordinal);
        _initRoutine = Runner.StartRoutine(InitRoutine());
    }

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown()
    {
        _initRoutine?.Stop();
        _initRoutine = null;
        _sprites.Clear();
        _textures.Clear();
        _objects.Clear();
        AssetBundleManager.Shutdown();
        IsInitialized = false;
    }

    /// <summary>The asset from the full bundle name; null (the failure logged) when nothing was loaded.</summary>
    /// <param name="isPrefab">Kept for callers; it changes nothing.</param>
    public async Task<T?> LoadAssetAsync<T>(string assetBundleName, string assetName, bool isPrefab = false) where T : BundleAsset
    {
        var operation = AssetBundleManager.LoadAssetAsync(assetBundleName, assetName, typeof(T));
        await Runner.StartRoutine(operation);
        var asset = operation.GetAsset<T>();
        if (!BundleAsset.IsAlive(asset))
        {
            CLog.Error("加载资源失败:" + assetBundleName + "  AssName:" + assetName);
            return null;
        }
        return asset;
    }

    /// <summary>Asks the manager on every call; nothing is cached.</summary>
    public Task<T?> LoadAsset<T>(string assetBundleName, string assetName) where T : BundleAsset =>
        LoadAssetAsync<T>(BundleNaming.AssetBundle(assetBundleName), assetName);

    /// <summary>Serves the object cache, at once when it holds the asset; a failed load is cached as null and
    /// tried again next time.</summary>
    public void SynLoadAsset<T>(string assetBundleName, string assetName, Action<T?>? callback) where T : BundleAsset
    {
        var fullName = BundleNaming.AssetBundle(assetBundleName);
        var key = fullName + assetName;
        if (CachedAlive(key) is { } cached)
        {
            callback?.Invoke(cached as T);
            return;
        }
        RunLogged(async () =>
        {
            var asset = await LoadAssetAsync<T>(fullName, assetName);
            SetCachedObject(key, asset);
            callback?.Invoke(asset);
        });
    }

    /// <summary>A new instance, at the scene root, of the template (cached after its first load).</summary>
    /// <exception cref="GameFrameworkException">The template could not be loaded or read.</exception>
    public async Task<SceneObject> LoadPrefab(string assetBundleName, string? assetName = null)
    {
        assetName = string.IsNullOrEmpty(assetName) ? LastPart(assetBundleName) : assetName;
        var fullName = BundleNaming.AssetBundle(assetBundleName + BundleNaming.TemplateExtension);
        var template = await LoadTemplate(fullName, assetName);
        var instance = template is null ? null : TemplateObjects.Instantiate(template);
        if (instance is null)
        {
            throw new GameFrameworkException("Can not instantiate template '" + assetName + "' of bundle '" + fullName + "'.");
        }
        Utils.ResetShader(instance);
        return instance;
    }

    /// <summary>As <see cref="LoadPrefab"/>; a template that cannot be loaded logs and calls back with null.</summary>
    public void SynLoadPrefab(string assetBundleName, Action<SceneObject?>? callback, string? assetName = null) =>
        RunLogged(async () =>
        {
            SceneObject? instance = null;
            try
            {
                instance = await LoadPrefab(assetBundleName, assetName);
            }
            catch (GameFrameworkException e)
            {
                CLog.Error(e.Message);
            }
            callback?.Invoke(instance);
        });

    public Task<SpriteSheet?> LoadSpriteAtlas(string atlasName) => LoadAsset<SpriteSheet>(AtlasBundle(atlasName), LastPart(atlasName));

    public void SynLoadSpriteAtlas(string atlasName, Action<SpriteSheet?>? callback) =>
        SynLoadAsset(AtlasBundle(atlasName), LastPart(atlasName), callback);

    public Task<MaterialContent?> LoadMaterial(string materialName) =>
        LoadAsset<MaterialContent>(MaterialBundle(materialName), LastPart(materialName));

    public void SynLoadMaterial(string materialName, Action<MaterialContent?>? callback) =>
        SynLoadAsset(MaterialBundle(materialName), LastPart(materialName), callback);

    /// <summary>Loads the scene "scene/{lower path}.scene.gbundle", level last(path).</summary>
    public Task LoadScene(string scenePath, bool isAdditive = false, Action<float>? progress = null) =>
        LoadSceneBundle(BundleNaming.SceneBundle(scenePath), LastPart(scenePath), isAdditive, progress);

    public void SynLoadScene(string scenePath, bool isAdditive, Action<string>? completion, Action<float>? progress = null) =>
        SynLoadSceneBundle(BundleNaming.SceneBundle(scenePath), LastPart(scenePath), isAdditive, progress, completion);

    /// <summary>Reports the level's progress at most once a frame, at the end of the frame, then 1.</summary>
    public async Task LoadSceneBundle(string assetBundleName, string levelName, bool isAdditive, Action<float>? progress = null)
    {
        var started = (float)EngineTime.RealTimeSinceStartup;
        var operation = AssetBundleManager.LoadLevelAsync(assetBundleName, levelName, isAdditive);
        while (operation.Progress() < 1f)
        {
            await Runner.StartRoutine(WaitEndOfFrame());
            progress?.Invoke(operation.Progress());
            if (operation.IsDone())
            {
                break;
            }
        }
        progress?.Invoke(1f);
        var elapsed = (float)EngineTime.RealTimeSinceStartup - started;
        Utils.ResetShader(null);
        EngineLog.Info("Finished loading scene " + levelName + " in " + elapsed.ToString(CultureInfo.CurrentCulture) + " seconds");
        EngineLog.Info("当前场景 " + ActiveSceneName);
    }

    /// <summary>As <see cref="LoadSceneBundle"/>; the completion gets the name of the active scene.</summary>
    public void SynLoadSceneBundle(string assetBundleName, string levelName, bool isAdditive, Action<float>? progress, Action<string>? completion) =>
        RunLogged(async () =>
        {
            await LoadSceneBundle(assetBundleName, levelName, isAdditive, progress);
            completion?.Invoke(ActiveSceneName);
        });

    public Sprite? GetSprite(string key) => _sprites.GetValueOrDefault(key);

    public void AddSprite(string key, Sprite sprite) => _sprites[key] = sprite;

    public TextureImage? GetTexture2D(string key) => _textures.GetValueOrDefault(key);

    public void AddGetTexture2D(string key, TextureImage texture) => _textures[key] = texture;

    public BundleAsset? GetCachedObject(string key) => _objects.GetValueOrDefault(key);

    public void SetCachedObject(string key, BundleAsset? asset) => _objects[key] = asset;

    /// <summary>The part after the last "/", all of it when there is none.</summary>
    internal static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static string AtlasBundle(string atlasName) => AppSetting.UIAtlasDir + atlasName + ".spriteatlas";

    private static string MaterialBundle(string materialName) => "Materials/" + materialName + ".mat";

    private static string ActiveSceneName => World.Current.Scenes.ActiveScene;

    /// <summary>Runs a callback-form load; what it throws goes to the engine's log, and no callback follows.</summary>
    private static void RunLogged(Func<Task> load) => _ = MainThread.Run(async () =>
    {
        try
        {
            await load();
        }
        catch (Exception e)
        {
            EngineLog.Error(e.ToString());
        }
    });

    private IEnumerator InitRoutine()
    {
        var gameName = AppSetting.MineGameName;
        yield return AssetBundleManager.LoadManifest(gameName);
        if (AssetBundleManager.AssetBundleManifestObject is null)
        {
            // Start-up goes on; later loads then fail one by one.
            CLog.AssetBundleLog(gameName + "的Manifest文件加载失败");
            CompleteInit();
            yield break;
        }
        IsInitialized = true;
        yield return null;
        yield return null;
        CLog.AssetBundleLog("AssetbundleModule初始化完成");
        InitCallback?.Invoke();
    }

    private async Task<TemplateContent?> LoadTemplate(string fullName, string assetName)
    {
        var key = fullName + assetName;
        if (CachedAlive(key) is { } cached)
        {
            return cached as TemplateContent;
        }
        var template = await LoadAssetAsync<TemplateContent>(fullName, assetName, isPrefab: true);
        SetCachedObject(key, template);
        return template;
    }

    private BundleAsset? CachedAlive(string key) => _objects.TryGetValue(key, out var cached) && BundleAsset.IsAlive(cached) ? cached : null;

    private IEnumerator WaitEndOfFrame()
    {
        yield return _waitEndOfFrame;
    }
}
