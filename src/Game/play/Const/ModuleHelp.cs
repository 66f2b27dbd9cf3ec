using GameFramework;

namespace Proj_Pelloway;

/// <summary>The framework modules the game asks for often, looked up once.</summary>
public static class ModuleHelp
{
    private static UIModule? s_UIModule;
    private static TimeModule? s_TimeModule;
    private static LangModule? s_LangModule;

    public static UIModule UIModule => s_UIModule ??= GameFrameEntry.GetModule<UIModule>();

    public static LangModule LangModule => s_LangModule ??= GameFrameEntry.GetModule<LangModule>();

    public static TimeModule TimeModule => s_TimeModule ??= GameFrameEntry.GetModule<TimeModule>();

    /// <summary>Forgets the cached modules, so a restarted framework hands out its new ones.</summary>
    public static void Init()
    {
        s_UIModule = null;
        s_TimeModule = null;
        s_LangModule = null;
    }
}
