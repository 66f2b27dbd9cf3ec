/*
 * Hands the framework's component types to the template registry, one generic call for each type,
 * passing only the type and no instance. The runtime starts the method by itself through the
 * module initializer, so nothing has to call it. A component that templates are to name needs its
 * own entry in the list.
 */
using System.Runtime.CompilerServices;
using Platform.Rendering;
using Platform.Templates;

namespace GameFramework;

/// <summary>The framework's components that templates name, registered as soon as the framework loads.</summary>
internal static class FrameworkTemplateTypes
{
#pragma warning disable CA2255 // templates may name these before any framework code runs
    /// <summary>
    /// The compiler accepts this attribute only on a static, parameterless, non-generic void method
    /// that the module can reach, so keep that shape. It runs once, before the module's first
    /// static field or method access.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        TemplateTypes.Register<UIOutlet>();
        TemplateTypes.Register<AtlasLoader>();
        TemplateTypes.Register<UILangText>();
        TemplateTypes.Register<GFUILangText>();
        TemplateTypes.Register<MLangImage>();
        TemplateTypes.Register<LocalLangLibrary>();
        TemplateTypes.Register<FontOutline>();
        TemplateTypes.Register<TextVerticalGradientThreeColor>();
        TemplateTypes.Register<TextVerticalGradientTwoColor>();
        TemplateTypes.Register<ReverseMark>();
        TemplateTypes.Register<AdaptiveBangs>();
        TemplateTypes.Register<ButtonScale>();
        TemplateTypes.Register<EventListener>();
        TemplateTypes.Register<DragEventListener>();
        TemplateTypes.Register<LongPressEventTrigger>();
        TemplateTypes.Register<LongPressOrClickEventTrigger>();
        TemplateTypes.Register<StateComponent>();
        TemplateTypes.Register<CameraAdjust>();
        TemplateTypes.Register<ScreenFitCamera>();
        TemplateTypes.Register<CanvasAdaptive>();
        TemplateTypes.Register<UIComponment.UIBGScaler>();
        TemplateTypes.Register<AutoSizeText>();
        TemplateTypes.Register<UIPolygonImage>();
        TemplateTypes.Register<ModelShadowSwitch>();
        TemplateTypes.Register<NullImage>();
        TemplateTypes.Register<WorldSprite>();
    }
}
