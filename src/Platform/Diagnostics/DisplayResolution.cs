namespace Platform.Diagnostics;

/// <summary>A display mode: pixels across and down, and the refresh rate in Hz.</summary>
public readonly record struct DisplayResolution(int Width, int Height, int RefreshRate);
