namespace GameFramework.Tests.Support;

/// <summary>A test that needs a display; skipped where none is set (CI runs these under a virtual display).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: run under xvfb-run.";
        }
    }
}
