using GameFramework;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>A cover that a tap on its background closes; the game opens it nowhere.</summary>
public sealed class TransitiopnUI : BaseUI
{
    public override void OnCreate() => Get("Bg")?.AddClick(() =>
    {
        CloseSelf();
        AudioHelp.PlayClickAudio();
    });
}
