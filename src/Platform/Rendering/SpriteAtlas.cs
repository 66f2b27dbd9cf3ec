using System.Numerics;
using System.Text.Json;
using Platform.Bundles;
using Platform.Logging;

namespace Platform.Rendering;

/// <summary>A texture with named sprite rectangles.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, TextureImage texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    public TextureImage Texture { get; }

    public IReadOnlyCollection<string> SpriteNames => _sprites.Keys;

    public Sprite Add(string spriteName, RectangleF rect, Vector2 pivot, Vector4 border = default) => Add(new Sprite(spriteName, Texture, rect, pivot, border, Name));

    private Sprite Add(Sprite sprite)
    {
        _sprites[sprite.Name] = sprite;
        return sprite;
    }

    public Sprite? GetSprite(string spriteName) => _sprites.GetValueOrDefault(spriteName);

    /// <summary>
    /// The atlas of a bundle's sprite sheet: rectangles with their pivots (centred when the sheet gives none) and
    /// borders, each sprite linked to its copy in the sheet's finer level.
    /// </summary>
    public static SpriteAtlas FromSheet(SpriteSheet sheet)
    {
        var detail = sheet.Detail is null ? null : FromSheet(sheet.Detail);
        var atlas = new SpriteAtlas(sheet.Name, sheet.Texture);
        foreach (var frame in sheet.Sprites)
        {
            atlas.Add(new Sprite(frame.Name, sheet.Texture, new RectangleF(frame.X, frame.Y, frame.Width, frame.Height),
                frame.Pivot ?? new Vector2(0.5f), frame.Border ?? Vector4.Zero, sheet.Name, sheet.Scale, detail?.GetSprite(frame.Name)));
        }
        return atlas;
    }

    /// <summary>
    /// Reads the sprite table of an atlas: {"sprites": [{"name", "x", "y", "width", "height", "pivot": [x, y],
    /// "border": [l, b, r, t]}]}, rectangles in pixels from the texture's bottom left. A malformed table or entry
    /// is logged and skipped.
    /// </summary>
    public static SpriteAtlas FromJson(string name, TextureImage texture, string json)
    {
        var atlas = new SpriteAtlas(name, texture);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (!document.RootElement.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
            {
                EngineLog.Error($"Atlas '{name}' has no \"sprites\" array.");
                return atlas;
            }
            foreach (var entry in sprites.EnumerateArray())
            {
                atlas.AddEntry(entry);
            }
        }
        catch (JsonException e)
        {
            EngineLog.Error($"Atlas '{name}' has a malformed sprite table: {e.Message}");
        }
        return atlas;
    }

    private void AddEntry(JsonElement entry)
    {
        try
        {
            var rect = new RectangleF(entry.GetProperty("x").GetSingle(), entry.GetProperty("y").GetSingle(),
                entry.GetProperty("width").GetSingle(), entry.GetProperty("height").GetSingle());
            var pivot = entry.TryGetProperty("pivot", out var p) ? new Vector2(p[0].GetSingle(), p[1].GetSingle()) : new Vector2(0.5f);
            var border = entry.TryGetProperty("border", out var b)
                ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle())
                : Vector4.Zero;
            Add(entry.GetProperty("name").GetString() ?? "", rect, pivot, border);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            EngineLog.Error($"Atlas '{Name}' skips a malformed sprite entry {entry}: {e.Message}");
        }
    }
}
