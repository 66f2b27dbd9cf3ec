using GameFramework;

namespace Proj_Pelloway;

/// <summary>The framework modules the game asks for often, looked up once.</summary>
public static class ModuleHelp
{
    private static UIModule? s_uiModule;
    private static TimeModule? s_timeModule;
    private static LangModule? s_langModule;

    public static UIModule UIModule => s_uiModule ??= GameFrameEntry.GetModule<UIModule>();

    public static LangModule LangModule => s_langModule ??= GameFrameEntry.GetModule<LangModule>();

    public static TimeModule TimeModule => s_timeModule ??= GameFrameEntry.GetModule<TimeModule>();

    /// <summary>Forgets the cached modules, so a restarted framework hands out its new ones.</summary>
    public static void Init()
    {
        s_uiModule = null;
        s_timeModule = null;
        s_langModule = null;
    }
}
