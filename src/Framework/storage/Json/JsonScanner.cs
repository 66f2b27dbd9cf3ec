using System.Buffers;
using System.Globalization;
using System.Text;

namespace GameFramework;

/// <summary>
/// One read of a text by the framework reader's rules. Line breaks are dropped as the text is read (with one
/// space after a break, as the reader always took them), so the text is never copied; tokens without line
/// breaks or escapes stay slices of the text. Every loop consumes input or ends.
/// </summary>
internal sealed class JsonScanner(string text)
{
    private const int End = -1;
    private const int MaxCachedNames = 256;
    private const int MaxCachedNameLength = 64;

    private static readonly SearchValues<char> s_stringStops = SearchValues.Create("\"\\\r\n");
    private static readonly SearchValues<char> s_wordStops = SearchValues.Create("\",}]\r\n");
    private static readonly SearchValues<char> s_nameStops = SearchValues.Create(":}\r\n");
    private static readonly SearchValues<char> s_nameDrops = SearchValues.Create("\"{");
    private const string NameLead = "{ ";
    private static readonly object s_true = true;
    private static readonly object s_false = false;

    private readonly string _text = text;
    private int _position;
    private bool _lineBreakEatsSpace;
    private int _depth;
    private Dictionary<string, string>? _names;
    private JsonData?[] _pending = [];
    private int _pendingCount;
    private int _pendingHigh;
    private JsonMember[] _members = [];
    private int _memberCount;
    private int _memberHigh;
    private JsonData.MemberBlock? _block;

    /// <summary>Where the read failed; −1 when it did not.</summary>
    public int ErrorPosition { get; private set; } = -1;

    /// <summary>The text ended inside an object, an array or a string: it was cut short, whatever was read.</summary>
    public bool RanOut { get; private set; }

    public JsonData? ReadTop()
    {
        try
        {
            var first = NextNonSpace();
            switch (first)
            {
                case '{':
                    return ReadObject();
                case '[':
                    return ReadArray();
                default:
                    ErrorPosition = first == End ? _text.Length : _position - 1;
                    return null;
            }
        }
        catch (MalformedJsonException e)
        {
            ErrorPosition = e.Position;
            return null;
        }
        finally
        {
            ReturnPending();
            ReturnMembers();
        }
    }

    private int NextChar()
    {
        var text = _text;
        while (_position < text.Length)
        {
            var c = text[_position++];
            switch (c)
            {
                case '\r':
                    if (_position < text.Length && text[_position] == ' ')
                    {
                        _position++;
                    }
                    else
                    {
                        _lineBreakEatsSpace = false;
                    }
                    continue;
                case '\n':
                    _lineBreakEatsSpace = true;
                    continue;
                case ' ' when _lineBreakEatsSpace:
                    _lineBreakEatsSpace = false;
                    continue;
            }
            _lineBreakEatsSpace = false;
            return c;
        }
        return End;
    }

    private int NextNonSpace()
    {
        int c;
        do
        {
            c = NextChar();
        }
        while (c == ' ');
        return c;
    }

    private int PeekNonSpace()
    {
        var (position, eatsSpace) = (_position, _lineBreakEatsSpace);
        var c = NextNonSpace();
        (_position, _lineBreakEatsSpace) = (position, eatsSpace);
        return c;
    }

    private void Enter()
    {
        if (++_depth > JsonHelper.MaxDepth)
        {
            CLog.Warning("JSON嵌套超过" + JsonHelper.MaxDepth + "层，按损坏数据处理");
            throw new MalformedJsonException(_position - 1);
        }
    }

    /// <summary>
    /// Members gather on a shared pooled stack and go into the text's member block when the object ends; an object
    /// that reaches the indexed size takes its members then and adds the rest itself.
    /// </summary>
    private JsonData ReadObject()
    {
        Enter();
        var node = new JsonData { Kind = DataType.OBJECT };
        var bottom = _memberCount;
        var gathering = true;
        var current = PeekNonSpace() == ']' ? NextNonSpace() : '{';
        while (true)
        {
            if (current == ']')
            {
                throw new MalformedJsonException(_position - 1);
            }
            if (current == '}')
            {
                break;
            }
            if (_position >= _text.Length)
            {
                RanOut = true;
                break;
            }
            if (current != ',')
            {
                if (ReadName(ref current) is not { } name)
                {
                    RanOut |= current == End;
                    break;
                }
                if (!gathering)
                {
                    node.SetValue(name, ReadValue());
                }
                else if (GatherMember(bottom, ReadMember(name)) == JsonData.IndexedMemberCount)
                {
                    TakeMembers(node, bottom);
                    gathering = false;
                }
            }
            current = NextNonSpace();
        }
        if (gathering)
        {
            TakeMembers(node, bottom);
        }
        _depth--;
        return node;
    }

