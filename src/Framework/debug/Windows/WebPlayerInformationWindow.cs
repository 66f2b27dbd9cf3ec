namespace GameFramework.Debugger;

/// <summary>No web page hosts the desktop build: the address is empty.</summary>
public sealed class WebPlayerInformationWindow : InformationWindowBase
{
    protected override string Title => "<b>Web Player Information</b>";

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        yield return new("Absolute URL", string.Empty);
    }
}
