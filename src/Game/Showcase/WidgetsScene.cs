using GameFramework;
using Platform.Logging;
using Platform.Resources;
using Platform.UI.Events;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// The sample screen of the UI widgets: a template with text in several scripts, a button, a slider, a toggle and a
/// clip, live under the pointer (hover, press, drag).
/// </summary>
public static class WidgetsScene
{
    public const string Name = "widgets";
    public const string TemplatePath = "UI/WidgetsSample";

    public static void Build()
    {
        PointerEventSystem.Ensure();
        if (BuiltinResources.Default.Instantiate(TemplatePath) is null)
        {
            EngineLog.Error($"The widgets sample '{TemplatePath}' is missing from the built-in resources.");
        }
    }
}
