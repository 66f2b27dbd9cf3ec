using GameFramework;
using Proj_Pelloway.Showcase.Sample;
using Proj_Pelloway.UI.MainMenu;

namespace Proj_Pelloway;

/// <summary>The game's screens that may be opened by name (<see cref="UIModule.Open"/>, the program's "--open").</summary>
public static class GameScreens
{
    public static void Register()
    {
        UIFactory.Register<SampleScreen>();
        UIFactory.Register<MainUI>();
        UIFactory.Register<LoadingUI>();
        UIFactory.Register<MaskRayUI>();
        UIFactory.Register<RewardUI>();
        UIFactory.Register<SuccessUI>();
        UIFactory.Register<SettingUI>();
    }
}
