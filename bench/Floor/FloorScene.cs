using System.Numerics;
using Raylib_cs;

namespace GameFramework.Floor;

/// <summary>A mesh as the library takes it: flat arrays, three floats a position and normal, four bytes a colour.</summary>
public sealed record FloorMesh(float[] Positions, float[] Normals, float[] Uvs, byte[] Colours, ushort[] Indices);

/// <summary>One mesh drawn with its transform (column vectors, as the library multiplies) and colour.</summary>
public readonly record struct FloorDraw(int Mesh, Matrix4x4 Transform, Color Colour);

/// <summary>A screen camera's pass: its view, its clear (none for a pass laid over the ones before) and its meshes.</summary>
public sealed record FloorPass(Camera3D Camera, float Near, float Far, Color? Top, Color? Bottom, FloorDraw[] Draws);

public sealed record FloorTexture(int Width, int Height, byte[] Rgba);

/// <summary>Triangles on one texture in screen pixels (y down): two floats a point and a uv, four bytes a colour.</summary>
public sealed record FloorUiBatch(int Texture, float[] Points, float[] Uvs, byte[] Colours);

/// <summary>
/// A frame drawn with raw library calls and nothing between: the passes with their meshes, then the UI batches.
/// Given the content of one of the game's frames it is that frame's floor: what drawing the same content costs.
/// </summary>
public sealed unsafe class FloorScene(FloorMesh[] meshes, FloorTexture[] textures, FloorPass[] passes, FloorUiBatch[] ui) : IDisposable
{
    private Mesh[] _meshes = [];
    private Texture2D[] _textures = [];
    private Material _material;

    public int MeshDraws => passes.Sum(p => p.Draws.Length);

    public int UiTriangles => ui.Sum(b => b.Points.Length / 6);

    /// <summary>Puts the meshes and textures on the GPU; the window must be open.</summary>
    public void Upload()
    {
        _meshes = meshes.Select(UploadMesh).ToArray();
        _textures = textures.Select(UploadTexture).ToArray();
        _material = Raylib.LoadMaterialDefault();
    }

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        foreach (var pass in passes)
        {
            DrawPass(pass);
        }
        DrawUi();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var texture in _textures)
        {
            Raylib.UnloadTexture(texture);
        }
        foreach (var mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
        _textures = [];
        _meshes = [];
    }

    private void DrawPass(FloorPass pass)
    {
        if (pass.Top is { } top)
        {
            Raylib.ClearBackground(top);
            if (pass.Bottom is { } bottom)
            {
                Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), top, bottom);
            }
        }
        Rlgl.SetClipPlanes(pass.Near, pass.Far);
        Raylib.BeginMode3D(pass.Camera);
        var albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        foreach (var draw in pass.Draws)
        {
            albedo->Color = draw.Colour;
            Raylib.DrawMesh(_meshes[draw.Mesh], _material, draw.Transform);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndMode3D();
    }

    private void DrawUi()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var batch in ui)
        {
            var id = _textures[batch.Texture].Id;
            Rlgl.CheckRenderBatchLimit(batch.Points.Length / 2);
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(id);
            for (var i = 0; i < batch.Points.Length / 2; i++)
            {
                Rlgl.Color4ub(batch.Colours[4 * i], batch.Colours[4 * i + 1], batch.Colours[4 * i + 2], batch.Colours[4 * i + 3]);
                Rlgl.TexCoord2f(batch.Uvs[2 * i], batch.Uvs[2 * i + 1]);
                Rlgl.Vertex2f(batch.Points[2 * i], batch.Points[2 * i + 1]);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static Mesh UploadMesh(FloorMesh source)
    {
        var mesh = new Mesh(source.Positions.Length / 3, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        source.Positions.CopyTo(mesh.VerticesAs<float>());
        source.Normals.CopyTo(mesh.NormalsAs<float>());
        source.Uvs.CopyTo(mesh.TexCoordsAs<float>());
        source.Colours.CopyTo(mesh.ColorsAs<byte>());
        source.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Texture2D UploadTexture(FloorTexture source)
    {
        fixed (byte* pixels = source.Rgba)
        {
            var image = new Image { Data = pixels, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
