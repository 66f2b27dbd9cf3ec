using System.Globalization;

namespace GameFramework;

/// <summary>
/// One node of a parsed JSON tree: a kind, a scalar value (text, bool, or a number kept as its source text so
/// 64-bit values keep every digit), members by name in first-set order, or elements by index.
/// A node is kept small because a tree holds one per value: scalars read from text stay slices of it until
/// asked for, and a node gets a child store only when it gets a child.
/// </summary>
public sealed class JsonData
{
    /// <summary>From this many members on, an object keeps an index by name so lookups stay constant.</summary>
    internal const int IndexedMemberCount = 16;

    /// <summary>Elements per chunk of a long array: a chunk stays below the size the runtime keeps apart as a large object.</summary>
    internal const int ElementChunkSize = 4096;

    /// <summary>
    /// Members the blocks of a read text hold: the first is small for a short text, each next one twice the last,
    /// up to a size that stays below what the runtime keeps apart as a large object.
    /// </summary>
    private const int FirstMemberBlockSize = 16;

    private const int MemberBlockSize = 2048;

    /// <summary>
    /// The value (text or bool); the source text while the node is a slice of it (<see cref="_start"/> ≥ 0);
    /// the <see cref="JsonMember"/> array, <see cref="MemberTable"/> or <see cref="MemberBlock"/> of an object;
    /// the element array of an array, or its <see cref="ElementChunks"/> when it was read long.
    /// </summary>
    private object? _store;

    /// <summary>Members or elements in use; the slice's length while the node is a slice.</summary>
    private int _count;

    /// <summary>Where the node's part of a shared store begins: the slice's start, or its members' in a block; else −1.</summary>
    private int _start = -1;

    public JsonData() { }

    public JsonData(string kind, object? value)
    {
        Kind = kind;
        _store = value;
    }

    /// <summary>A scalar that is the text from <paramref name="start"/> for <paramref name="length"/> characters.</summary>
    internal JsonData(string kind, string source, int start, int length)
    {
        Kind = kind;
        _store = source;
        _start = start;
        _count = length;
    }

    /// <summary>One of the <see cref="DataType"/> texts; empty until set.</summary>
    public string Kind { get; set; } = string.Empty;

    /// <summary>Elements of an array node.</summary>
    public int Count => _store is JsonData?[] or ElementChunks ? _count : 0;

    /// <summary>Text, bool, or the text of a number; null for objects and arrays. A node holds a value or children.</summary>
    public object? Value
    {
        get
        {
            if (IsSlice)
            {
                _store = ((string)_store!).Substring(_start, _count);
                _count = 0;
                _start = -1;
            }
            return HoldsChildren ? null : _store;
        }
        set
        {
            _store = value;
            _count = 0;
            _start = -1;
        }
    }

    /// <summary>Whether the node has any member or element.</summary>
    public bool HasChildren => HoldsChildren && _count > 0;

    private bool HoldsChildren => _store is JsonMember[] or MemberTable or MemberBlock or JsonData?[] or ElementChunks;

    private bool IsSlice => _start >= 0 && _store is string;

    public JsonData? Get(string name)
    {
        var index = IndexOfMember(name);
        return index >= 0 ? MemberNode(index) : null;
    }

    public JsonData? Get(int index) => (uint)index >= (uint)_count ? null : _store switch
    {
        JsonData?[] elements => elements[index],
        ElementChunks chunks => chunks.Get(index),
        _ => null,
    };