    /// <summary>A member's value: a plain string or number stays a slice of the text.</summary>
    private JsonMember ReadMember(string name)
    {
        var c = NextNonSpace();
        switch (c)
        {
            case '"':
                var start = _position;
                var stop = _text.AsSpan(start).IndexOfAny(s_stringStops);
                if (stop >= 0 && _text[start + stop] == '"')
                {
                    _position = start + stop + 1;
                    return JsonMember.Slice(name, start, stop, isNumber: false);
                }
                break;
            case '-' or (>= '0' and <= '9'):
                var (position, eatsSpace) = (_position, _lineBreakEatsSpace);
                var wordStart = _position - 1;
                var word = ReadBareWord(c, wordStart, out var built);
                if (!built && IsPlainDecimal(word))
                {
                    return JsonMember.Slice(name, wordStart, word.Length, isNumber: true);
                }
                (_position, _lineBreakEatsSpace) = (position, eatsSpace);
                break;
        }
        return new JsonMember(name, c switch
        {
            '{' => ReadObject(),
            '[' => ReadArray(),
            _ => ReadScalar(c),
        });
    }

    /// <summary>Adds a member to the object gathering from <paramref name="bottom"/>, a repeated name replacing its value; gives the object's member count.</summary>
    private int GatherMember(int bottom, JsonMember member)
    {
        for (var i = bottom; i < _memberCount; i++)
        {
            if (_members[i].Name == member.Name)
            {
                _members[i] = member;
                return _memberCount - bottom;
            }
        }
        if (_memberCount == _members.Length)
        {
            var larger = ArrayPool<JsonMember>.Shared.Rent(Math.Max(64, _members.Length * 2));
            _members.AsSpan().CopyTo(larger);
            ReturnMembers();
            _members = larger;
        }
        _members[_memberCount++] = member;
        _memberHigh = Math.Max(_memberHigh, _memberCount);
        return _memberCount - bottom;
    }

    private void TakeMembers(JsonData node, int bottom)
    {
        node.SetMembers(_members.AsSpan(bottom, _memberCount - bottom), _text, ref _block);
        _memberCount = bottom;
    }

    /// <summary>
    /// Up to the ":", dropping quotes and "{", trimmed; null (an end of the object) when it is empty or meets a
    /// "}" or the end first, which is then current.
    /// </summary>
    private string? ReadName(ref int current)
    {
        if (current is '}' or End)
        {
            return null;
        }
        var start = _position - 1;
        var stop = _text.AsSpan(_position).IndexOfAny(s_nameStops);
        if (stop < 0)
        {
            _position = _text.Length;
            current = End;
            return null;
        }
        stop += _position;
        switch (_text[stop])
        {
            case '}':
                _position = stop + 1;
                current = '}';
                return null;
            case ':':
                _position = stop + 1;
                return Name(_text.AsSpan(start, stop - start));
            default:
                return ReadNameAcrossLines(ref current);
        }
    }

    private string? ReadNameAcrossLines(ref int current)
    {
        var name = new StringBuilder();
        for (var c = current; c != ':'; c = NextChar())
        {
            if (c is '}' or End)
            {
                current = c;
                return null;
            }
            name.Append((char)c);
        }
        return Name(name.ToString());
    }

    private string? Name(ReadOnlySpan<char> raw)
    {
        // Leading braces and spaces all go (braces are dropped, then spaces trimmed), as after an object's "{".
        var trimmed = raw.TrimStart(NameLead).TrimEnd(' ');
        if (trimmed.Length >= 2 && trimmed[0] == '"' && trimmed[^1] == '"' && !trimmed[1..^1].ContainsAny(s_nameDrops))
        {
            trimmed = trimmed[1..^1].Trim(' ');
        }
        else if (trimmed.ContainsAny(s_nameDrops))
        {
            var kept = new StringBuilder(trimmed.Length);
            foreach (var c in trimmed)
            {
                if (c is not ('"' or '{'))
                {
                    kept.Append(c);
                }
            }
            return Intern(kept.ToString().AsSpan().Trim(' '));
        }
        return Intern(trimmed);
    }

