using GameFramework;
using Proj_Pelloway.Showcase.Sample;

namespace Proj_Pelloway;

/// <summary>The game's screens that may be opened by name (<see cref="UIModule.Open"/>, the program's "--open").</summary>
public static class GameScreens
{
    public static void Register() => UIFactory.Register<SampleScreen>();
}
