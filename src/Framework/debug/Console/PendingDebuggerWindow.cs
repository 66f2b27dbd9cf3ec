namespace GameFramework.Debugger;

/// <summary>A registration made while the console is inactive, done on activation.</summary>
public sealed record PendingDebuggerWindow(string path, IDebuggerWindow debuggerWindow, object[] args);
