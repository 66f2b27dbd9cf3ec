/*
 * Guards against state leaking from one run into the next. StaticMember lists the writable statics
 * of three assemblies by reflection, RestoreCheck plants another value in each and resets the
 * process, and a static that keeps the planted value is a fault unless it is listed as a process
 * fact. Two further tests guard the guard: one finds stale entries in the list, the other proves
 * that the check can fail.
 */
using System.Reflection;
using Platform.Hosting;
using Platform.Scene;
using Proj_Pelloway;

namespace GameFramework.Tests.Statics;

/// <summary>
/// Every static a process keeps, in the platform, the framework and the game, is either a fact of the process
/// (allowed below, with the reason) or restored when a host ends, so the next run starts as a fresh process would.
/// </summary>
public sealed class StaticsTests
{
    /// <summary>
    /// One type stands for each assembly, and the whole assembly is scanned; moving such a type to
    /// another assembly would change what is covered.
    /// </summary>
    private static readonly Assembly[] s_assemblies = [typeof(World).Assembly, typeof(GameFrameEntry).Assembly, typeof(ConfigMgr).Assembly];

    /// <summary>Statics that are true of the process, not of a run, by member or by whole type; each says why.</summary>
    private static readonly Dictionary<string, string> s_processFacts = new(StringComparer.Ordinal)
    {
        ["Platform.Scene.World"] = "the world running now: a host makes its own current and leaves it when it ends",
        ["Platform.Threading.MainThread"] = "the thread the frame loop runs on, claimed by each host as it starts",
        ["Platform.Scene.SceneObject.s_nextInstanceId"] = "instance ids are never reused in a process, so objects of two runs never compare equal",
        ["Platform.Rendering.ViewCamera"] = "a cache of the main camera stamped with its world and frame, so it never answers for another run",
        ["Platform.Text.SystemFonts"] = "the machine's font files, found once a process",
        ["Platform.Text.SystemFontSet"] = "the composite font of the machine's fonts, built once a process",
        ["Platform.Text.GlyphAtlas.Resizes"] = "resizes of the process's glyph atlases, which belong to its fonts; read only as a change",
        ["Platform.UI.UiGraphic.RebuildCount"] = "a running count read only as a difference, by tests and benchmarks",
        ["Platform.Resources.BuiltinResources.Default"] = "the program folder's built-in resources, the same for every run",
        ["Platform.Logging.EngineLog.MessageLogged"] = "the process's log; its listeners (the log file, remote logging, recorders) remove themselves when they end",
        ["Platform.Logging.EngineLog.LogMessageReceived"] = "the process's log by type; its listeners (the console's pages) remove themselves when they shut down",
        ["Platform.Logging.EngineLog.LogMessageReceivedThreaded"] = "the process's log by type, on the writing thread; its listeners remove themselves when they shut down",
        ["Platform.Logging.EngineLog.EchoToConsole"] = "whether the process echoes its log to its console",
        ["Platform.Logging.EngineLog.Echo"] = "how the process's console shows the echo",
        ["Platform.NativeSdk.NativeSdkStandIn.DefaultBuild"] = "the build a test process fixes for all its runs, so they read the same in both configurations",
        ["Platform.Logging.RecordLimit.Current"] = "how many calls and events a process keeps for reading back: a shipped game the last thousand, a test process all",
        ["Platform.Desktop.X11Display.s_asking"] = "the process's connection asking the X server whether it answers, held only until the window has its own",
        ["Platform.Desktop.WindowEventHook"] = "the window library's event callbacks, installed once a process",
        ["Platform.Desktop.RaylibTrace"] = "the window library's trace callback and its lines, installed once a process",
        ["GameFramework.CrashReportAgent.s_enabled"] = "the process's handler of unhandled exceptions is installed once",
        ["GameFramework.Utility+Text.s_builder"] = "a scratch builder per thread, emptied before each use",
        ["Platform.Gui.GuiToolkit.s_loads"] = "whether the GUI toolkit's native library loads, found out once a process",
        ["Platform.Gui.GuiSession.Current"] = "the GUI pass running now: set as a pass begins and cleared as it ends",
        ["Platform.Gui.Gui.Scale"] = "the running GUI pass's scale, readable only inside a pass, which starts it at 1",
        ["Proj_Pelloway.ProgramExit.Code"] = "the exit code of the process",
    };

    /// <summary>
    /// A new writable static fails here until a step registered with ProcessState restores it or
    /// s_processFacts gives a reason to keep it.
    /// </summary>
    [Fact]
    public void Every_static_of_the_three_assemblies_is_a_process_fact_or_restored_by_the_reset()
    {
        var members = StaticMember.Of(s_assemblies.SelectMany(StaticMember.TypesOf)).ToList();

        // Process facts are filtered out before the check, not after, because the check overwrites
        // what it is given; planting a value in the running world or the log would disturb the
        // test process itself.
        var faults = RestoreCheck.Unrestored(members.Where(m => !IsProcessFact(m)));

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void Every_allowed_process_fact_still_exists()
    {
        // Keys may name a member or a whole type, so both names go into the set:
        // "Platform.Scene.World" matches as an owner, "Platform.Logging.EngineLog.Echo" as a
        // member. A type left without writable statics yields no name, so its key fails as stale.
        var names = StaticMember.Of(s_assemblies.SelectMany(StaticMember.TypesOf)).SelectMany(m => new[] { m.Name, m.OwnerName }).ToHashSet();

        Assert.All(s_processFacts.Keys, name => Assert.Contains(name, names));
    }

    [Fact]
    public void A_planted_static_fails_unless_the_reset_restores_it()
    {
        // Must come before the check, whose resets run the registered steps; otherwise
        // RestoredSwitch would be reported as a third fault.
        ProcessState.Register(PlantedStatics.Restore);

        var faults = RestoreCheck.Unrestored(StaticMember.Of([typeof(PlantedStatics)]));

        var prefix = typeof(PlantedStatics).FullName + ".";
        // The order matters: StaticMember yields fields before properties. Each fault reads "name:
        // reason", so cutting at the first colon leaves the name.
        Assert.Equal([prefix + "s_forgottenCount", prefix + "ForgottenName"], faults.Select(f => f[..f.IndexOf(':')]));
    }

    /// <summary>
    /// An entry for a type excuses all its statics, including ones added later, so an entry for a
    /// single member is the narrower choice.
    /// </summary>
    private static bool IsProcessFact(StaticMember member) =>
        s_processFacts.ContainsKey(member.Name) || s_processFacts.ContainsKey(member.OwnerName);

    /// <summary>Statics planted in the test assembly: two nobody restores and one a registered step restores.</summary>
    private static class PlantedStatics
    {
        /// <summary>
        /// Planted as 4 and still 4 after the reset, hence a fault.
        /// </summary>
        internal static int s_forgottenCount = 3;

        /// <summary>
        /// Starts as null, is planted with "planted" and keeps it. Its backing field is
        /// compiler-generated and skipped, so the property is reported once.
        /// </summary>
        internal static string? ForgottenName { get; set; }

        /// <summary>
        /// Planted as true and set back to false by Restore, so it must not appear among the
        /// faults.
        /// </summary>
        internal static bool RestoredSwitch { get; set; }

        internal static void Restore() => RestoredSwitch = false;
    }
}
