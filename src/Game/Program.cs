using System.Globalization;
using GameFramework;
using Platform.Desktop;
using Platform.Hosting;
using Platform.Logging;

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
    DemoScene.Load(headless.World);
    headless.RunFrames(options.Frames ?? 1);
    return 0;
}

using var window = new WindowHost(new WindowOptions { Title = "Pelloway" });
DemoScene.Load(window.World);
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
