using System.Globalization;
using GameFramework;
using Platform.Desktop;
using Platform.Files;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;

EngineLog.EchoToConsole = true;
ProgramOptions options;
try
{
    options = ProgramOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = new CultureInfo("en-US");
AppFolders.AppName = "Pelloway";
// Until the start entry owns them: the folder tree and the preference store around the run.
UserDataPrefs.OnInit();
GamePath.Instance.FindMineGamePath();

if (options.Headless)
{
    using var headless = new HeadlessHost();
    OpenScene(headless.World, options.SceneName);
    headless.RunFrames(options.Frames ?? 1);
    UserDataPrefs.OnSave();
    return 0;
}

using var window = new WindowHost(new WindowOptions { Title = "Pelloway" });
OpenScene(window.World, options.SceneName);
if (options.ScreenshotPath is { } path && options.Frames is { } frame)
{
    window.FrameEnded += number =>
    {
        if (number == frame - 1)
        {
            window.CaptureNextFrame(path);
        }
    };
}
window.Run(options.Frames);
UserDataPrefs.OnSave();
return 0;

static void OpenScene(World world, string name)
{
    world.Scenes.Register(name, ShowcaseScenes.All[name]);
    world.Scenes.Load(name);
}
