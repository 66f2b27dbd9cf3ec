/*
 * Pins down what Json.Instance writes and how loose a text it still reads, including forms that
 * strict JSON forbids. ToJson turns the small record types below into text; ToObject reads text
 * into such a record or, without a type argument, into a node tree that can be walked, changed and
 * written again. Tables of odd texts separate those that are accepted from those that read as null
 * or throw. The last theory fixes the kind names that JsonTools.GetDataType gives to types.
 */
using System.Globalization;

namespace GameFramework.Tests.Storage;

public class JsonTests
{
    /// <summary>
    /// Fields are written in the order they are declared, so moving one changes the texts the tests
    /// expect.
    /// </summary>
    public sealed class Abc
    {
        public int a;
        public string? b;
        public string? c;
    }

    public sealed class Mixed
    {
        public bool flag;
        public long big;
        public float ratio;
        public double precise;
        public List<int>? numbers;
        public int[]? fixedNumbers;
        public Dictionary<string, int>? named;
        public Dictionary<int, string>? indexed;
        public Abc? child;
        public string? text;
        /// <summary>
        /// Has a value of its own, so that it would show in the text if properties were written.
        /// </summary>
        public int Ignored { get; set; } = 7;
    }

    public sealed class StaticLast
    {
        public int x = 1;
        /// <summary>
        /// Must stay the last field: it is not written itself, but its place after x is what leaves
        /// the comma hanging.
        /// </summary>
        public static int Shared = 5;
    }

    private static Json Codec => Json.Instance;

    [Fact]
    public void Records_write_fields_in_order_with_null_for_absent_values_and_read_back()
    {
        var text = Codec.ToJson(new Abc { a = 1, b = "x" });
        Assert.Equal("{\"a\":1,\"b\":\"x\",\"c\":null}", text);
        var back = Codec.ToObject<Abc>(text)!;
        Assert.Equal((1, "x", (string?)null), (back.a, back.b, back.c));
    }

    [Fact]
    public void Every_kind_of_field_round_trips_and_properties_are_not_written()
    {
        // The values are picked to break a lossy route: 9,007,199,254,740,993 is 2^53 + 1, which a
        // double cannot hold, and the text mixes quotes, backslashes, control characters and
        // Chinese.
        var record = new Mixed
        {
            flag = true,
            big = 9_007_199_254_740_993L,
            ratio = 0.1f,
            precise = 1.0 / 3.0,
            numbers = [1, 2, 3],
            fixedNumbers = [4, 5],
            named = new() { ["k"] = 1, ["l"] = 2 },
            indexed = new() { [3] = "three" },
            child = new Abc { a = 2, b = "y" },
            text = "quote \" backslash \\ tab \t line \n bell \u0007 你好",
        };
        var text = Codec.ToJson(record);
        Assert.DoesNotContain("Ignored", text);
        // Integer keys are written without quotes, which strict JSON forbids, so the reader must
        // go on accepting bare names.
        Assert.Contains("\"named\":{\"k\":1,\"l\":2},\"indexed\":{3:\"three\"}", text);
        // The float has to be written in its short form; widened to double it would read
        // 0.10000000149011612.
        Assert.Contains("\"ratio\":0.1,", text);

        var back = Codec.ToObject<Mixed>(text)!;
        Assert.True(back.flag);
        Assert.Equal(record.big, back.big);
        Assert.Equal(record.ratio, back.ratio);
        Assert.Equal(record.precise, back.precise);
        Assert.Equal(record.numbers, back.numbers);
        Assert.Equal(record.fixedNumbers, back.fixedNumbers);
        Assert.Equal(record.named, back.named);
        Assert.Equal(record.indexed, back.indexed);
        Assert.Equal("y", back.child!.b);
        Assert.Equal(record.text, back.text);
    }

    [Fact]
    public void A_static_last_field_leaves_a_trailing_comma_the_reader_accepts()
    {
        var text = Codec.ToJson(new StaticLast());
        Assert.Equal("{\"x\":1,}", text);
        Assert.Equal(1, Codec.ToObject<StaticLast>(text)!.x);
    }

