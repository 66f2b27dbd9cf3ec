using Platform.Scene;

namespace GameFramework;

/// <summary>The run's switch that stops every save, the preference store's included (it is off during a login).</summary>
internal sealed class SaveSwitch
{
    public static SaveSwitch Current => WorldServices.Current.Get<SaveSwitch>();

    public bool IsDisabled { get; set; }
}
