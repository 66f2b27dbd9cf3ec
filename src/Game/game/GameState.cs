/*
 * Ties the game's static state to the host's lifetime: the module initializer hands Reset to
 * ProcessState as the assembly loads, and Reset puts the listed statics back one by one. A mutable
 * static that Reset doesn't reach keeps its value.
 */
using System.Runtime.CompilerServices;
using Platform.Hosting;
using Proj_Pelloway.Config;
using Proj_Pelloway.Showcase;

namespace Proj_Pelloway;

/// <summary>The game's static switches and records, restored in one step when a host is disposed.</summary>
internal static class GameState
{
#pragma warning disable CA2255 // the game's one hook into the host's lifetime, wired as soon as the game loads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => ProcessState.Register(Reset);

    private static void Reset()
    {
        MoveControl.RestoreDefaults();
        MineGameMain.RestoreDefaults();
        GameHelp.RestoreDefaults();
        ABTestRunTime.RestoreDefaults();
        AntiAddiction.RestoreDefaults();
        ItemEntity.ResetSkinPool();
        RewardVideoScene.PressesItself = false;
    }
}
