namespace GameFramework.Tests.Support;

/// <summary>A test that needs a display; skipped where none is set (CI runs these under a virtual display).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Runs the tests marked <see cref="Unsteady"/> when set to 1.</summary>
    public const string UnsteadyVariable = "PELLOWAY_UNSTEADY_WINDOW_TESTS";

    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: run under xvfb-run.";
        }
    }

    /// <summary>
    /// A play-through whose clicks the window still loses at random; it is skipped, with its reason shown, unless
    /// <see cref="UnsteadyVariable"/> is 1, so it cannot fail a run by chance.
    /// </summary>
    public bool Unsteady
    {
        get => _unsteady;
        set
        {
            _unsteady = value;
            if (value && Skip is null && Environment.GetEnvironmentVariable(UnsteadyVariable) != "1")
            {
                Skip = UnsteadyReason + " Set " + UnsteadyVariable + "=1 to run it.";
            }
        }
    }

    private bool _unsteady;

    private const string UnsteadyReason = "Clicks on the prop row are lost at random in the window; the props are covered headless.";
}
