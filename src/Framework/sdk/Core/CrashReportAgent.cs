using Platform.Logging;

namespace GameFramework;

/// <summary>The crash reporter of the desktop: an exception nothing caught is written to the engine log (and so
/// to the run's log file) before the process ends.</summary>
internal static class CrashReportAgent
{
    private static bool s_enabled;

    /// <summary>Hooks the process's unhandled exceptions; the hook is made once per process.</summary>
    public static void EnableExceptionHandler()
    {
        if (s_enabled)
        {
            return;
        }
        s_enabled = true;
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => Report(e.ExceptionObject);
    }

    /// <summary>Logs what nothing caught as an Exception line with its own trace.</summary>
    internal static void Report(object thrown)
    {
        var message = "未处理的异常：" + thrown;
        if (thrown is Exception exception)
        {
            EngineLog.Exception(message, exception);
        }
        else
        {
            EngineLog.Error(message);
        }
    }
}
