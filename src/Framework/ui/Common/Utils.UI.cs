using Platform.Input;

namespace GameFramework;

public static partial class Utils
{
    /// <summary>Whether the first touch (on a desktop, the held left button) is over a UI element.</summary>
    public static bool IsClickOnUI()
    {
        if (EngineInput.TouchCount == 0)
        {
            return false;
        }
        var point = EngineInput.GetTouch(0).Position;
        return ClickIsOverUI.IsPointerOverUIObject(point.X, point.Y);
    }
}
