using System.Runtime.CompilerServices;
using Platform.Templates;

namespace Proj_Pelloway;

/// <summary>The game's components that built-in templates name, registered as soon as the game loads.</summary>
internal static class GameTemplateTypes
{
#pragma warning disable CA2255 // the framework may instantiate the game's templates before any game code runs
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => TemplateTypes.Register<AntiAddiction>();
}
