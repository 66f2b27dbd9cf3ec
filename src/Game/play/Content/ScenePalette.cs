using Platform.Rendering;

namespace Proj_Pelloway;

/// <summary>
/// The colours of the play scene, taken from the screen art's palette (content/README.md) so that the 3D view
/// and the screens over it belong together.
/// </summary>
public static class ScenePalette
{
    public static readonly Rgba Ink = Hex(0x3A2449);
    public static readonly Rgba Plum = Hex(0x5A3F6E);
    public static readonly Rgba Cream = Hex(0xFFF4DE);
    public static readonly Rgba Sand = Hex(0xF6DDB4);
    public static readonly Rgba Lilac = Hex(0xD9CFE3);
    public static readonly Rgba Coral = Hex(0xF0505A);
    public static readonly Rgba Sky = Hex(0x3DA5F4);
    public static readonly Rgba SkyLight = Hex(0x86CCFF);
    public static readonly Rgba SkyPale = Hex(0xE4F4FF);
    public static readonly Rgba Gold = Hex(0xFFC83D);
    public static readonly Rgba Grass = Hex(0x4CC35A);

    private static Rgba Hex(int rgb) => Rgba.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
