using System.Globalization;

namespace GameFramework;

/// <summary>
/// One node of a parsed JSON tree: a kind, a scalar value (text, bool, or a number kept as its source text so
/// 64-bit values keep every digit), members by name in first-set order, or elements by index.
/// </summary>
public sealed class JsonData
{
    private readonly Dictionary<string, JsonData?> _members = [];
    private readonly List<string> _names = [];
    private readonly Dictionary<int, JsonData?> _elements = [];

    public JsonData() { }

    public JsonData(string kind, object? value)
    {
        Kind = kind;
        Value = value;
    }

    /// <summary>One of the <see cref="DataType"/> texts; empty until set.</summary>
    public string Kind { get; set; } = string.Empty;

    public int Count { get; private set; }

    /// <summary>Text, bool, or the text of a number.</summary>
    public object? Value { get; set; }

    public JsonData? Get(string name) => _members.GetValueOrDefault(name);

    public JsonData? Get(int index) => _elements.GetValueOrDefault(index);

    /// <summary>Member names of an object node; null for other kinds.</summary>
    public List<string>? GetKeys() => Kind == DataType.OBJECT ? _names : null;

    /// <summary>The present elements of an array node in index order; null for other kinds.</summary>
    public List<JsonData>? GetList()
    {
        if (Kind != DataType.ARRAY)
        {
            return null;
        }
        var list = new List<JsonData>(Count);
        for (var i = 0; i < Count; i++)
        {
            if (_elements.GetValueOrDefault(i) is { } element)
            {
                list.Add(element);
            }
        }
        return list;
    }

    /// <summary>Whether the node has any member or element.</summary>
    public bool HasChildren => _members.Count > 0 || _elements.Count > 0;

    public void SetValue(string name, JsonData? child)
    {
        if (!_members.ContainsKey(name))
        {
            _names.Add(name);
        }
        _members[name] = child;
    }

    public void SetValue(int index, JsonData? child)
    {
        var name = index.ToString(CultureInfo.InvariantCulture);
        if (!_names.Contains(name))
        {
            _names.Add(name);
        }
        _elements[index] = child;
    }

    /// <summary>Makes the node an array of these elements.</summary>
    public void SetValue(List<JsonData?> list)
    {
        Kind = DataType.ARRAY;
        Count = list.Count;
        for (var i = 0; i < list.Count; i++)
        {
            _elements[i] = list[i];
        }
    }

    /// <summary>The value's text ("True"/"False" for a bool); empty without a value.</summary>
    public override string ToString() => Value switch
    {
        null => string.Empty,
        bool flag => flag ? "True" : "False",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => Value.ToString() ?? string.Empty,
    };
}
