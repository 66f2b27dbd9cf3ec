using System.Buffers.Binary;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Bundles;

/// <summary>
/// A sprite atlas: one texture and named rectangles in it. Rectangles are in pixels with the origin at the
/// texture's bottom-left corner and y up, the same convention as screen points. A sheet may carry a finer
/// copy of itself (<see cref="Detail"/>: the same sprites drawn at twice the pixels) for large windows.
/// Payload: one level per resolution, coarsest first, each "u32 PNG length, the PNG, u32 layout length, the
/// layout JSON" {"scale": texels per reference pixel, "sprites":[{"name","x","y","width","height","pivot","border"}]}.
/// </summary>
public sealed class SpriteSheet : BundleAsset
{
    private readonly Dictionary<string, SpriteFrame> _byName;

    public SpriteSheet(string name, TextureImage texture, IReadOnlyList<SpriteFrame> sprites, float scale = 1f, SpriteSheet? detail = null)
        : base(name)
    {
        Texture = texture;
        Sprites = sprites;
        Scale = scale;
        Detail = detail;
        _byName = new Dictionary<string, SpriteFrame>(StringComparer.OrdinalIgnoreCase);
        foreach (var sprite in sprites)
        {
            _byName.TryAdd(sprite.Name, sprite);
        }
    }

    public TextureImage Texture { get; }

    public IReadOnlyList<SpriteFrame> Sprites { get; }

    /// <summary>Texels per pixel of the reference canvas: 1 for the base level, 2 for its finer copy.</summary>
    public float Scale { get; }

    /// <summary>The next finer level of the same sprites, if the sheet has one.</summary>
    public SpriteSheet? Detail { get; }

    public SpriteFrame? GetSprite(string spriteName) => _byName.TryGetValue(spriteName, out var sprite) ? sprite : null;

    public static byte[] Encode(byte[] png, IReadOnlyList<SpriteFrame> sprites) => Encode([new SheetLevel(png, 1f, sprites)]);

    /// <summary>The payload of levels, coarsest first.</summary>
    public static byte[] Encode(IReadOnlyList<SheetLevel> levels)
    {
        using var stream = new MemoryStream();
        foreach (var level in levels)
        {
            var layout = JsonSerializer.SerializeToUtf8Bytes(new SheetLayout { Scale = level.Scale, Sprites = level.Sprites.ToList() }, LayoutJson.Default.SheetLayout);
            WriteLevel(stream, level.Png, layout);
        }
        return stream.ToArray();
    }

    /// <summary>The one-level payload of a PNG and its layout JSON as authored.</summary>
    public static byte[] Encode(byte[] png, byte[] json)
    {
        using var stream = new MemoryStream();
        WriteLevel(stream, png, json);
        return stream.ToArray();
    }

    public static SpriteSheet Decode(string name, byte[] payload)
    {
        var levels = new List<(TextureImage Texture, SheetLayout Layout)>();
        var offset = 0;
        do
        {
            var png = ReadBlock(name, payload, ref offset);
            var layout = ReadBlock(name, payload, ref offset);
            // Pixels wait until something draws them: a headless run never does, and the finer levels are for large windows.
            var texture = TextureImage.DecodeOnFirstUse(name, png.ToArray());
            levels.Add((texture, ParseLayout(name, layout)));
        }
        while (offset < payload.Length);
        SpriteSheet? sheet = null;
        for (var i = levels.Count - 1; i >= 0; i--)
        {
            sheet = new SpriteSheet(name, levels[i].Texture, levels[i].Layout.Sprites, levels[i].Layout.Scale, sheet);
        }
        return sheet!;
    }

    private static void WriteLevel(Stream stream, byte[] png, byte[] layout)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(length, (uint)png.Length);
        stream.Write(length);
        stream.Write(png);
        BinaryPrimitives.WriteUInt32LittleEndian(length, (uint)layout.Length);
        stream.Write(length);
        stream.Write(layout);
    }

    private static ReadOnlySpan<byte> ReadBlock(string name, byte[] payload, ref int offset)
    {
        if (payload.Length - offset < 4)
        {
            throw new InvalidDataException($"sprite atlas '{name}' is truncated");
        }
        var length = BinaryPrimitives.ReadUInt32LittleEndian(payload.AsSpan(offset));
        if (length > payload.Length - offset - 4)
        {
            throw new InvalidDataException($"sprite atlas '{name}' is truncated");
        }
        var block = payload.AsSpan(offset + 4, (int)length);
        offset += 4 + (int)length;
        return block;
    }

    private static SheetLayout ParseLayout(string name, ReadOnlySpan<byte> json)
    {
        SheetLayout? layout;
        try
        {
            layout = JsonSerializer.Deserialize(json, LayoutJson.Default.SheetLayout);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"sprite atlas '{name}' has a bad layout: {e.Message}", e);
        }
        if (layout is null || !(layout.Scale > 0f))
        {
            throw new InvalidDataException($"sprite atlas '{name}' has a bad layout: no sprites or a scale that is not positive");
        }
        return layout;
    }

    internal sealed class SheetLayout
    {
        [JsonPropertyName("scale")]
        public float Scale { get; set; } = 1f;

        [JsonPropertyName("sprites")]
        public List<SpriteFrame> Sprites { get; set; } = [];
    }
}
