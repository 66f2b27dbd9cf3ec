using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Platform.Desktop;

/// <summary>
/// Executes the world draw list: each live camera in ascending depth, cameras with a shown render target into it, depth-only
/// screen cameras with something to draw into a screen-sized layer laid over the earlier cameras, the others straight onto the screen.
/// Then the world labels and the render-target images.
/// </summary>
internal sealed unsafe class RaylibSceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Matrix4x4 s_flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly RaylibPainter _painter;
    private readonly RaylibResources _resources;
    private readonly Dictionary<ViewCamera, RenderTexture2D> _layers = new();
    private readonly List<ViewCamera> _goneCameras = new();
    private readonly UiMeshBuilder _labelQuads = new();
    private Material _material;
    private Texture2D _defaultTexture;
    private bool _materialLoaded;

    /// <summary>Takes over the GPU copies: they are freed with this renderer.</summary>
    public RaylibSceneRenderer(RaylibPainter painter, RaylibResources resources)
    {
        _painter = painter;
        _resources = resources;
    }

    /// <summary>The GPU copies, shared with the UI pass so both draw the same render targets.</summary>
    public RaylibResources Resources => _resources;

    /// <summary>Passes that draw into textures; run before the frame's drawing on the screen begins.</summary>
    public void DrawOffscreen(WorldDrawList list)
    {
        _resources.BeginFrame();
        var passes = list.Cameras;
        for (var i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            if (!pass.Renders)
            {
                continue;
            }
            if (pass.Target is { } target)
            {
                DrawInto(_resources.TargetFor(target), pass, pass.Clear == CameraClear.Background ? pass.Background : Rgba.Clear);
            }
            else if (pass.UsesLayer)
            {
                DrawInto(LayerFor(pass.Camera), pass, Rgba.Clear);
            }
        }
        DropLayersOfGoneCameras();
    }

    /// <summary>The screen cameras, then labels and images; call between the start and end of drawing.</summary>
    public void DrawOnScreen(WorldDrawList list)
    {
        var first = true;
        var passes = list.Cameras;
        for (var i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            if (pass.Target is not null)
            {
                continue;
            }
            if (first && pass.Clear != CameraClear.Background)
            {
                Raylib.ClearBackground(RaylibPainter.ToLibrary(Rgba.Black));
            }
            first = false;
            DrawOnScreen(pass);
        }
        if (first)
        {
            Raylib.ClearBackground(RaylibPainter.ToLibrary(Rgba.Black));
        }
        DrawLabels(list.Labels);
        DrawImages(list.Images);
    }

    public void Dispose()
    {
        foreach (var layer in _layers.Values)
        {
            Raylib.UnloadRenderTexture(layer);
        }
        _layers.Clear();
        _resources.Dispose();
        if (_materialLoaded)
        {
            // Hand the library back its own texture, so unloading the material frees none of ours.
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _defaultTexture;
            Raylib.UnloadMaterial(_material);
            _materialLoaded = false;
        }
    }

    /// <summary>One screen camera over the whole window.</summary>
    private void DrawOnScreen(CameraDrawList pass)
    {
        var camera = pass.Camera;
        if (pass.Clear != CameraClear.DepthOnly)
        {
            ClearToBackground(camera);
            DrawCamera(pass);
        }
        else if (pass.UsesLayer && _layers.TryGetValue(camera, out var layer))
        {
            Blit(layer.Texture, Vector2.Zero, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Rgba.White);
        }
    }

    private static void ClearToBackground(ViewCamera camera)
    {
        Raylib.ClearBackground(RaylibPainter.ToLibrary(camera.Background));
        if (camera.BackgroundBottom is { } bottom)
        {
            Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
                RaylibPainter.ToLibrary(camera.Background), RaylibPainter.ToLibrary(bottom));
        }
    }

    private void DrawInto(RenderTexture2D texture, CameraDrawList pass, Rgba clear)
    {
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(RaylibPainter.ToLibrary(clear));
        DrawCamera(pass);
        Raylib.EndTextureMode();
    }

    /// <summary>Runs a camera's list; a change of kind switches the depth and culling state the kind draws with.</summary>
    private void DrawCamera(CameraDrawList pass)
    {
        var camera = pass.Camera;
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(RaylibPainter.ToLibrary(camera));
        var current = WorldDrawKind.Drawable;
        var draws = pass.Draws;
        for (var i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            if (draw.Kind != current)
            {
                LeaveKind();
                Enter(draw.Kind);
                current = draw.Kind;
            }
            Draw(draw);
        }
        LeaveKind();
        Raylib.EndMode3D();
    }

    private void Draw(WorldDraw draw)
    {
        switch (draw.Kind, draw.Item)
        {
            case (WorldDrawKind.Drawable, IWorldDrawable drawable):
                drawable.Draw(_painter);
                break;
            case (WorldDrawKind.Opaque or WorldDrawKind.Transparent, MeshRenderer { Mesh: { } mesh, SharedMaterial: { } material } renderer):
                DrawMesh(_resources.MeshFor(mesh, flat: false), renderer.Transform.WorldMatrix, material.Colour, material.Texture);
                break;
            case (WorldDrawKind.Outline, MeshRenderer { Mesh: { } mesh } renderer):
                var outline = draw.Outline!;
                DrawMesh(_resources.MeshFor(mesh, flat: true), Grown(mesh, renderer, outline.Width) * renderer.Transform.WorldMatrix, outline.Colour, null);
                break;
            case (WorldDrawKind.Sorted, WorldSprite sprite):
                DrawSprite(sprite);
                break;
            case (WorldDrawKind.Sorted, SortedMeshRenderer { Mesh: { } mesh, SharedMaterial: { } material } renderer):
                // Meshes draw at once while sprites wait in the batch: flush so the order holds.
                Rlgl.DrawRenderBatchActive();
                DrawMesh(_resources.MeshFor(mesh, flat: false), renderer.Transform.WorldMatrix, material.Colour, material.Texture);
                break;
        }
    }

    /// <summary>
    /// Outlines draw the back faces of each mesh grown by the outline width, so a rim shows around the model;
    /// see-through meshes and sorted renderers are tested against depth but do not write it, sorted ones seen from both sides.
    /// </summary>
    private static void Enter(WorldDrawKind kind)
    {
        Rlgl.DrawRenderBatchActive();
        switch (kind)
        {
            case WorldDrawKind.Outline:
                Rlgl.SetCullFace(CullFront);
                break;
            case WorldDrawKind.Transparent:
                Rlgl.DisableDepthMask();
                break;
            case WorldDrawKind.Sorted:
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                break;
        }
    }

    private static void LeaveKind()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawSprite(WorldSprite sprite)
    {
        var corners = sprite.GetWorldCorners();
        if (corners.Length == 0)
        {
            return;
        }
        var uvs = sprite.GetCornerUvs();
        var id = _resources.TextureFor(sprite.Sprite!.Texture).Id;
        var colour = RaylibPainter.ToLibrary(sprite.Colour);
        Rlgl.CheckRenderBatchLimit(4);
        // The texture on both sides of the mode switch keeps the batch entry's texture and mode together.
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(id);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var i = 0; i < corners.Length; i++)
        {
            // Textures are stored top row first; sprite coordinates count from the bottom.
            Rlgl.TexCoord2f(uvs[i].X, 1f - uvs[i].Y);
            var p = RaylibPainter.ToLibrary(corners[i]);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Matrix4x4 Grown(Rendering.Mesh mesh, MeshRenderer renderer, float width)
    {
        var size = mesh.Bounds.Size * renderer.Transform.LossyScale;
        var factor = new Vector3(Grow(size.X, width), Grow(size.Y, width), Grow(size.Z, width));
        var centre = mesh.Bounds.Center;
        return Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(factor) * Matrix4x4.CreateTranslation(centre);
    }

    private static float Grow(float size, float width) => size > 1e-5f ? 1f + 2f * width / MathF.Abs(size) : 1f;

    private void DrawMesh(Raylib_cs.Mesh mesh, Matrix4x4 world, Rgba colour, TextureImage? texture)
    {
        var material = Material();
        var albedo = &material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Color = RaylibPainter.ToLibrary(colour);
        albedo->Texture = texture is null ? _defaultTexture : _resources.TextureFor(texture);
        // The library multiplies column vectors; ours are rows, so it gets the transpose, with z mirrored into its frame.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(world * s_flipZ));
    }

    private Material Material()
    {
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _defaultTexture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
            _materialLoaded = true;
        }
        return _material;
    }

    /// <summary>Labels go over every camera's picture, each where the list placed it.</summary>
    private void DrawLabels(IReadOnlyList<WorldLabelDraw> labels)
    {
        var height = Raylib.GetScreenHeight();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < labels.Count; i++)
        {
            var (label, _, point) = labels[i];
            label.BuildQuads(point, _labelQuads);
            if (_labelQuads.Count > 0)
            {
                var atlas = _resources.TextureFor(label.Font.AtlasTexture);
                RaylibUiRenderer.EmitTriangles(_labelQuads.Vertices, Matrix4x4.Identity, atlas.Id, bottomUp: false, Rgba.White, height);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawImages(IReadOnlyList<RenderTargetImage> images)
    {
        for (var i = 0; i < images.Count; i++)
        {
            var image = images[i];
            if (image.Target is { } target && _resources.TryGetTarget(target, out var texture))
            {
                Blit(texture.Texture, image.BottomLeft, image.Size, image.Tint);
            }
        }
    }

    /// <summary>Draws a render texture (stored bottom row first) into a screen rectangle given from the bottom left.</summary>
    private static void Blit(Texture2D texture, Vector2 bottomLeft, Vector2 size, Rgba tint)
    {
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        var destination = new Rectangle(bottomLeft.X, Raylib.GetScreenHeight() - bottomLeft.Y - size.Y, size.X, size.Y);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, RaylibPainter.ToLibrary(tint));
    }

    private RenderTexture2D LayerFor(ViewCamera camera)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (_layers.TryGetValue(camera, out var layer))
        {
            if (layer.Texture.Width == width && layer.Texture.Height == height)
            {
                return layer;
            }
            Raylib.UnloadRenderTexture(layer);
        }
        layer = Raylib.LoadRenderTexture(width, height);
        _layers[camera] = layer;
        return layer;
    }

    private void DropLayersOfGoneCameras()
    {
        if (_layers.Count == 0)
        {
            return;
        }
        foreach (var camera in _layers.Keys)
        {
            if (!camera.IsActiveAndEnabled || camera.Clear != CameraClear.DepthOnly || camera.TargetTexture is not null)
            {
                _goneCameras.Add(camera);
            }
        }
        foreach (var camera in _goneCameras)
        {
            Raylib.UnloadRenderTexture(_layers[camera]);
            _layers.Remove(camera);
        }
        _goneCameras.Clear();
    }
}
