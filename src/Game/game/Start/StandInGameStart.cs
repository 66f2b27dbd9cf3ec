using GameFramework;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>
/// The game scene's start object until the game's own start component exists: runs the framework's start-up
/// chain through <see cref="GameStartEntry"/> with hooks that only load the configuration and enter play.
/// </summary>
public sealed class StandInGameStart : IGameStart
{
    public const string ObjectName = "GameStart";

    /// <summary>Registers the game scene's builder: the start object with its entry set up before it wakes.</summary>
    public static void Register(World world) => world.Scenes.Register(GameFrameworkLoad.GameSceneName, Build);

    public override void InitPatchManager() => LoadingUIShow();

    public override void InitConfig(ResourcesInfo? info)
    {
        ConfigRead.configRes = info;
        InitConfigOver();
    }

    public override void StartGame() => GameStartEntry.EnterGame = true;

    private static void Build()
    {
        var start = new SceneObject(ObjectName);
        start.SetActive(false);
        start.AddComponent<StandInGameStart>();
        var entry = start.AddComponent<GameStartEntry>();
        entry.AppName = AppSetting.DefaultMineGameName;
        start.SetActive(true);
    }
}
