using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// GPU copies of CPU textures, uploaded when first drawn and again when their pixels change, and the render
/// targets behind render-target textures. Lives as long as the window.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    private readonly Dictionary<Texture, (Texture2D Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly Texture _white = Texture.Solid("white", 1, 1, Rgba32.White);

    /// <summary>The GPU texture for a texture (white for none), and whether its rows run bottom-up.</summary>
    public (uint Id, bool BottomUp) Resolve(Texture? texture)
    {
        texture ??= _white;
        return texture.IsRenderTarget ? (Target(texture).Texture.Id, true) : (Upload(texture).Id, false);
    }

    /// <summary>The render target a camera draws a render-target texture with.</summary>
    public RenderTexture2D Target(Texture texture)
    {
        if (!_targets.TryGetValue(texture, out var target))
        {
            target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            _targets[texture] = target;
        }
        return target;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values)
        {
            Raylib.UnloadTexture(gpu);
        }
        foreach (var target in _targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }
        _uploaded.Clear();
        _targets.Clear();
    }

    private Texture2D Upload(Texture texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Gpu;
        }
        fixed (byte* pixels = texture.Pixels)
        {
            if (_uploaded.ContainsKey(texture) && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
            {
                Raylib.UpdateTexture(entry.Gpu, pixels);
            }
            else
            {
                if (_uploaded.ContainsKey(texture))
                {
                    Raylib.UnloadTexture(entry.Gpu);
                }
                var image = new Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Gpu = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(entry.Gpu, TextureFilter.Bilinear);
            }
        }
        _uploaded[texture] = (entry.Gpu, texture.Version);
        return entry.Gpu;
    }
}