    /// <summary>One string per distinct short name, so a long list of records shares its member names.</summary>
    private string? Intern(ReadOnlySpan<char> name)
    {
        if (name.Length == 0)
        {
            return null;
        }
        if (name.Length > MaxCachedNameLength)
        {
            return name.ToString();
        }
        _names ??= new Dictionary<string, string>(StringComparer.Ordinal);
        var lookup = _names.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(name, out var known))
        {
            return known;
        }
        var made = name.ToString();
        if (_names.Count < MaxCachedNames)
        {
            _names[made] = made;
        }
        return made;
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

    /// <summary>
    /// Elements gather on a shared pooled stack and each array is then made at its exact size. A long array moves
    /// each full chunk off the stack as it goes, so neither the stack nor the array ever needs a large object.
    /// </summary>
    private JsonData ReadArray()
    {
        Enter();
        var bottom = _pendingCount;
        List<JsonData?[]>? chunks = null;
        while (true)
        {
            var c = NextNonSpace();
            if (c is ']' or End)
            {
                RanOut |= c == End;
                break;
            }
            if (c == '}')
            {
                throw new MalformedJsonException(_position - 1);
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
                PushPending(element);
            }
            if (_pendingCount - bottom == JsonData.ElementChunkSize)
            {
                (chunks ??= new List<JsonData?[]>()).Add(TakePending(bottom));
            }
        }
        _depth--;
        var node = new JsonData();
        if (chunks is null)
        {
            var elements = TakePending(bottom);
            node.SetElements(elements, elements.Length);
        }
        else
        {
            var count = chunks.Count * JsonData.ElementChunkSize + _pendingCount - bottom;
            chunks.Add(TakePending(bottom));
            node.SetElementChunks([.. chunks], count);
        }
        return node;
    }

    private JsonData?[] TakePending(int bottom)
    {
        var taken = _pending.AsSpan(bottom, _pendingCount - bottom).ToArray();
        _pendingCount = bottom;
        return taken;
    }

    private void PushPending(JsonData element)
    {
        if (_pendingCount == _pending.Length)
        {
            var larger = ArrayPool<JsonData?>.Shared.Rent(Math.Max(64, _pending.Length * 2));
            _pending.AsSpan().CopyTo(larger);
            ReturnPending();
            _pending = larger;
        }
        _pending[_pendingCount++] = element;
        _pendingHigh = Math.Max(_pendingHigh, _pendingCount);
    }

    /// <summary>Gives the member stack back to the pool holding no node.</summary>
    private void ReturnMembers()
    {
        if (_members.Length == 0)
        {
            return;
        }
        _members.AsSpan(0, _memberHigh).Clear();
        ArrayPool<JsonMember>.Shared.Return(_members);
        _members = [];
        _memberHigh = 0;
    }

    /// <summary>Gives the stack back to the pool holding no node.</summary>
    private void ReturnPending()
    {
        if (_pending.Length == 0)
        {
            return;
        }
        _pending.AsSpan(0, _pendingHigh).Clear();
        ArrayPool<JsonData?>.Shared.Return(_pending);
        _pending = [];
        _pendingHigh = 0;
    }

    private JsonData? ReadScalar(int first)
    {
        switch (first)
        {
            case '"':
                return ReadString();
            case '}' or ']':
                _position--;
                return null;
            case End:
                throw new MalformedJsonException(_position);
        }
        var start = _position - 1;
        var word = ReadBareWord(first, start, out var built);
        if (first is 't' or 'T' or 'f' or 'F')
        {
            return new JsonData(DataType.BOOL, word.Equals("true", StringComparison.OrdinalIgnoreCase) ? s_true : s_false);
        }
        if (first is 'n' or 'N')
        {
            return null;
        }
        if (!IsNumber(word))
        {
            throw new MalformedJsonException(start);
        }
        // The first character is no space, so the trimmed word starts where the word does.
        return built ? new JsonData(DataType.NUMBER, word.ToString()) : new JsonData(DataType.NUMBER, _text, start, word.Length);
    }

