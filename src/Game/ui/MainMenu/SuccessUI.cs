using GameFramework;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The level success screen's stand-in: it knows whether it is open and with how many stars, and closes itself
/// after a moment as the real screen's button would, starting the next level's customer choice.
/// </summary>
public static class SuccessUI
{
    /// <summary>How long the stand-in stays open before the next customer comes.</summary>
    public const float ShownSeconds = 1.5f;

    public static bool IsOpen { get; private set; }

    public static int Star { get; private set; }

    public static void Open(int star)
    {
        IsOpen = true;
        Star = star;
        CLog.UILog("打开SuccessUI 星级" + star);
        TimeHelper.Delay(ShownSeconds, Close);
    }

    /// <summary>Closes and brings the home state back with the next customer.</summary>
    public static void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        IsOpen = false;
        LevelControl.I.StartNextLevel();
        MsgDispatcher.SendMessage(GlobalEventType.SetHomeUI, true);
    }

    internal static void RestoreDefaults() => (IsOpen, Star) = (false, 0);
}
