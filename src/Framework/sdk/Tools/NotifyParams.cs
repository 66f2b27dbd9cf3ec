namespace GameFramework;

/// <summary>What the app was opened with, from its launch intent; each text is empty when not given.</summary>
public sealed record NotifyParams(string CM_TYPE, string CM_ACTION, string CM_DATAFIELD);
