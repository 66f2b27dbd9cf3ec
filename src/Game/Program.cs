using System.Globalization;
using GameFramework;
using Platform.Desktop;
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

if (options.Headless)
{
    using var headless = new HeadlessHost();
    OpenScene(headless.World, options.SceneName);
    headless.RunFrames(options.Frames ?? 1);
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
return 0;

static void OpenScene(World world, string name)
{
    world.Scenes.Register(name, ShowcaseScenes.All[name]);
    world.Scenes.Load(name);
}
