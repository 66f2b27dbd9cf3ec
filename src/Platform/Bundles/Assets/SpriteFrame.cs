using System.Numerics;
using System.Text.Json.Serialization;

namespace Platform.Bundles;

/// <summary>
/// A named rectangle of a sprite atlas, in pixels from the texture's bottom-left corner, with its pivot
/// ([x, y], normalised; the centre when absent) and nine-slice border ([left, bottom, right, top] in pixels; none when absent).
/// </summary>
public sealed record SpriteFrame(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("x")] int X,
    [property: JsonPropertyName("y")] int Y,
    [property: JsonPropertyName("width")] int Width,
    [property: JsonPropertyName("height")] int Height)
{
    [JsonPropertyName("pivot")]
    [JsonConverter(typeof(FloatArrayConverter.Pair))]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Vector2? Pivot { get; init; }

    [JsonPropertyName("border")]
    [JsonConverter(typeof(FloatArrayConverter.Quad))]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Vector4? Border { get; init; }
}
