namespace GameFramework;

/// <summary>The UI hit test at a screen point (pixels, bottom-left origin).</summary>
public static class ClickIsOverUI
{
    /// <summary>The UI layer's ray cast; until the UI layer installs one, nothing is hit.</summary>
    public static Func<float, float, bool>? UIRaycast { get; set; }

    public static bool IsPointerOverUIObject(float x, float y) => UIRaycast?.Invoke(x, y) ?? false;
}
