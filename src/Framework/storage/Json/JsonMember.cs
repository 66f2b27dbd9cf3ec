namespace GameFramework;

/// <summary>
/// One member of an object node. A string or number read from text stays a slice of it until asked for, so a
/// long list of records holds one node per record rather than one per value.
/// </summary>
internal struct JsonMember
{
    public readonly string Name;
    private JsonData? _node;
    private int _sliceStart;
    private int _sliceLength;
    private bool _sliceIsNumber;

    public JsonMember(string name, JsonData? node)
    {
        Name = name;
        _node = node;
        _sliceLength = -1;
    }

    /// <summary>A member whose value is the text from <paramref name="start"/> for <paramref name="length"/> characters.</summary>
    public static JsonMember Slice(string name, int start, int length, bool isNumber) =>
        new(name, null) { _sliceStart = start, _sliceLength = length, _sliceIsNumber = isNumber };

    public readonly bool IsSlice => _sliceLength >= 0;

    /// <summary>The value's node, made from its slice of <paramref name="source"/> at the first ask.</summary>
    public JsonData? Node(string? source)
    {
        if (IsSlice)
        {
            _node = new JsonData(_sliceIsNumber ? DataType.NUMBER : DataType.STRING, source!, _sliceStart, _sliceLength);
            _sliceLength = -1;
        }
        return _node;
    }

    public void Set(JsonData? node)
    {
        _node = node;
        _sliceLength = -1;
    }
}
