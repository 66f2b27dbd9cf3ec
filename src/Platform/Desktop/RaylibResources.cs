using LibMesh = Raylib_cs.Mesh;
using Mesh = Platform.Rendering.Mesh;
using Platform.Bundles;
using System.Runtime.InteropServices;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// GPU copies of meshes, images and render targets: made when first drawn, freed when not drawn for
/// <see cref="IdleFramesBeforeRelease"/> frames, and all freed with the window.
/// </summary>
internal sealed unsafe class RaylibResources : IDisposable
{
    public const int IdleFramesBeforeRelease = 600;
    private const int FramesBetweenSweeps = 120;

    private readonly GpuCache<Mesh, LibMesh> _litMeshes = new(mesh => Upload(mesh, withColours: true), Raylib.UnloadMesh);
    private readonly GpuCache<Mesh, LibMesh> _flatMeshes = new(mesh => Upload(mesh, withColours: false), Raylib.UnloadMesh);
    private readonly GpuCache<TextureImage, (Texture2D Gpu, int Version)> _textures = new(image => (Load(image), image.Version), t => Raylib.UnloadTexture(t.Gpu));
    private readonly GpuCache<RenderTarget, RenderTexture2D> _targets = new(t => Raylib.LoadRenderTexture(t.Width, t.Height), Raylib.UnloadRenderTexture);
    private int _frame;

    /// <summary>Counts a drawn frame and now and then frees what has gone unused.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % FramesBetweenSweeps == 0)
        {
            var before = _frame - IdleFramesBeforeRelease;
            _litMeshes.ReleaseUnusedSince(before);
            _flatMeshes.ReleaseUnusedSince(before);
            _textures.ReleaseUnusedSince(before);
            _targets.ReleaseUnusedSince(before);
        }
    }

    /// <summary>The mesh with its baked light, or plain white for flat-coloured passes such as outlines.</summary>
    public LibMesh MeshFor(Mesh mesh, bool flat) => (flat ? _flatMeshes : _litMeshes).Get(mesh, _frame);

    /// <summary>The GPU copy of an image, made again when its pixels changed since (a glyph atlas that grew).</summary>
    public Texture2D TextureFor(TextureImage image)
    {
        var copy = _textures.Get(image, _frame);
        if (copy.Version != image.Version)
        {
            _textures.Forget(image);
            copy = _textures.Get(image, _frame);
        }
        return copy.Gpu;
    }

    public RenderTexture2D TargetFor(RenderTarget target) => _targets.Get(target, _frame);

    public bool TryGetTarget(RenderTarget target, out RenderTexture2D texture) => _targets.TryGet(target, _frame, out texture);

    public void Dispose()
    {
        _litMeshes.Clear();
        _flatMeshes.Clear();
        _textures.Clear();
        _targets.Clear();
    }

    private static Texture2D Load(TextureImage image) => image.Layout == TexelLayout.WhiteAlpha ? LoadWhiteAlpha(image) : LoadRgba(image);

    private static Texture2D LoadRgba(TextureImage image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            var libImage = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(libImage);
        }
    }

    /// <summary>Uploaded as grey and alpha, which the window library shows as white with that alpha.</summary>
    private static Texture2D LoadWhiteAlpha(TextureImage image)
    {
        var alpha = image.Pixels;
        var greyAlpha = (byte*)NativeMemory.Alloc((nuint)alpha.Length * 2);
        try
        {
            for (var i = 0; i < alpha.Length; i++)
            {
                greyAlpha[2 * i] = 255;
                greyAlpha[(2 * i) + 1] = alpha[i];
            }
            var libImage = new Image { Data = greyAlpha, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            return Raylib.LoadTextureFromImage(libImage);
        }
        finally
        {
            NativeMemory.Free(greyAlpha);
        }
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
