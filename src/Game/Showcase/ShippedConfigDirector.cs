using GameFramework;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// A showcase's director that first reads the packaged tables through the resources module, then builds its scene;
/// it keeps the framework's modules updating while the scene runs.
/// </summary>
public abstract class ShippedConfigDirector : Component
{
    protected override void OnStart()
    {
        ShippedConfig.StartResources();
        StartRoutine(ShippedConfig.Load(OnConfigLoaded));
    }

    protected override void OnUpdate() => GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);

    /// <summary>The tables are read; the scene's modules can start.</summary>
    protected abstract void OnTablesLoaded();

    /// <summary>Starts the asset-bundle module, then the screen module, then runs <paramref name="onReady"/>.</summary>
    protected static void StartBundlesAndScreens(Action onReady) =>
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<AssetbundleModule>(), () =>
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<UIModule>(), onReady));

    private void OnConfigLoaded(ResourcesInfo? config)
    {
        ConfigRead.configRes = config;
        ConfigRead.IsUserJsonUtility = true; // the game's tables are wrapped in "Datas", as the game reads them
        OnTablesLoaded();
    }
}
