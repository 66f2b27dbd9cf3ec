using System.Runtime.CompilerServices;
using Platform.Templates;

namespace GameFramework;

/// <summary>The video buttons templates name, registered as soon as the framework loads.</summary>
internal static class VideoBtnTemplateTypes
{
#pragma warning disable CA2255 // templates may name these before any framework code runs
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        TemplateTypes.Register<UIVideoBtn>();
        TemplateTypes.Register<ModelVideoBtn>();
        TemplateTypes.Register<VLQVideoBtn>();
    }
}
