/*
 * Turns the command line into one run of the game and an exit code. Help, version and a bad
 * command line return before the data folder is touched; after that the run holds the folder's
 * lock, opens the log and keeps the first failure in a RunOutcome. Both the headless and the
 * windowed path load the scene and hook the frame-end actions before running any frame, since
 * those hooks only act on frames still to come. Each path then saves the user data and lets
 * RunOutcome.Finish choose the exit code.
 */
using System.Globalization;
using GameFramework;
using Platform.Desktop;
using Platform.Files;
using Platform.Hosting;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Scene;
using Proj_Pelloway;
using Proj_Pelloway.Showcase;

StartAheadWork.Begin();
EngineLog.EchoToConsole = true;
ProgramOptions options;
try
{
    options = ProgramOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return RunOutcome.BadCommandLine;
}
if (options.ShowHelp)
{
    Console.Out.Write(ProgramOptions.Usage());
    return RunOutcome.Ran;
}
if (options.ShowVersion)
{
    Console.Out.WriteLine($"Pelloway {NativeSdkStandIn.Settings.VersionName} (build {AppBuildVersion.m_AppBuildTestApkVer})");
    return RunOutcome.Ran;
}
if (!options.Headless)
{
    WindowHost.Prepare();
}

// Covers this thread and those started later without a culture of their own, so culture-sensitive
// formatting does not vary with the machine's locale.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = new CultureInfo("en-US");
AppFolders.AppName = "Pelloway";
// On null the reason is already written and ProgramExit.Code is set: 3 when the folder is held by
// another run, 4 when it cannot be used.
if (ProgramExit.TakeDataFolder() is not { } folderLock)
{
    return ProgramExit.Code;
}
// Using declarations are disposed in reverse order, so the log file closes before this lock is
// released, on the early returns below too.
using var dataFolder = folderLock;
EngineLogFile? openedLog;
try
{
    openedLog = EngineLogFile.Open(GamePath.Instance.LogPath);
    GamePath.Instance.FindMineGamePath();
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    return ProgramExit.DataFolderUnusable(e);
}
using var logFile = openedLog;
// Listens to the log from here on, so a start failure can be explained by the first error logged;
// it must exist before the scene loads.
using var outcome = new RunOutcome();

if (options.Headless)
{
    using var headless = new HeadlessHost { RestoresProcessState = false };
    RewardVideoScene.PressesItself = true; // nobody is there to click
    using var headlessSignals = new StopSignals(headless);
    // Nobody sees the failure screen headless, so the run ends with the failure.
    headless.FrameEnded += _ =>
    {
        if (StartFailure.Current is not null)
        {
            headless.RequestQuit();
        }
    };
    OpenScene(headless.World, options);
    SwitchAt(headless, options.SwitchAtFrame);
    headless.RunFrames(options.Frames ?? 1);
    UserDataPrefs.OnSave();
    return outcome.Finish(Console.Error);
}

if (OpenWindow(options, outcome) is not { } opened)
{
    return outcome.Finish(Console.Error);
}
using var window = opened;
using var signals = new StopSignals(window);
OpenScene(window.World, options);
SwitchAt(window, options.SwitchAtFrame);
ResizeAt(window, options.ResizeTo);
// Parsing has already filled Frames for a screenshot run, with 10 when none was given, so the
// fallback of 1 is not reached here.
if (options.ScreenshotPath is { } path)
{
    window.CaptureFrame(path, options.Frames ?? 1);
}
if (options.Stepped)
{
    FrameStepper.Run(window, Console.In, Console.Out);
}
else
{
    window.Run(options.Frames);
}
UserDataPrefs.OnSave();
if (options.ScreenshotPath is not null && !window.ScreenshotWritten)
{
    outcome.Fail($"No screenshot was written to '{options.ScreenshotPath}'.");
}
return outcome.Finish(Console.Error);

static WindowHost? OpenWindow(ProgramOptions options, RunOutcome outcome)
{
    try
    {
        return new WindowHost(new WindowOptions
        {
            Title = "Pelloway",
            Size = options.WindowSize,
            FixedStep = options.FixedStep,
            IconPath = Path.Combine(AppFolders.StreamingAssetsPath, "pelloway.png"),
        })
        {
            RestoresProcessState = false,
        };
    }
    catch (WindowUnavailableException e)
    {
        outcome.Fail($"Pelloway could not open its window: {e.Message}; --headless runs without one.");
        return null;
    }
}

static void SwitchAt(GameHost host, int? frame)
{
    if (frame is { } at)
    {
        // The handler acts on the one matching frame. A run that ends sooner never switches:
        // "--headless --switch-at 120" without "--frames" stops after one frame.
        host.FrameEnded += count =>
        {
            if (count == at)
            {
                GameFrameEntry.BackToGameGameMenu();
            }
        };
    }
}

static void ResizeAt(WindowHost window, (int Width, int Height)? size)
{
    if (size is { } to)
    {
        window.FrameEnded += count =>
        {
            if (count == ProgramOptions.ResizeFrame)
            {
                window.Resize(to.Width, to.Height);
            }
        };
    }
}

static void OpenScene(World world, ProgramOptions options)
{
    // Seeding comes before either kind of scene is registered or loaded, so draws made while
    // loading follow the seed too.
    if (options.Seed is { } seed)
    {
        RandomHelper.Seed(seed);
    }
    // A showcase scene skips the game's start chain, so it initialises the preferences itself.
    // Returning here drops no request, as parsing refuses --open, --gm and --console with --scene.
    if (options.SceneName is { } name)
    {
        UserDataPrefs.OnInit();
        world.Scenes.Register(name, ShowcaseScenes.All[name]);
        world.Scenes.Load(name);
        return;
    }
    APPInfo.InitializeApp();
    GameFrameworkLoad.Register(world);
    Proj_Pelloway.MineGameMain.Register(world);
    GameLaunch.AfterFirstScene(world, options.ConsoleView);
    // No native host picks a game on the desktop: the app's own game is the choice.
    GlobalData.MineAppName = AppSetting.MineGameName;
    NativeSdkStandIn.RunningGameName = AppSetting.MineGameName;
    StartupHooks.Run(typeof(GameFrameworkLoad).Assembly);
    world.Scenes.Load(GameFrameworkLoad.SceneName);
    // Safe to queue before the start chain has run: the opener waits on an object kept across
    // scenes until the in-level screen stands.
    if (options.OpenName is { } open)
    {
        ScreenOpener.OpenAfterStart(open);
    }
    if (options.DebugCommands.Count > 0)
    {
        DebugCommandRunner.RunAfterStart(options.DebugCommands);
    }
}
