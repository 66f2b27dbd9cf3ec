using Platform.Scene;

namespace Platform.Diagnostics;

/// <summary>
/// The run's providers of device facts. A headless run gets providers that read only what exists without a
/// window; the window host sets the ones that ask the window and the graphics context. Tests set fakes.
/// </summary>
public static class DeviceFacts
{
    public static IScreenInfo Screen => WorldServices.Current.Get<IScreenInfo>(static () => new HeadlessScreenInfo());

    public static ISystemInfo System => WorldServices.Current.Get<ISystemInfo>(static () => new LinuxSystemInfo());

    public static IApplicationInfo Application => WorldServices.Current.Get<IApplicationInfo>(static () => new DesktopApplicationInfo(isBatchMode: true));

    public static IGraphicsInfo Graphics => WorldServices.Current.Get<IGraphicsInfo>(static () => new NullGraphicsInfo());

    public static IInputService Input => WorldServices.Current.Get<IInputService>(static () => new DesktopInputService(mousePresent: false));

    public static IQualitySettings Quality => WorldServices.Current.Get<IQualitySettings>(static () => new StandInQualitySettings());

    public static IProfilerInfo Profiler => WorldServices.Current.Get<IProfilerInfo>(static () => new ProcessProfilerInfo());

    public static IObjectRegistry Objects => WorldServices.Current.Get<IObjectRegistry>(static () => new ObjectRegistry());
}
