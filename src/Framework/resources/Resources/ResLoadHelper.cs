/*
 * Static shortcuts that turn a short asset name into the path the resources module expects. Each
 * call looks the module up, adds a folder or extension where one is needed, and passes the handler
 * on unchanged. The module lower-cases the names, so letter case does not matter, and appends the
 * bundle extension itself except for LoadAssetNoExtName, whose caller must give the full name.
 */
namespace GameFramework;

/// <summary>Forwards loads to the resources module, putting the usual folder and extension around a short name.</summary>
public static class ResLoadHelper
{
    private static ResourcesModule Module => GameFrameEntry.GetModule<ResourcesModule>();

    public static void LoadAsset(string path, ResourcesModule.LoadAssetCompleteHandler? handler, object?[]? args = null) =>
        Module.LoadAsset(path, handler, args);

    public static void LoadAssetNoExtName(string path, ResourcesModule.LoadAssetCompleteHandler? handler, object?[]? args = null) =>
        Module.LoadAssetNoExtName(path, handler, args);

    /// <summary>Starts at once; for a bundle already loaded the handler runs before this returns.</summary>
    public static void LoadAssetNow(string path, ResourcesModule.LoadAssetCompleteHandler? handler, object?[]? args = null) =>
        Module.LoadBundleByName(path, handler, args);

    /// <summary>
    /// "UI/Main" becomes "Prefabs/UI/Main" here and "prefabs/ui/main.object" plus the bundle
    /// extension in the module.
    /// </summary>
    public static void LoadPrefab(string path, ResourcesModule.LoadAssetCompleteHandler? handler, object?[]? args = null) =>
        Module.LoadPrefab("Prefabs/" + path, handler, args);

    public static void LoadModelPrefab(string path, ResourcesModule.LoadAssetCompleteHandler? handler, object?[]? args = null) =>
        Module.LoadPrefab("Model/" + path, handler, args);

    /// <summary>The caller gives the file extension.</summary>
    public static void LoadTexture(string path, ResourcesModule.LoadAssetCompleteHandler? handler, object?[]? args = null) =>
        Module.LoadAsset("Textures/" + path, handler, args);

    /// <summary>
    /// "Stone" asks for "materials/stone.mat" plus the bundle extension, so the caller leaves
    /// ".mat" out.
    /// </summary>
    public static void LoadMaterial(string path, ResourcesModule.LoadAssetCompleteHandler? handler, object?[]? args = null) =>
        Module.LoadAsset("Materials/" + path + ".mat", handler, args);

    public static void LoadScene(string sceneName, ResourcesModule.LoadAssetCompleteHandler? handler, bool isAdditive = false,
        ResourcesModule.LoadProgressHandler? progress = null) =>
        Module.LoadScene(sceneName, handler, isAdditive, progress);
}