    /// <summary>Member names of an object node in first-set order; null for other kinds.</summary>
    public List<string>? GetKeys()
    {
        if (Kind != DataType.OBJECT)
        {
            return null;
        }
        var names = new List<string>(MemberCount);
        for (var i = 0; i < MemberCount; i++)
        {
            names.Add(Members[i].Name);
        }
        return names;
    }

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
            if (Get(i) is { } element)
            {
                list.Add(element);
            }
        }
        return list;
    }

    /// <summary>Sets or replaces a member; a new name goes after the others.</summary>
    public void SetValue(string name, JsonData? child)
    {
        var index = IndexOfMember(name);
        if (index >= 0)
        {
            Members[index].Set(child);
            return;
        }
        AddMember(name, child);
    }

    /// <summary>Sets or replaces the element at the index, growing the array with absent elements up to it.</summary>
    public void SetValue(int index, JsonData? child)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (_store is ElementChunks chunks && index < _count)
        {
            chunks.Set(index, child);
            return;
        }
        if (_store is ElementChunks)
        {
            SetElements(FlatElements(), _count);
        }
        if (index >= _count || _store is not JsonData?[])
        {
            var elements = new JsonData?[Math.Max(index + 1, _store is JsonData?[]? _count : 0)];
            (_store as JsonData?[])?.AsSpan(0, _count).CopyTo(elements);
            _store = elements;
            _count = elements.Length;
            _start = -1;
        }
        ((JsonData?[])_store)[index] = child;
    }

    /// <summary>Makes the node an array of these elements.</summary>
    public void SetValue(List<JsonData?> list) => SetElements([.. list], list.Count);

    /// <summary>The value's text ("True"/"False" for a bool); empty without a value.</summary>
    public override string ToString() => Value switch
    {
        null => string.Empty,
        bool flag => flag ? "True" : "False",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        var value => value.ToString() ?? string.Empty,
    };

    /// <summary>The value's text without making a string of a slice.</summary>
    internal ReadOnlySpan<char> ValueSpan => IsSlice ? ((string)_store!).AsSpan(_start, _count) : ToString();

    internal int MemberCount => _store switch
    {
        JsonMember[] or MemberBlock => _count,
        MemberTable table => table.Count,
        _ => 0,
    };

    internal string MemberName(int index) => Members[index].Name;

    internal JsonData? MemberNode(int index) => Members[index].Node((_store as MemberBlock)?.Source);

    /// <summary>Makes the node an object of these members, read from <paramref name="source"/>: a few go into the block, many get an index.</summary>
    internal void SetMembers(ReadOnlySpan<JsonMember> members, string source, ref MemberBlock? block)
    {
        Kind = DataType.OBJECT;
        _start = -1;
        if (members.Length >= IndexedMemberCount)
        {
            var own = members.ToArray();
            for (var i = 0; i < own.Length; i++)
            {
                own[i].Set(own[i].Node(source));
            }
            _store = new MemberTable(own, own.Length);
            return;
        }
        if (members.Length == 0)
        {
            return;
        }
        if (block is null || !ReferenceEquals(block.Source, source) || block.Members.Length - block.Used < members.Length)
        {
            block = new MemberBlock(source, Math.Clamp((block?.Members.Length ?? 0) * 2, FirstMemberBlockSize, MemberBlockSize));
        }
        members.CopyTo(block.Members.AsSpan(block.Used));
        (_store, _start, _count) = (block, block.Used, members.Length);
        block.Used += members.Length;
    }

    /// <summary>Makes the node an array of the first <paramref name="count"/> elements, taking the array as it is.</summary>
    internal void SetElements(JsonData?[] elements, int count)
    {
        Kind = DataType.ARRAY;
        _store = elements;
        _count = count;
        _start = -1;
    }

    /// <summary>Makes the node an array held in chunks of <see cref="ElementChunkSize"/>, the last one partly full.</summary>
    internal void SetElementChunks(JsonData?[][] chunks, int count)
    {
        Kind = DataType.ARRAY;
        _store = new ElementChunks(chunks);
        _count = count;
        _start = -1;
    }

    private JsonData?[] FlatElements()
    {
        var elements = new JsonData?[_count];
        for (var i = 0; i < _count; i++)
        {
            elements[i] = Get(i);
        }
        return elements;
    }

    private Span<JsonMember> Members => _store switch
    {
        JsonMember[] members => members.AsSpan(0, _count),
        MemberBlock block => block.Members.AsSpan(_start, _count),
        MemberTable table => table.Members,
        _ => [],
    };

    private int IndexOfMember(string name)
    {
        if (_store is MemberTable table)
        {
            return table.IndexOf(name);
        }
        var members = Members;
        for (var i = 0; i < members.Length; i++)
        {
            if (members[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    private void AddMember(string name, JsonData? child)
    {
        if (_store is MemberTable table)
        {
            table.Add(name, child);
            return;
        }
        if (_store is MemberBlock)
        {
            MoveMembersOutOfBlock();
        }
        if (_store is not JsonMember[] members)
        {
            members = new JsonMember[4];
            _count = 0;
            _start = -1;
        }
        else if (_count == members.Length)
        {
            Array.Resize(ref members, members.Length * 2);
        }
        members[_count++] = new JsonMember(name, child);
        _store = _count == IndexedMemberCount ? new MemberTable(members, _count) : members;
    }

    /// <summary>A read object that grows gets members of its own, its values made nodes, as the block has no room after it.</summary>
    private void MoveMembersOutOfBlock()
    {
        var members = new JsonMember[Math.Max(4, _count * 2)];
        for (var i = 0; i < _count; i++)
        {
            members[i] = new JsonMember(MemberName(i), MemberNode(i));
        }
        (_store, _start) = (members, -1);
    }

    /// <summary>The members of many small objects read from one text, side by side, and the text their values are slices of.</summary>
    internal sealed class MemberBlock(string source, int size)
    {
        public readonly JsonMember[] Members = new JsonMember[size];
        public readonly string Source = source;
        public int Used;
    }

    /// <summary>The members of a large object with an index by name.</summary>
    private sealed class MemberTable
    {
        private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);
        private JsonMember[] _members;

        public MemberTable(JsonMember[] members, int count)
        {
            _members = members;
            Count = count;
            for (var i = 0; i < count; i++)
            {
                _indexByName[members[i].Name] = i;
            }
        }

        public int Count { get; private set; }

        public Span<JsonMember> Members => _members.AsSpan(0, Count);

        public int IndexOf(string name) => _indexByName.GetValueOrDefault(name, -1);

        public void Add(string name, JsonData? child)
        {
            if (Count == _members.Length)
            {
                Array.Resize(ref _members, _members.Length * 2);
            }
            _indexByName[name] = Count;
            _members[Count++] = new JsonMember(name, child);
        }
    }

    /// <summary>The elements of a long array read from text, in chunks that stay small objects.</summary>
    private sealed class ElementChunks(JsonData?[][] chunks)
    {
        public JsonData? Get(int index) => chunks[index / ElementChunkSize][index % ElementChunkSize];

        public void Set(int index, JsonData? child) => chunks[index / ElementChunkSize][index % ElementChunkSize] = child;
    }
}
