/*
 * Switches the compass on and off through Enable and Disable, and lists its state followed by its
 * readings, which are taken from the live Input.Compass object in each pass and not stored here.
 */
namespace GameFramework.Debugger;

/// <summary>The compass; its readings show only while it is enabled.</summary>
public sealed class InputCompassInformationWindow : SwitchedInformationWindowBase
{
    protected override string Title => "<b>Input Compass Information</b>";

    public override void Enable() => Input.Compass.Enabled = true;

    public override void Disable() => Input.Compass.Enabled = false;

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        var compass = Input.Compass;
        yield return new("Enabled", DebuggerValue.Of(compass.Enabled));
        // Ends the sequence after the "Enabled" row, so a compass that is off yields exactly one
        // row and its reading properties are not touched.
        if (!compass.Enabled)
        {
            yield break;
        }
        yield return new("Heading Accuracy", DebuggerValue.Of(compass.HeadingAccuracy));
        yield return new("Magnetic Heading", DebuggerValue.Of(compass.MagneticHeading));
        yield return new("Raw Vector", DebuggerValue.Of(compass.RawVector));
        yield return new("Timestamp", DebuggerValue.Of(compass.Timestamp));
        yield return new("True Heading", DebuggerValue.Of(compass.TrueHeading));
    }
}
