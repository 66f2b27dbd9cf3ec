/*
 * Turns a material's JSON into an asset whose properties are fixed at construction. Decode
 * deserializes into the all-nullable MaterialDescription through the LayoutJson context, then
 * fills in defaults and parses the colour text. Malformed JSON and a bad colour both surface as
 * InvalidDataException, which ContentBundle catches, logs and turns into a null asset. The texture
 * stays a name here; nothing looks it up.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Rendering;

namespace Platform.Bundles;

/// <summary>A material: a shader name, a colour and an optional texture name, from JSON {"shader","colour","texture"}.</summary>
public sealed class MaterialContent : BundleAsset
{
    public MaterialContent(string name, string shader, Rgba colour, string? texture) : base(name)
    {
        Shader = shader;
        Colour = colour;
        Texture = texture;
    }

    public string Shader { get; }

    public Rgba Colour { get; }

    public string? Texture { get; }

    /// <summary>Parses the JSON; the colour is "#RRGGBB" or "#RRGGBBAA" and defaults to white.</summary>
    public static MaterialContent Decode(string name, byte[] json)
    {
        MaterialDescription? description;
        try
        {
            description = JsonSerializer.Deserialize(json, LayoutJson.Default.MaterialDescription);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"material '{name}' is not valid JSON: {e.Message}", e);
        }
        // The JSON literal null deserializes to null without an exception, so it is treated like
        // {}: shader "standard", white, no texture.
        description ??= new MaterialDescription();
        return new MaterialContent(name, description.Shader ?? "standard", ParseColour(name, description.Colour), description.Texture);
    }

    private static Rgba ParseColour(string name, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Rgba.White;
        }
        var hex = text.TrimStart('#');
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            throw new InvalidDataException($"material '{name}' has a bad colour '{text}'");
        }
        // Six digits carry no alpha, so they move up one byte and gain an opaque one: "#FF8000"
        // parses to 0x00FF8000, becomes 0xFF8000FF and splits into 255, 128, 0, 255.
        if (hex.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }
        return Rgba.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    internal sealed class MaterialDescription
    {
        [JsonPropertyName("shader")]
        public string? Shader { get; set; }

        [JsonPropertyName("colour")]
        public string? Colour { get; set; }

        [JsonPropertyName("texture")]
        public string? Texture { get; set; }
    }
}
