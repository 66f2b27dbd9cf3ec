using GameFramework;

namespace Proj_Pelloway.Showcase;

/// <summary>Scenes the program can open with "--scene NAME" to show a part of the engine on its own. Names are lower
/// case and found whatever the case they are typed in.</summary>
public static class ShowcaseScenes
{
    public static readonly IReadOnlyDictionary<string, Action> All = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
    {
        [DemoScene.Name] = DemoScene.Build,
        [FrameworkCoreScene.Name] = FrameworkCoreScene.Build,
        [ClockScene.Name] = ClockScene.Build,
        [BundlesScene.Name] = BundlesScene.Build,
        [BlocksScene.Name] = BlocksScene.Build,
        [SaveDataScene.Name] = SaveDataScene.Build,
        [CargoScene.Name] = CargoScene.Build,
        [WidgetsScene.Name] = WidgetsScene.Build,
        [PointerScene.Name] = PointerScene.Build,
        [ConfigScene.Name] = ConfigScene.Build,
        [AssetModuleScene.Name] = AssetModuleScene.Build,
        [PlayScene.Name] = PlayScene.Build,
        [PackedScene.Name] = PackedScene.Build,
        [CameraCanvasScene.Name] = CameraCanvasScene.Build,
        [ArtScene.Name] = ArtScene.Build,
        [AudioScene.Name] = AudioScene.Build,
        [LevelSoundsScene.Name] = LevelSoundsScene.Build,
        [TextEffectsScene.Name] = TextEffectsScene.Build,
        [EffectsScene.Name] = EffectsScene.Build,
        [UiHelpersScene.Name] = UiHelpersScene.Build,
        [RewardVideoScene.Name] = RewardVideoScene.Build,
        [GuideScene.Name] = GuideScene.Build,
        [GuiScene.Name] = GuiScene.Build,
    };
}
