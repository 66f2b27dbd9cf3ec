using GameFramework;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>The level success screen. So far it only knows whether it is open and with how many stars.</summary>
public static class SuccessUI
{
    public static bool IsOpen { get; private set; }

    public static int Star { get; private set; }

    public static void Open(int star)
    {
        IsOpen = true;
        Star = star;
        CLog.UILog("打开SuccessUI 星级" + star);
    }

    public static void Close() => IsOpen = false;

    internal static void RestoreDefaults() => (IsOpen, Star) = (false, 0);
}
