using GameFramework;
using Platform.Logging;
using Platform.Resources;

namespace Proj_Pelloway.Showcase;

/// <summary>The sample screen of the UI widgets: a template with text in several scripts, a button, a slider, a toggle and a clip.</summary>
public static class WidgetsScene
{
    public const string Name = "widgets";
    public const string TemplatePath = "UI/WidgetsSample";

    public static void Build()
    {
        if (BuiltinResources.Default.Instantiate(TemplatePath) is null)
        {
            EngineLog.Error($"The widgets sample '{TemplatePath}' is missing from the built-in resources.");
        }
    }
}