    public static TheoryData<string, int, string?, string?> Readings => new()
    {
        { "{}", 0, null, null },
        { "{ \"a\" : 1 , \"b\" : \"x\" }", 1, "x", null },
        { "{a:2,b:\"y\",}", 2, "y", null },
        { "{\"a\":3,\"b\":\"x\",\"a\":4}", 4, "x", null },
        { "{\"a\":5,\"b\":\"tru", 5, "tru", null },
        { "{\"a\":6,\"b\":\"C:\\dir\\file\\new\"}", 6, "C:\\dir\\file\\new", null },
        { "{\"a\":7,\r\n \"c\":\"z\",\n\"b\":null}", 7, null, "z" },
        { "{\"a\":8,\"b\":true,\"c\":\"\\u4f60\"}", 8, "True", "你" },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void The_reader_is_lenient_about_spacing_commas_names_and_truncation(string text, int a, string? b, string? c)
    {
        var back = Codec.ToObject<Abc>(text)!;
        Assert.Equal((a, b, c), (back.a, back.b, back.c));
    }

    public sealed class Flags
    {
        public bool x;
        public bool y;
        public List<int>? list;
    }

    [Fact]
    public void Bare_words_are_trimmed_and_arrays_drop_nulls()
    {
        // The space after true must not spoil the word, and 1 does not count as true. The null is
        // dropped, not read as 0, so 3 moves up to index 1.
        var back = Codec.ToObject<Flags>("{\"x\":true ,\"y\":1,\"list\":[1,null,3]}")!;
        Assert.True(back.x);
        Assert.False(back.y);
        Assert.Equal([1, 3], back.list);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{\"a\":1x}")]
    [InlineData("{\"a\":--1}")]
    public void Text_that_is_no_json_or_holds_a_bad_number_reads_as_nothing(string text)
    {
        // One bad number voids the whole document: both forms return null and do not throw.
        Assert.Null(Codec.ToObject(text));
        Assert.Null(Codec.ToObject<Abc>(text));
    }

    [Fact]
    public void A_number_of_the_wrong_type_reaches_the_caller()
    {
        // 3.5 is a sound JSON number, so the text is read and the failure comes from converting it
        // to int. ToObject lets that exception out, unlike the null for malformed text.
        Assert.Throws<FormatException>(() => Codec.ToObject<Abc>("{\"a\":3.5}"));
    }

    [Fact]
    public void Trees_write_back_as_they_were_read()
    {
        // Written without spaces because the writer adds none. Quotes must return around "two" but
        // not around 1, true or null, so the nodes have to remember their kinds.
        const string text = "{\"a\":[1,\"two\",true,{\"b\":null}],\"c\":{}}";
        var node = Codec.ToObject(text)!;
        Assert.Equal(text, Codec.ToJson(node));
        Assert.Equal(["a", "c"], node.GetKeys());
        Assert.Equal(4, node.Get("a")!.GetList()!.Count);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(40)]
    public void A_read_object_keeps_its_values_when_a_name_repeats_and_when_it_grows(int members)
    {
        var names = Enumerable.Range(0, members).Select(i => "m" + i).ToList();
        // Even members are bare numbers and odd ones quoted. For 3 the text is
        // [{"m0":0,"m1":"t1","m2":2,"m1":"again"},{"next":7}]. The repeat needs an m1, so sizes
        // below 2 would not fit this test.
        var text = "[{" + string.Join(",", names.Select((name, i) => $"\"{name}\":{(i % 2 == 0 ? i.ToString(CultureInfo.InvariantCulture) : $"\"t{i}\"")}"))
            + ",\"m1\":\"again\"},{\"next\":7}]";
        var first = Codec.ToObject(text)!.Get(0)!;

        first.SetValue("added", new JsonData(DataType.STRING, "new"));

        // The repeated m1 keeps its first place and takes the later value; a name added afterwards
        // goes to the end.
        Assert.Equal([.. names, "added"], first.GetKeys());
        Assert.Equal(("0", "again", "new"), (first.Get("m0")!.ToString(), first.Get("m1")!.ToString(), first.Get("added")!.ToString()));
        var last = members - 1;
        Assert.Equal(last % 2 == 0 ? last.ToString(CultureInfo.InvariantCulture) : $"t{last}", first.Get(names[last])!.ToString());
        // Reads the text afresh to show that the reader finds the next element after an object of
        // this size.
        Assert.Equal("7", Codec.ToObject(text)!.Get(1)!.Get("next")!.ToString());
    }

    [Theory]
    [InlineData(typeof(int), "number")]
    [InlineData(typeof(long), "number")]
    [InlineData(typeof(short), "other")]
    [InlineData(typeof(string), "string")]
    [InlineData(typeof(bool), "bool")]
    [InlineData(typeof(Dictionary<string, int>), "dictionary")]
    [InlineData(typeof(List<int>), "array")]
    [InlineData(typeof(int[]), "array")]
    [InlineData(typeof(Abc), "object")]
    [InlineData(typeof(DateTime), "other")]
    public void Kinds_of_types(Type type, string kind)
    {
        // The kind follows the exact type, not its nature: short is a whole number but counts as
        // "other", as DateTime does.
        Assert.Equal(kind, JsonTools.GetDataType(type));
    }
}
