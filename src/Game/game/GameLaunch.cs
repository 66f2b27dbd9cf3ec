using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>What the game sets up once its first scene has loaded: the test channel's keeper and the build stamp.</summary>
public static class GameLaunch
{
    public static void AfterFirstScene(World world)
    {
        void OnLoaded(string scene)
        {
            world.Scenes.SceneLoaded -= OnLoaded;
            ABTestRunTime.Create(world);
            AppBuildVersion.ShowAppBuildVersion();
        }
        world.Scenes.SceneLoaded += OnLoaded;
    }
}
