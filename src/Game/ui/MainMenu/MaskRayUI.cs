namespace Proj_Pelloway.UI.MainMenu;

/// <summary>The cover that swallows touches while the game locks input. Showing it before it exists is harmless.</summary>
public static class MaskRayUI
{
    public static bool IsShown { get; private set; }

    public static void Show() => IsShown = true;

    public static void Hide() => IsShown = false;

    internal static void RestoreDefaults() => IsShown = false;
}
