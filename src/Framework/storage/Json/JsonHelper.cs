using System.Globalization;
using System.Text;

namespace GameFramework;

/// <summary>
/// The lenient scanner behind <see cref="Json.ToObject(string)"/>: it accepts what the writer produces and more
/// (truncated objects, unquoted names, trailing commas). Quotes, backslashes and \uXXXX escapes are decoded; any
/// other backslash is kept, so files of the old writer, which escaped nothing, still load.
/// </summary>
public static class JsonHelper
{
    /// <summary>The tree of the text, or null when it is no JSON or holds a number that does not parse.</summary>
    public static JsonData? GetJsonData(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            return new Scanner(RemoveLineBreaks(text)).ReadTop();
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static string RemoveLineBreaks(string text) =>
        text.Replace("\r ", string.Empty).Replace("\n ", string.Empty).Replace("\r", string.Empty).Replace("\n", string.Empty);

    private sealed class Scanner(string text)
    {
        private const char End = '\0';

        private int _position;

        private bool AtEnd => _position >= text.Length;

        public JsonData? ReadTop() => NextNonSpace() switch
        {
            '{' => ReadObject(),
            '[' => ReadArray(),
            _ => null,
        };

        private char NextChar() => AtEnd ? End : text[_position++];

        private char NextNonSpace()
        {
            char c;
            do
            {
                c = NextChar();
            }
            while (c == ' ');
            return c;
        }

        private JsonData ReadObject()
        {
            var node = new JsonData { Kind = DataType.OBJECT };
            var current = '{';
            while (current != '}' && !AtEnd)
            {
                if (current != ',')
                {
                    var name = ReadName(ref current);
                    if (name.Length == 0)
                    {
                        break;
                    }
                    node.SetValue(name, ReadValue());
                }
                current = NextNonSpace();
            }
            return node;
        }

        /// <summary>Up to the ":", dropping quotes and "{"; stops early at "}" or the end, leaving it current.</summary>
        private string ReadName(ref char current)
        {
            var name = new StringBuilder();
            for (var c = current; c != ':'; c = NextChar())
            {
                if (c == '}' || c == End)
                {
                    current = c;
                    return string.Empty;
                }
                if (c != '"' && c != '{')
                {
                    name.Append(c);
                }
            }
            return name.ToString().Trim(' ');
        }

        private JsonData? ReadValue()
        {
            var c = NextNonSpace();
            return c switch
            {
                '{' => ReadObject(),
                '[' => ReadArray(),
                _ => ReadScalar(c),
            };
        }

        private JsonData ReadArray()
        {
            var elements = new List<JsonData?>();
            while (true)
            {
                var c = NextNonSpace();
                if (c is ']' or End)
                {
                    break;
                }
                var element = c switch
                {
                    '{' => ReadObject(),
                    '[' => ReadArray(),
                    ',' => null,
                    _ => ReadScalar(c),
                };
                if (element is not null)
                {
                    elements.Add(element);
                }
            }
            var node = new JsonData();
            node.SetValue(elements);
            return node;
        }

        private JsonData? ReadScalar(char first)
        {
            if (first == '"')
            {
                return new JsonData(DataType.STRING, ReadString());
            }
            if (first is '}' or ']')
            {
                _position--;
                return null;
            }
            var word = (first + ReadBareWord()).Trim(' ');
            if (first is 't' or 'T' or 'f' or 'F')
            {
                return new JsonData(DataType.BOOL, word.Equals("true", StringComparison.OrdinalIgnoreCase));
            }
            if (first is 'n' or 'N' || word.Equals("null", StringComparison.OrdinalIgnoreCase))
            {
                return null;
            }
            if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            {
                throw new FormatException("Not a number: " + word);
            }
            return new JsonData(DataType.NUMBER, word);
        }

        /// <summary>Up to a quote, ",", "}", "]" or the end; "}" and "]" are left for the enclosing node.</summary>
        private string ReadBareWord()
        {
            var word = new StringBuilder();
            while (true)
            {
                var c = NextChar();
                if (c is '}' or ']')
                {
                    _position--;
                    return word.ToString();
                }
                if (c is '"' or ',' or End)
                {
                    return word.ToString();
                }
                word.Append(c);
            }
        }

        private string ReadString()
        {
            var value = new StringBuilder();
            for (var c = NextChar(); c != '"' && c != End; c = NextChar())
            {
                if (c == '\\' && TryReadEscape(out var decoded))
                {
                    value.Append(decoded);
                    continue;
                }
                value.Append(c);
            }
            return value.ToString();
        }

        /// <summary>Decodes \", \\, \/ and \uXXXX after a backslash; after anything else nothing is consumed.</summary>
        private bool TryReadEscape(out char decoded)
        {
            decoded = AtEnd ? End : text[_position];
            switch (decoded)
            {
                case '"' or '\\' or '/':
                    break;
                case 'u' when _position + 4 < text.Length
                    && ushort.TryParse(text.AsSpan(_position + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    decoded = (char)code;
                    _position += 4;
                    break;
                default:
                    return false;
            }
            _position++;
            return true;
        }
    }
}