    /// <summary>Whether the number parser takes the word as a finite number; plain decimals are told without it.</summary>
    private static bool IsNumber(ReadOnlySpan<char> word) =>
        IsPlainDecimal(word) || (double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number));

    /// <summary>An optional "-", 1 to 299 digits, and an optional "." with digits after it: always finite.</summary>
    private static bool IsPlainDecimal(ReadOnlySpan<char> word)
    {
        var i = word.Length > 0 && word[0] == '-' ? 1 : 0;
        var wholeStart = i;
        while (i < word.Length && char.IsAsciiDigit(word[i]))
        {
            i++;
        }
        var wholeDigits = i - wholeStart;
        if (wholeDigits is 0 or >= 300)
        {
            return false;
        }
        if (i < word.Length && word[i] == '.')
        {
            i++;
            while (i < word.Length && char.IsAsciiDigit(word[i]))
            {
                i++;
            }
        }
        return i == word.Length;
    }

    /// <summary>
    /// A bare word from its first character up to a quote, ",", "}", "]" or the end, trimmed of spaces; "}" and
    /// "]" are left for the enclosing node. <paramref name="built"/> tells that the word crossed a line break and
    /// is no slice of the text.
    /// </summary>
    private ReadOnlySpan<char> ReadBareWord(int first, int start, out bool built)
    {
        built = false;
        var stop = _text.AsSpan(_position).IndexOfAny(s_wordStops);
        var end = stop < 0 ? _text.Length : _position + stop;
        switch (stop < 0 ? End : _text[end])
        {
            case '\r' or '\n':
                built = true;
                return ReadBareWordAcrossLines(first).AsSpan().Trim(' ');
            case '}' or ']':
                _position = end;
                break;
            default:
                _position = Math.Min(end + 1, _text.Length);
                break;
        }
        return _text.AsSpan(start, end - start).Trim(' ');
    }

    private string ReadBareWordAcrossLines(int first)
    {
        var word = new StringBuilder().Append((char)first);
        while (true)
        {
            var c = NextChar();
            switch (c)
            {
                case '}' or ']':
                    _position--;
                    return word.ToString();
                case '"' or ',' or End:
                    return word.ToString();
            }
            word.Append((char)c);
        }
    }

    /// <summary>Up to the closing quote or the end (a truncated text keeps what it has), escapes decoded.</summary>
    private JsonData ReadString()
    {
        var start = _position;
        var stop = _text.AsSpan(start).IndexOfAny(s_stringStops);
        if (stop < 0)
        {
            _position = _text.Length;
            RanOut = true;
            return new JsonData(DataType.STRING, _text, start, _text.Length - start);
        }
        stop += start;
        if (_text[stop] == '"')
        {
            _position = stop + 1;
            return new JsonData(DataType.STRING, _text, start, stop - start);
        }
        return new JsonData(DataType.STRING, ReadEscapedString());
    }

    private string ReadEscapedString()
    {
        var value = new StringBuilder();
        var c = NextChar();
        for (; c is not ('"' or End); c = NextChar())
        {
            if (c == '\\' && TryReadEscape(out var decoded))
            {
                value.Append(decoded);
                continue;
            }
            value.Append((char)c);
        }
        RanOut |= c == End;
        return value.ToString();
    }

    /// <summary>Decodes \", \\, \/ and \uXXXX after a backslash; after anything else nothing is consumed.</summary>
    private bool TryReadEscape(out char decoded)
    {
        var (position, eatsSpace) = (_position, _lineBreakEatsSpace);
        var c = NextChar();
        decoded = (char)c;
        if (c is '"' or '\\' or '/' || (c == 'u' && TryReadHex(out decoded)))
        {
            return true;
        }
        (_position, _lineBreakEatsSpace) = (position, eatsSpace);
        return false;
    }

    private bool TryReadHex(out char decoded)
    {
        var code = 0;
        for (var i = 0; i < 4; i++)
        {
            var digit = HexValue(NextChar());
            if (digit < 0)
            {
                decoded = default;
                return false;
            }
            code = code * 16 + digit;
        }
        decoded = (char)code;
        return true;
    }

    private static int HexValue(int c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    private sealed class MalformedJsonException(int position) : Exception
    {
        public int Position { get; } = position;
    }
}
