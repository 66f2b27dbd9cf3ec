using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;
using LibMesh = Raylib_cs.Mesh;
using LibMaterial = Raylib_cs.Material;

namespace Platform.Desktop;

/// <summary>
/// Draws UI triangles whose shader reads the extra texture channels, which the library's immediate batch cannot
/// carry: the vertices go, already in screen pixels, into one reusable mesh with uv0 as its texture coordinates,
/// uv1 (x, y) as its second texture coordinates and uv2 (x, y) with uv3 (x, y) as its tangents. uv1 and uv2 hold
/// texture coordinates, so their rows are mirrored as uv0's are; uv3 holds marks and passes unchanged.
/// </summary>
internal sealed unsafe class RaylibChannelMesh : IDisposable
{
    private LibMesh _mesh;
    private int _capacity;
    private LibMaterial _material;
    private bool _materialLoaded;

    /// <summary>Draws <paramref name="vertices"/> after <paramref name="world"/>, through a camera's view when given.</summary>
    public void Draw(IReadOnlyList<UiVertex> vertices, Matrix4x4 world, ViewCamera? through, int screenHeight, Shader program, uint textureId, bool bottomUp, Rgba tint)
    {
        var count = vertices.Count - vertices.Count % 3;
        if (count == 0)
        {
            return;
        }
        Reserve(count);
        // The mesh's arrays hold the capacity; its counts say how much of them this draw uses.
        _mesh.VertexCount = count;
        _mesh.TriangleCount = count / 3;
        Fill(vertices, count, world, through, screenHeight, bottomUp, tint);
        var material = Material();
        material.Shader = program;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = textureId };
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.DrawMesh(_mesh, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (_capacity > 0)
        {
            Raylib.UnloadMesh(_mesh);
            _capacity = 0;
        }
        if (_materialLoaded)
        {
            // The shader and texture belong to others: only the map array is ours.
            Raylib.MemFree(_material.Maps);
            _materialLoaded = false;
        }
    }

    private void Fill(IReadOnlyList<UiVertex> vertices, int count, Matrix4x4 world, ViewCamera? through, int screenHeight, bool bottomUp, Rgba tint)
    {
        var positions = _mesh.VerticesAs<float>();
        var uv0 = _mesh.TexCoordsAs<float>();
        var uv1 = _mesh.TexCoords2As<float>();
        var extra = _mesh.TangentsAs<float>();
        var colours = _mesh.ColorsAs<byte>();
        for (var i = 0; i < count; i++)
        {
            var v = vertices[i];
            var p = RaylibUiRenderer.ToScreen(v.Position, world, through, screenHeight);
            (positions[3 * i], positions[3 * i + 1], positions[3 * i + 2]) = (p.X, p.Y, 0f);
            (uv0[2 * i], uv0[2 * i + 1]) = (v.Uv0.X, Row(v.Uv0.Y, bottomUp));
            (uv1[2 * i], uv1[2 * i + 1]) = (v.Uv1.X, Row(v.Uv1.Y, bottomUp));
            (extra[4 * i], extra[4 * i + 1], extra[4 * i + 2], extra[4 * i + 3]) = (v.Uv2.X, Row(v.Uv2.Y, bottomUp), v.Uv3.X, v.Uv3.Y);
            var c = v.Colour;
            (colours[4 * i], colours[4 * i + 1], colours[4 * i + 2], colours[4 * i + 3]) =
                (RaylibUiRenderer.Scale(c.R, tint.R), RaylibUiRenderer.Scale(c.G, tint.G), RaylibUiRenderer.Scale(c.B, tint.B), RaylibUiRenderer.Scale(c.A, tint.A));
        }
        Raylib.UpdateMeshBuffer(_mesh, LibMesh.VboIdIndexVertices, (ReadOnlySpan<float>)positions, 0);
        Raylib.UpdateMeshBuffer(_mesh, LibMesh.VboIdIndexTexCoords, (ReadOnlySpan<float>)uv0, 0);
        Raylib.UpdateMeshBuffer(_mesh, LibMesh.VboIdIndexTexCoords2, (ReadOnlySpan<float>)uv1, 0);
        Raylib.UpdateMeshBuffer(_mesh, LibMesh.VboIdIndexTangents, (ReadOnlySpan<float>)extra, 0);
        Raylib.UpdateMeshBuffer(_mesh, LibMesh.VboIdIndexColors, (ReadOnlySpan<byte>)colours, 0);
    }

    private static float Row(float v, bool bottomUp) => bottomUp ? v : 1f - v;

    /// <summary>Grows the mesh to hold at least <paramref name="count"/> vertices; it never shrinks.</summary>
    private void Reserve(int count)
    {
        if (count <= _capacity)
        {
            return;
        }
        if (_capacity > 0)
        {
            Raylib.UnloadMesh(_mesh);
        }
        _capacity = Math.Max(count, 2 * _capacity);
        _mesh = new LibMesh(_capacity, _capacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocTexCoords();
        _mesh.AllocTexCoords2();
        _mesh.AllocTangents();
        _mesh.AllocColors();
        Raylib.UploadMesh(ref _mesh, true);
    }

    private LibMaterial Material()
    {
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _materialLoaded = true;
        }
        return _material;
    }
}
