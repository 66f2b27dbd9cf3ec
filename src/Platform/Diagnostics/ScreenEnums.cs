/*
 * Display states held by ScreenFacts, whose Orientation yields just Portrait or LandscapeLeft,
 * from the window's shape.
 */
namespace Platform.Diagnostics;

public enum ScreenOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

public enum FullScreenMode
{
    ExclusiveFullScreen,
    FullScreenWindow,
    MaximizedWindow,
    Windowed,
}

public enum CursorLockMode
{
    None,
    Locked,
    Confined,
}
