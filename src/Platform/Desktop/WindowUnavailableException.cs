namespace Platform.Desktop;

/// <summary>The window library could not open a window (no display, no OpenGL): the desktop host cannot run.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
