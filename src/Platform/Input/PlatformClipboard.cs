using Platform.Scene;

namespace Platform.Input;

/// <summary>
/// The one clipboard of the run, which the debug GUI and the native stand-in's copy and paste share. The window
/// host puts the desktop's clipboard in the world's services; without one, copies stay in memory.
/// </summary>
public static class PlatformClipboard
{
    public static string Text
    {
        get => Current.GetText();
        set => Current.SetText(value ?? string.Empty);
    }

    /// <summary>The run's clipboard: the one a host set, or an in-memory one made on first use.</summary>
    public static IClipboard Current => WorldServices.Current.Get<IClipboard>(static () => new MemoryClipboard());
}
