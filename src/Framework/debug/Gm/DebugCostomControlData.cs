namespace GameFramework;

/// <summary>One button of the developer panel: its label and what it runs with the typed text.</summary>
public sealed class DebugCostomControlData(string functionName, Action<string>? functionCallBack)
{
    public string functionName = functionName;

    public Action<string>? functionCallBack = functionCallBack;
}
