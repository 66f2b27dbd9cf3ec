/*
 * Converts single field values, with Read choosing by the property's type and Write by the value's
 * runtime type. Read hands back failures as error codes instead of letting the expected exceptions
 * out, so its caller can report one field and go on. References between objects are outside its
 * knowledge: callers test IsReference before Read, and Write passes objects and components to a
 * delegate.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;

namespace Platform.Templates;

/// <summary>
/// Turns field JSON into property values and back: numbers, flags, strings, enums by name, vectors and
/// rectangles as arrays, colours as "#RRGGBBAA", assets as {"atlas", "sprite"}, {"texture"}, {"font"} or
/// {"material"}, and objects of the same template as {"ref": id} (with "component" for a component).
/// </summary>
internal static class TemplateValues
{
    /// <summary>
    /// The presence of the key decides, whatever its value; an unusable id is found later, when the
    /// reference is resolved.
    /// </summary>
    public static bool IsReference(JsonNode? json) => json is JsonObject o && o.ContainsKey("ref");

    /// <summary>
    /// Types are matched exactly, and whatever has no arm of its own goes to the JSON serializer.
    /// Without an asset source, asset types give MissingAsset, as for a name that is not found.
    /// </summary>
    public static object? Read(JsonNode? json, Type type, ITemplateAssets? assets, out TemplateErrorCode? error)
    {
        error = null;
        try
        {
            return type switch
            {
                _ when type == typeof(Vector2) => new Vector2(F(json, 0), F(json, 1)),
                _ when type == typeof(Vector3) => new Vector3(F(json, 0), F(json, 1), F(json, 2)),
                _ when type == typeof(Vector4) => new Vector4(F(json, 0), F(json, 1), F(json, 2), F(json, 3)),
                _ when type == typeof(RectangleF) => new RectangleF(F(json, 0), F(json, 1), F(json, 2), F(json, 3)),
                _ when type == typeof(Rgba) => ReadColour(json!.GetValue<string>()),
                _ when type.IsEnum => Enum.Parse(type, json!.GetValue<string>(), ignoreCase: false),
                _ when type == typeof(Sprite) => Asset(assets?.GetSprite(S(json, "atlas"), S(json, "sprite")), out error),
                _ when type == typeof(TextureImage) => Asset(assets?.GetTexture(S(json, "texture")), out error),
                _ when type == typeof(CompositeFont) => Asset(assets?.GetFont(S(json, "font")), out error),
                _ when type == typeof(Material) => Asset(assets?.GetMaterial(S(json, "material")), out error),
                _ => json.Deserialize(type),
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException or NullReferenceException or NotSupportedException)
        {
            // The helpers below do no checking of their own and rely on this: a missing key ends
            // as a NullReferenceException, a short array as an ArgumentException, and an unknown
            // enum name likewise.
            error = TemplateErrorCode.BadFieldValue;
            return null;
        }
    }

    /// <summary>
    /// The sprite arm with an atlas must precede the plain one, which would otherwise match each
    /// sprite and lose the atlas name.
    /// </summary>
    public static JsonNode? Write(object? value, Func<object, JsonNode?> reference) => value switch
    {
        null => null,
        Vector2 v => new JsonArray(v.X, v.Y),
        Vector3 v => new JsonArray(v.X, v.Y, v.Z),
        Vector4 v => new JsonArray(v.X, v.Y, v.Z, v.W),
        RectangleF r => new JsonArray(r.X, r.Y, r.Width, r.Height),
        Rgba c => WriteColour(c),
        Enum e => e.ToString(),
        Sprite s when s.AtlasName is not null => new JsonObject { ["atlas"] = s.AtlasName, ["sprite"] = s.Name },
        Sprite s => new JsonObject { ["texture"] = s.Texture.Name },
        TextureImage t => new JsonObject { ["texture"] = t.Name },
        CompositeFont f => new JsonObject { ["font"] = f.Name },
        Material m => new JsonObject { ["material"] = m.Name },
        Component or SceneObject => reference(value),
        _ => JsonSerializer.SerializeToNode(value, value.GetType()),
    };

    public static string WriteColour(Rgba c) => $"#{c.RByte:X2}{c.GByte:X2}{c.BByte:X2}{c.AByte:X2}";

    private static Rgba ReadColour(string text)
    {
        // Seven or nine characters leave six or eight hex digits after the '#', which fit in 32
        // bits.
        if (text.Length is not (7 or 9) || text[0] != '#' || !uint.TryParse(text[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
        {
            throw new FormatException($"'{text}' is not a colour #RRGGBB or #RRGGBBAA");
        }
        if (text.Length == 7)
        {
            // Without alpha the colour is opaque: "#FF8000" parses to 0xFF8000 and becomes
            // 0xFF8000FF, which splits into 255, 128, 0 and 255.
            bits = bits << 8 | 0xFF;
        }
        return Rgba.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
    }

    /// <summary>
    /// Keeps an asset that was not found apart from a malformed value; the instantiator asks for a
    /// late sprite on MissingAsset alone.
    /// </summary>
    private static object? Asset(object? found, out TemplateErrorCode? error)
    {
        error = found is null ? TemplateErrorCode.MissingAsset : null;
        return found;
    }

    /// <summary>
    /// Elements past those asked for are ignored, so [1, 2, 3] read as a Vector2 gives (1, 2).
    /// </summary>
    private static float F(JsonNode? json, int index) => json!.AsArray()[index]!.GetValue<float>();

    private static string S(JsonNode? json, string key) => json![key]!.GetValue<string>();
}
