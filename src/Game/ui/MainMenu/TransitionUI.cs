using GameFramework;
using Platform.Input;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>The cover shown after an interstitial advert: the next press anywhere closes it with a click.</summary>
public sealed class TransitionUI : BaseUI
{
    private UpdateManager.UpdateHandle? _handle;

    public override void OnCreate()
    {
        _handle = CloseOnPress;
        UpdateManager.AddHandle(_handle);
    }

    public override void Dispose()
    {
        base.Dispose();
        Unhook();
    }

    private void CloseOnPress()
    {
        if (!EngineInput.GetMouseButtonDown(0))
        {
            return;
        }
        // Unhooked at once, so a second press while the cover closes plays no second click.
        Unhook();
        AudioHelp.PlayClickAudio();
        CloseSelf();
    }

    private void Unhook()
    {
        if (_handle is { } handle)
        {
            UpdateManager.RemoveHandle(handle);
            _handle = null;
        }
    }
}
