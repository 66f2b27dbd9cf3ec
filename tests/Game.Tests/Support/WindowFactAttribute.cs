namespace GameFramework.Tests.Support;

/// <summary>
/// A test that needs a display; skipped where none is set (CI runs these under a virtual display). A test that
/// drives the window with the X server's mouse and keys and reads it back is skipped too where those tools are missing.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private bool _drivesWindow;

    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: run under xvfb-run.";
        }
    }

    /// <summary>Whether the test clicks and types with xdotool and pictures the window with ImageMagick's import.</summary>
    public bool DrivesWindow
    {
        get => _drivesWindow;
        set
        {
            _drivesWindow = value;
            if (value && Skip is null && !GameWindow.ToolsPresent)
            {
                Skip = "xdotool or ImageMagick's import is missing: .ci/run installs them.";
            }
        }
    }
}
