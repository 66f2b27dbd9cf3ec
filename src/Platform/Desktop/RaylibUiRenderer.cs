using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Raylib_cs;
using Material = Platform.Rendering.Material;

namespace Platform.Desktop;

/// <summary>
/// Draws the UI draw list over the 3D passes. Consecutive graphics with the same texture, material, scissor
/// and stencil go out in one batch; a change of any of them flushes the batch first. UI world space is
/// screen pixels with y up, turned into the library's y-down frame here; camera-mode canvases are projected
/// through their camera first.
/// </summary>
internal sealed class RaylibUiRenderer : IDisposable
{
    private readonly RaylibResources _resources;
    private readonly RaylibUiShaders _shaders = new();
    private readonly RaylibChannelMesh _channelMesh = new();
    private readonly HashSet<uint> _smoothed = new();
    private readonly TextureImage _white = TextureImage.Solid("white", 1, 1, Rgba32.White);
    private DrawState _state;

    public RaylibUiRenderer(RaylibResources resources) => _resources = resources;

    /// <summary>Batches flushed in the last frame (for the benchmark and the curious).</summary>
    public int LastBatchCount { get; private set; }

    public void Draw(World world)
    {
        var commands = UiDrawList.Build(world).Commands;
        if (commands.Count == 0)
        {
            return;
        }
        var height = Raylib.GetScreenHeight();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        GlStencil.Clear();
        _state = default;
        LastBatchCount = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var material = command.Stencil.Operation == StencilOperation.Replace ? RaylibUiShaders.MaskShape : command.Material;
            Switch(new DrawState(material, command.Clip, command.Stencil, command.Canvas.RootCanvas, true), height);
            if (ChannelProgram(command, material) is { } program)
            {
                EmitWithChannels(command, program, height);
            }
            else
            {
                Emit(command, height);
            }
        }
        Finish();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _channelMesh.Dispose();
        _shaders.Dispose();
    }

    private void Switch(DrawState next, int screenHeight)
    {
        if (_state.Active && next.Material == _state.Material && next.Clip == _state.Clip && next.Stencil == _state.Stencil && next.Root == _state.Root)
        {
            return;
        }
        Flush();
        if (!_state.Active || next.Material != _state.Material || next.Root != _state.Root)
        {
            _shaders.Use(next.Material!, CanvasFromScreen(next.Root!, screenHeight));
        }
        if (next.Clip != _state.Clip || !_state.Active)
        {
            ApplyClip(next.Clip);
        }
        GlStencil.Apply(next.Stencil);
        _state = next;
    }

    private void Emit(UiDrawCommand command, int screenHeight)
    {
        if (command.Vertices.Count == 0)
        {
            return;
        }
        var (id, bottomUp) = Resolve(command);
        var (world, camera) = Placement(command);
        EmitTriangles(command.Vertices, world, id, bottomUp, command.Tint, screenHeight, camera);
    }

    /// <summary>
    /// The map from window pixels counted from the bottom left (as fragment shaders see them) to a root canvas's
    /// own units: the canvas's origin and unit point sent through its placement give scale and offset. A canvas
    /// faces its camera, so the map is the same all over it.
    /// </summary>
    private static Vector4 CanvasFromScreen(UiCanvas root, int screenHeight)
    {
        var world = root.Transform.WorldMatrix;
        var camera = root.DrawCamera;
        var toScreen = camera is null ? world : world * root.UiToWorld * camera.ViewMatrix;
        var origin = ToScreen(Vector3.Zero, toScreen, camera, screenHeight);
        var unit = ToScreen(Vector3.One with { Z = 0f }, toScreen, camera, screenHeight);
        var o = origin with { Y = screenHeight - origin.Y };
        var u = unit with { Y = screenHeight - unit.Y };
        var scale = Vector2.One / (u - o);
        return new Vector4(scale, -o.X * scale.X, -o.Y * scale.Y);
    }

    /// <summary>The matrix from a graphic's space to UI world space, or, on a camera-mode canvas, to that camera's view space.</summary>
    private static (Matrix4x4 World, ViewCamera? Camera) Placement(UiDrawCommand command) =>
        command.Canvas.DrawCamera is { } camera
            ? (command.World * command.Canvas.UiToWorld * camera.ViewMatrix, camera)
            : (command.World, null);

    /// <summary>
    /// The program of a draw whose canvas passes uv1 to uv3 on and whose shader reads them; none for the batch.
    /// The default shader reads no extra channel, so it batches whatever the canvas passes.
    /// </summary>
    private Shader? ChannelProgram(UiDrawCommand command, Material material) =>
        command.Vertices.Count > 0 && material.ShaderName != Material.DefaultUiShader
        && (command.Graphic.Canvas?.AdditionalChannels ?? UiChannels.None).HasFlag(UiChannels.Uv1 | UiChannels.Uv2 | UiChannels.Uv3)
            ? _shaders.ChannelProgramFor(material)
            : null;

    /// <summary>
    /// Draws one graphic as a mesh of its own, after what the batch holds so far. "_UiScale" tells the shader the
    /// screen pixels (and so glyph texels) of one mesh unit.
    /// </summary>
    private void EmitWithChannels(UiDrawCommand command, Shader program, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        LastBatchCount++;
        var (id, bottomUp) = Resolve(command);
        var (world, camera) = Placement(command);
        RaylibUiShaders.SetUniform(program, "_UiScale", new Vector3(command.World.M11, command.World.M12, command.World.M13).Length());
        _channelMesh.Draw(command.Vertices, world, camera, screenHeight, program, id, bottomUp, command.Tint);
    }

    /// <summary>
    /// Queues triangles given in UI world space (pixels, y up) after <paramref name="world"/> into the current
    /// batch with one texture, turned into the library's y-down screen frame. With a camera, the matrix leads to
    /// that camera's view space instead and the points are projected through it.
    /// </summary>
    internal static void EmitTriangles(IReadOnlyList<UiVertex> vertices, Matrix4x4 world, uint textureId, bool bottomUp, Rgba tint, int screenHeight,
        ViewCamera? through = null)
    {
        Rlgl.CheckRenderBatchLimit(vertices.Count);
        // A texture switch opens a batch entry that keeps a stale primitive mode, and a mode switch resets the
        // entry's texture: setting the texture on both sides of the mode keeps texture and mode together.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        for (var i = 0; i + 2 < vertices.Count; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var vertex = vertices[i + k];
                var c = vertex.Colour;
                Rlgl.Color4ub(Scale(c.R, tint.R), Scale(c.G, tint.G), Scale(c.B, tint.B), Scale(c.A, tint.A));
                Rlgl.TexCoord2f(vertex.Uv0.X, bottomUp ? vertex.Uv0.Y : 1f - vertex.Uv0.Y);
                var p = ToScreen(vertex.Position, world, through, screenHeight);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A point of a graphic to the library's screen pixels (y down), through a camera's view when given.</summary>
    internal static Vector2 ToScreen(Vector3 position, Matrix4x4 world, ViewCamera? through, int screenHeight)
    {
        var p = Vector3.Transform(position, world);
        if (through is not null)
        {
            p = through.ViewToScreenPoint(p);
        }
        return new Vector2(p.X, screenHeight - p.Y);
    }

    /// <summary>The GPU texture of a draw (white for none), and whether its rows run bottom-up as render targets' do.</summary>
    private (uint Id, bool BottomUp) Resolve(UiDrawCommand command)
    {
        if (command.Target is { } target)
        {
            return (_resources.TargetFor(target).Texture.Id, true);
        }
        var texture = _resources.TextureFor(command.Texture ?? _white);
        if (_smoothed.Add(texture.Id))
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        return (texture.Id, false);
    }

    private void Flush()
    {
        if (_state.Active)
        {
            Rlgl.DrawRenderBatchActive();
            LastBatchCount++;
        }
    }

    private void Finish()
    {
        Flush();
        GlStencil.Apply(StencilState.None);
        Rlgl.DisableScissorTest();
        Raylib.EndShaderMode();
        _state = default;
    }

    /// <summary>The scissor counts from the bottom left in pixels, as UI world space does.</summary>
    private static void ApplyClip(RectangleF? clip)
    {
        if (clip is not { } r)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    internal static byte Scale(byte value, float by) => (byte)Math.Clamp(MathF.Round(value * by), 0f, 255f);

    private readonly record struct DrawState(Material? Material, RectangleF? Clip, StencilState Stencil, UiCanvas? Root, bool Active);
}
