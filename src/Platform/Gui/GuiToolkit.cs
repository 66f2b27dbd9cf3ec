using ImGuiNET;
using Platform.Logging;

namespace Platform.Gui;

/// <summary>Whether the toolkit's native library loads, found out once a process and said in one line when not.</summary>
internal static class GuiToolkit
{
    private static bool? s_loads;

    public static bool Loads => s_loads ??= TryLoad();

    private static bool TryLoad()
    {
        try
        {
            var context = ImGui.CreateContext();
            ImGui.DestroyContext(context);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            EngineLog.Error($"Debug GUI unavailable: its native library did not load ({e.Message}); the game runs without the console.");
            return false;
        }
    }
}
