using Platform.Rendering;
using Raylib_cs;
using LibMesh = Raylib_cs.Mesh;
using Mesh = Platform.Rendering.Mesh;

namespace Platform.Desktop;

/// <summary>GPU copies of meshes, images and render targets, made when first drawn and freed with the window.</summary>
internal sealed unsafe class RaylibResources : IDisposable
{
    private readonly Dictionary<Mesh, LibMesh> _litMeshes = new();
    private readonly Dictionary<Mesh, LibMesh> _flatMeshes = new();
    private readonly Dictionary<TextureImage, Texture2D> _textures = new();
    private readonly Dictionary<RenderTarget, RenderTexture2D> _targets = new();

    /// <summary>The mesh with its baked light, or plain white for flat-coloured passes such as outlines.</summary>
    public LibMesh MeshFor(Mesh mesh, bool flat)
    {
        var cache = flat ? _flatMeshes : _litMeshes;
        if (!cache.TryGetValue(mesh, out var uploaded))
        {
            uploaded = Upload(mesh, withColours: !flat);
            cache[mesh] = uploaded;
        }
        return uploaded;
    }

    public Texture2D TextureFor(TextureImage image)
    {
        if (!_textures.TryGetValue(image, out var texture))
        {
            fixed (byte* pixels = image.Pixels)
            {
                var libImage = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(libImage);
            }
            _textures[image] = texture;
        }
        return texture;
    }

    public RenderTexture2D TargetFor(RenderTarget target)
    {
        if (!_targets.TryGetValue(target, out var texture))
        {
            texture = Raylib.LoadRenderTexture(target.Width, target.Height);
            _targets[target] = texture;
        }
        return texture;
    }

    public bool TryGetTarget(RenderTarget target, out RenderTexture2D texture) => _targets.TryGetValue(target, out texture);

    public void Dispose()
    {
        foreach (var mesh in _litMeshes.Values.Concat(_flatMeshes.Values))
        {
            Raylib.UnloadMesh(mesh);
        }
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        foreach (var target in _targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }
        _litMeshes.Clear();
        _flatMeshes.Clear();
        _textures.Clear();
        _targets.Clear();
    }

    private static LibMesh Upload(Mesh mesh, bool withColours)
    {
        var lib = new LibMesh(mesh.Positions.Count, mesh.TriangleCount);
        lib.AllocVertices();
        lib.AllocNormals();
        lib.AllocTexCoords();
        lib.AllocIndices();
        var vertices = lib.VerticesAs<float>();
        var normals = lib.NormalsAs<float>();
        var uvs = lib.TexCoordsAs<float>();
        for (var i = 0; i < mesh.Positions.Count; i++)
        {
            var (p, n, uv) = (mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]);
            (vertices[3 * i], vertices[3 * i + 1], vertices[3 * i + 2]) = (p.X, p.Y, p.Z);
            (normals[3 * i], normals[3 * i + 1], normals[3 * i + 2]) = (n.X, n.Y, n.Z);
            (uvs[2 * i], uvs[2 * i + 1]) = (uv.X, uv.Y);
        }
        if (withColours)
        {
            lib.AllocColors();
            var colours = lib.ColorsAs<byte>();
            for (var i = 0; i < mesh.Colours.Count; i++)
            {
                var c = mesh.Colours[i];
                (colours[4 * i], colours[4 * i + 1], colours[4 * i + 2], colours[4 * i + 3]) = (c.RByte, c.GByte, c.BByte, c.AByte);
            }
        }
        // Drawing mirrors z, which turns every triangle over; swapping two corners turns it back.
        var indices = lib.IndicesAs<ushort>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            indices[3 * t] = (ushort)mesh.Indices[3 * t];
            indices[3 * t + 1] = (ushort)mesh.Indices[3 * t + 2];
            indices[3 * t + 2] = (ushort)mesh.Indices[3 * t + 1];
        }
        Raylib.UploadMesh(ref lib, false);
        return lib;
    }
}
