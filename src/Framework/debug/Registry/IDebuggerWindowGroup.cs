namespace GameFramework.Debugger;

/// <summary>A page that holds pages, each under a name; one of them is selected.</summary>
public interface IDebuggerWindowGroup : IDebuggerWindow
{
    int DebuggerWindowCount { get; }

    int SelectedIndex { get; set; }

    /// <summary>The child at the selected index, or null when the index lies outside the list.</summary>
    IDebuggerWindow? SelectedWindow { get; }

    string[] GetDebuggerWindowNames();

    IDebuggerWindow? GetDebuggerWindow(string path);

    void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow);
}
