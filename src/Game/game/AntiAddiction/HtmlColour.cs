/*
 * Turns text into an Rgba, trying the name table first and hexadecimal digits second. Both paths
 * build one 32-bit value, red in the top byte and alpha in the lowest, which FromBits splits.
 */
using System.Globalization;
using Platform.Rendering;

namespace Proj_Pelloway;

/// <summary>Reads HTML colour strings: "#RGB", "#RRGGBB", "#RRGGBBAA" and the common colour names.</summary>
public static class HtmlColour
{
    /// <summary>
    /// Values are 0xRRGGBB without alpha; lookup ignores case.
    /// </summary>
    private static readonly Dictionary<string, uint> s_names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000,
        ["cyan"] = 0x00FFFF,
        ["blue"] = 0x0000FF,
        ["darkblue"] = 0x0000A0,
        ["lightblue"] = 0xADD8E6,
        ["purple"] = 0x800080,
        ["yellow"] = 0xFFFF00,
        ["lime"] = 0x00FF00,
        ["fuchsia"] = 0xFF00FF,
        ["white"] = 0xFFFFFF,
        ["silver"] = 0xC0C0C0,
        ["grey"] = 0x808080,
        ["gray"] = 0x808080,
        ["black"] = 0x000000,
        ["orange"] = 0xFFA500,
        ["brown"] = 0xA52A2A,
        ["maroon"] = 0x800000,
        ["green"] = 0x008000,
        ["olive"] = 0x808000,
        ["navy"] = 0x000080,
        ["teal"] = 0x008080,
        ["aqua"] = 0x00FFFF,
        ["magenta"] = 0xFF00FF,
    };

    public static bool TryParse(string? text, out Rgba colour)
    {
        // Preset so that every failing return leaves the colour white.
        colour = Rgba.White;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        text = text.Trim();
        if (s_names.TryGetValue(text, out var rgb))
        {
            // The shift makes room for full alpha: "red", 0xFF0000, becomes 0xFF0000FF.
            colour = FromBits(rgb << 8 | 0xFF);
            return true;
        }
        // A lone "#", a non-hex character or a value beyond 32 bits fails here.
        if (text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }
        // Lengths include the "#", so 4, 7 and 9 mean three, six and eight digits.
        switch (text.Length)
        {
            case 4:
                // "#F80" widens to 0xFF8800, then becomes 0xFF8800FF.
                colour = FromBits(Widen(bits) << 8 | 0xFF);
                return true;
            case 7:
                colour = FromBits(bits << 8 | 0xFF);
                return true;
            case 9:
                colour = FromBits(bits);
                return true;
            default:
                return false;
        }
    }

    /// <summary>"#RGB" as 0xRRGGBB: each digit doubled.</summary>
    private static uint Widen(uint bits) =>
        (bits >> 8 & 0xF) * 0x110000 + (bits >> 4 & 0xF) * 0x1100 + (bits & 0xF) * 0x11;

    private static Rgba FromBits(uint rgba) =>
        Rgba.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}
