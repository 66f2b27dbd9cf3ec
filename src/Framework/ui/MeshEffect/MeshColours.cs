using Platform.Rendering;

namespace GameFramework;

/// <summary>Colour conversions the text mesh effects share.</summary>
internal static class MeshColours
{
    /// <summary>Each channel clamped to 0..1, times 255, rounded half to even.</summary>
    public static Rgba32 ToBytes(Rgba colour) => new(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
