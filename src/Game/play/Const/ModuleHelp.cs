using GameFramework;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>The framework modules the game asks for often, looked up once a run.</summary>
public static class ModuleHelp
{
    public static UIModule UIModule => Cached.UI ??= GameFrameEntry.GetModule<UIModule>();

    public static LangModule LangModule => Cached.Lang ??= GameFrameEntry.GetModule<LangModule>();

    public static TimeModule TimeModule => Cached.Time ??= GameFrameEntry.GetModule<TimeModule>();

    private static CachedModules Cached => WorldServices.Current.Get<CachedModules>();

    /// <summary>Forgets the cached modules, so a restarted framework hands out its new ones.</summary>
    public static void Init() => WorldServices.Current.Remove<CachedModules>();

    private sealed class CachedModules
    {
        public UIModule? UI { get; set; }

        public LangModule? Lang { get; set; }

        public TimeModule? Time { get; set; }
    }
}
