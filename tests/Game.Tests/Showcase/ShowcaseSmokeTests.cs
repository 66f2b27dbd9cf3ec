/*
 * Runs each registered showcase scene for a few frames without a window and fails if anything is
 * logged as an error. The test names come from the scene registry itself, so a new scene is
 * covered as soon as it is registered there.
 */
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Logging;
using Proj_Pelloway;
using Proj_Pelloway.Showcase;

namespace GameFramework.Tests.Showcase;

public sealed class ShowcaseSmokeTests
{
    private const int Frames = 40;

    public static TheoryData<string> Names => new(ShowcaseScenes.All.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_showcase_runs_headless_without_an_error(string name)
    {
        using var log = new EngineLogRecorder();
        // The host closes before the log is checked, so errors during shutdown count too.
        using (var host = new HeadlessHost())
        {
            // The scenes run on top of the settings store, so it is initialised before one loads.
            UserDataPrefs.OnInit();
            host.World.Scenes.Register(name, ShowcaseScenes.All[name]);
            host.World.Scenes.Load(name);
            host.RunFrames(Frames);
        }

        // Warnings are allowed. Selecting the messages makes a failure show their text.
        Assert.Empty(log.Lines.Where(line => line.Severity == LogSeverity.Error).Select(line => line.Message));
    }

    [Theory]
    [InlineData("Widgets")]
    [InlineData("SAVEDATA")]
    public void Names_are_lower_case_and_matched_whatever_the_case(string typed)
    {
        // The command line lowers the typed name, so a registered name with a capital would not
        // match it.
        Assert.All(ShowcaseScenes.All.Keys, name => Assert.Equal(name.ToLowerInvariant(), name));
        Assert.Equal(typed.ToLowerInvariant(), ProgramOptions.Parse(["--scene", typed]).SceneName);
    }
}
