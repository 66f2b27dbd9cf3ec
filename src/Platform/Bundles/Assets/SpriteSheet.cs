using System.Buffers.Binary;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Bundles;

/// <summary>
/// A sprite atlas: one texture and named rectangles in it. Rectangles are in pixels with the origin at the
/// texture's bottom-left corner and y up, the same convention as screen points.
/// Payload: u32 PNG length, the PNG, then the JSON {"sprites":[{"name","x","y","width","height"}]}.
/// </summary>
public sealed class SpriteSheet : BundleAsset
{
    private readonly Dictionary<string, SpriteFrame> _byName;

    public SpriteSheet(string name, TextureImage texture, IReadOnlyList<SpriteFrame> sprites) : base(name)
    {
        Texture = texture;
        Sprites = sprites;
        _byName = new Dictionary<string, SpriteFrame>(StringComparer.OrdinalIgnoreCase);
        foreach (var sprite in sprites)
        {
            _byName.TryAdd(sprite.Name, sprite);
        }
    }

    public TextureImage Texture { get; }

    public IReadOnlyList<SpriteFrame> Sprites { get; }

    public SpriteFrame? GetSprite(string spriteName) => _byName.TryGetValue(spriteName, out var sprite) ? sprite : null;

    public static byte[] Encode(byte[] png, IReadOnlyList<SpriteFrame> sprites) =>
        Encode(png, JsonSerializer.SerializeToUtf8Bytes(new SheetLayout { Sprites = sprites.ToList() }, LayoutJson.Default.SheetLayout));

    /// <summary>The payload of a PNG and its layout JSON as authored.</summary>
    public static byte[] Encode(byte[] png, byte[] json)
    {
        var bytes = new byte[4 + png.Length + json.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, (uint)png.Length);
        png.CopyTo(bytes, 4);
        json.CopyTo(bytes, 4 + png.Length);
        return bytes;
    }

    public static SpriteSheet Decode(string name, byte[] payload)
    {
        if (payload.Length < 4)
        {
            throw new InvalidDataException($"sprite atlas '{name}' is truncated");
        }
        var pngLength = BinaryPrimitives.ReadUInt32LittleEndian(payload);
        if (pngLength > payload.Length - 4)
        {
            throw new InvalidDataException($"sprite atlas '{name}' is truncated");
        }
        var texture = TextureImage.Decode(name, payload[4..(4 + (int)pngLength)]);
        SheetLayout? layout;
        try
        {
            layout = JsonSerializer.Deserialize(payload.AsSpan(4 + (int)pngLength), LayoutJson.Default.SheetLayout);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"sprite atlas '{name}' has a bad layout: {e.Message}", e);
        }
        return new SpriteSheet(name, texture, layout?.Sprites ?? []);
    }

    internal sealed class SheetLayout
    {
        [JsonPropertyName("sprites")]
        public List<SpriteFrame> Sprites { get; set; } = [];
    }
}

/// <summary>A named rectangle of a sprite atlas, in pixels from the texture's bottom-left corner.</summary>
public sealed record SpriteFrame(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("x")] int X,
    [property: JsonPropertyName("y")] int Y,
    [property: JsonPropertyName("width")] int Width,
    [property: JsonPropertyName("height")] int Height);

[JsonSerializable(typeof(SpriteSheet.SheetLayout))]
[JsonSerializable(typeof(MaterialContent.MaterialDescription))]
[JsonSerializable(typeof(BundleManifest.ManifestDescription))]
internal sealed partial class LayoutJson : JsonSerializerContext;
