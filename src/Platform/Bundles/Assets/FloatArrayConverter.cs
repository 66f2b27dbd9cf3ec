/*
 * Reads and writes Vector2 and Vector4 as JSON arrays of exactly two or four numbers. SpriteFrame
 * names the nested converters in its attributes, so the serializer calls them for a frame's pivot
 * and border. Both pass through one shared reader and one shared writer and differ only in how
 * many floats they ask for and how they spread them over the vector.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Bundles;

/// <summary>Vectors as JSON arrays of numbers, the way atlas tables write pivots and borders.</summary>
internal static class FloatArrayConverter
{
    public sealed class Pair : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var values = ReadFloats(ref reader, 2);
            return new Vector2(values[0], values[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) => WriteFloats(writer, [value.X, value.Y]);
    }

    public sealed class Quad : JsonConverter<Vector4>
    {
        public override Vector4 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var values = ReadFloats(ref reader, 4);
            return new Vector4(values[0], values[1], values[2], values[3]);
        }

        public override void Write(Utf8JsonWriter writer, Vector4 value, JsonSerializerOptions options) => WriteFloats(writer, [value.X, value.Y, value.Z, value.W]);
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, the position
    /// System.Text.Json requires of a converter. The count is exact: for 2, [0.5] fails in the
    /// loop, where the end of the array arrives instead of a number, and [0.5, 0, 1] fails at the
    /// check behind the loop.
    /// </summary>
    private static float[] ReadFloats(ref Utf8JsonReader reader, int count)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"expected an array of {count} numbers");
        }
        var values = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException($"expected an array of {count} numbers");
            }
            values[i] = reader.GetSingle();
        }
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
        {
            throw new JsonException($"expected an array of {count} numbers");
        }
        return values;
    }

    private static void WriteFloats(Utf8JsonWriter writer, float[] values)
    {
        writer.WriteStartArray();
        foreach (var value in values)
        {
            writer.WriteNumberValue(value);
        }
        writer.WriteEndArray();
    }
}
