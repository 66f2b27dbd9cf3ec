using System.Globalization;
using Platform.Rendering;

namespace GameFramework.Debugger;

/// <summary>Texts the console's pages share.</summary>
public static class DebuggerText
{
    /// <summary>The colour's red, green, blue and alpha bytes as eight lower-case hexadecimal digits.</summary>
    public static string ColourDigits(Rgba32 colour) =>
        string.Create(CultureInfo.InvariantCulture, $"{colour.R:x2}{colour.G:x2}{colour.B:x2}{colour.A:x2}");
}
