/*
 * Turns requests for boxes, text and rectangles into library calls. DrawBox works in world space
 * and needs the 3D mode that the scene renderer opens around a camera's draws, while the other
 * drawing methods work in window pixels. The static ToLibrary conversions also serve the scene
 * renderer. Text is laid out into one reused quad buffer and sent through the UI renderer's
 * triangle path, with the atlas texture taken from the shared resources.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Text;
using Platform.UI;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws through the window library. The game's world is left-handed (z away from the viewer) and its screen
/// counts y from the bottom; both are turned into the library's frames here and nowhere else.
/// </summary>
internal sealed class RaylibPainter : IWorldPainter, IScreenPainter
{
    /// <summary>
    /// Mirroring z twice restores it, so this one matrix converts both into and out of the
    /// library's frame.
    /// </summary>
    private static readonly Matrix4x4 s_flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly RaylibResources _resources;
    private readonly UiMeshBuilder _textQuads = new();

    public RaylibPainter(RaylibResources resources) => _resources = resources;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public static Vector3 ToLibrary(Vector3 world) => new(world.X, world.Y, -world.Z);

    public static Color ToLibrary(Rgba colour) => new(colour.RByte, colour.GByte, colour.BByte, colour.AByte);

    public static Camera3D ToLibrary(ViewCamera camera)
    {
        var transform = camera.Transform;
        var position = ToLibrary(transform.Position);
        // The library wants a point to look at, so the direction is added to the position. Its
        // orthographic FovY is the full view height, while the camera holds half: a size of 5
        // becomes 10.
        return new Camera3D
        {
            Position = position,
            Target = position + ToLibrary(transform.Forward),
            Up = ToLibrary(transform.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.EffectiveFieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    public void DrawBox(Matrix4x4 world, Vector3 size, Rgba colour, bool outline)
    {
        // The mirror stands on both sides so that library coordinates enter the game's frame, are
        // moved, and come back: a shift of z = 5 ends up as -5. The matching pop keeps this matrix
        // off later draws.
        Rlgl.PushMatrix();
        // The library multiplies column vectors; ours are rows, so hand it the transpose.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(s_flipZ * world * s_flipZ));
        Raylib.DrawCube(Vector3.Zero, size.X, size.Y, size.Z, ToLibrary(colour));
        if (outline)
        {
            Raylib.DrawCubeWires(Vector3.Zero, size.X, size.Y, size.Z, ToLibrary(Darker(colour)));
        }
        Rlgl.PopMatrix();
    }

    public void DrawText(string text, Vector2 topLeft, float size, Rgba colour, float? maxWidth = null)
    {
        if (text.Length == 0)
        {
            return;
        }
        var font = SystemFontSet.Default;
        // Without a given width the text gets the window less an equal margin on both sides: at x
        // = 20 in an 800 pixel window that is 760. It never falls below the font size, even when x
        // lies past the middle.
        var layout = TextLayout.BuildPlain(font, text, colour, size, maxWidth: maxWidth ?? Math.Max(size, Width - 2f * Math.Max(0f, topLeft.X)));
        _textQuads.Clear();
        _textQuads.AddGlyphs(layout, font.AtlasTexture, topLeft.X, layout.Width, topLeft.Y, 0f, 1f);
        // Flushing before each culling change keeps earlier shapes under the old state and draws
        // the glyphs before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        RaylibUiRenderer.EmitTriangles(_textQuads.Vertices, Matrix4x4.Identity, _resources.TextureFor(font.AtlasTexture).Id, bottomUp: false, Rgba.White, Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The library places a rectangle by its top left corner: in a 600 pixel window, a bottom of 10
    /// and a height of 50 give y = 540.
    /// </summary>
    public void FillRectangle(Vector2 bottomLeft, Vector2 size, Rgba colour) =>
        Raylib.DrawRectangleV(new Vector2(bottomLeft.X, Height - bottomLeft.Y - size.Y), size, ToLibrary(colour));

    public void FillRoundedRectangle(Vector2 bottomLeft, Vector2 size, float radius, Rgba colour)
    {
        var rectangle = new Rectangle(bottomLeft.X, Height - bottomLeft.Y - size.Y, size.X, size.Y);
        // Roundness is the radius as a share of half the shorter side: radius 10 on 100 by 40
        // gives 0.5. The floor of 1 avoids dividing by zero, and the clamp stops corners from
        // overlapping.
        var roundness = Math.Clamp(2f * radius / Math.Max(1f, Math.Min(size.X, size.Y)), 0f, 1f);
        Raylib.DrawRectangleRounded(rectangle, roundness, 12, ToLibrary(colour));
    }

    public float MeasureText(string text, float size) =>
        text.Length == 0 ? 0f : TextLayout.BuildPlain(SystemFontSet.Default, text, Rgba.White, size, maxWidth: null).Width;

    private static Rgba Darker(Rgba colour) => new(colour.R * 0.6f, colour.G * 0.6f, colour.B * 0.6f, colour.A);
}
