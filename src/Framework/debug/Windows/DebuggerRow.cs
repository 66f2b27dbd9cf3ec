namespace GameFramework.Debugger;

/// <summary>One "title: value" row of an information page.</summary>
public readonly record struct DebuggerRow(string Title, string Value);
