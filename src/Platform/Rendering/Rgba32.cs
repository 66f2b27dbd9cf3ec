namespace Platform.Rendering;

/// <summary>A colour of four bytes, red, green, blue, alpha: the colour a UI vertex carries.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba32 White = new(255, 255, 255);

    public static Rgba32 From(Rgba colour) => new(colour.RByte, colour.GByte, colour.BByte, colour.AByte);

    public Rgba ToRgba() => Rgba.FromBytes(R, G, B, A);

    /// <summary>Channel-wise product, as tinting multiplies a colour by another.</summary>
    public Rgba32 Multiply(Rgba32 other) =>
        new(Mul(R, other.R), Mul(G, other.G), Mul(B, other.B), Mul(A, other.A));

    public Rgba32 WithAlpha(byte alpha) => this with { A = alpha };

    private static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);
}
