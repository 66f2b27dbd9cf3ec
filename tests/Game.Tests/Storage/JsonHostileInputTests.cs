/*
 * Feeds JsonHelper.GetJsonData broken, huge and deeply nested texts and checks its two results
 * together: the tree, and a position that is -1 for a readable text or else the index where
 * reading failed. The Documents table drives one theory under a time limit. Separate tests fix the
 * nesting cap, the text kept from odd strings, and the order and growth of large objects and
 * arrays. Json.TryToObject gets similar texts, to show what it reports when it refuses a record.
 */
namespace GameFramework.Tests.Storage;

/// <summary>Damaged and hostile documents: every read ends, none throws, and the damaged ones read as nothing.</summary>
public class JsonHostileInputTests
{
    public sealed class Level
    {
        public int CurrentLevel;
        public string? Name;
    }

    /// <summary>
    /// No speed target: it leaves ample room for the 10 MB texts, yet turns a loop that never
    /// advances into a failed test instead of a hung run.
    /// </summary>
    private static readonly TimeSpan s_workBound = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The flag is true where the reader must give up. Being cut off does not decide it: {"a":"abc
    /// reads with what it has, while {"a": fails for want of a value. A NUL or lone surrogate is
    /// refused when bare and kept inside quotes.
    /// </summary>
    public static TheoryData<string, string, bool> Documents => new()
    {
        { "array closed by a brace", "[}", true },
        { "brace inside an array", "[1,2}", true },
        { "object closed by a bracket", "{]", true },
        { "bracket after a member", "{\"a\":1]", true },
        { "user data with its closing bracket flipped", "{\"UserDataList\":[{\"Key\":\"k\",\"IntVar\":1}}", true },
        { "100 000 open brackets", new string('[', 100_000), true },
        { "100 000 open members", string.Concat(Enumerable.Repeat("{\"a\":", 100_000)), true },
        { "nesting just past the cap", new string('[', JsonHelper.MaxDepth + 1) + new string(']', JsonHelper.MaxDepth + 1), true },
        { "nesting at the cap", new string('[', JsonHelper.MaxDepth) + new string(']', JsonHelper.MaxDepth), false },
        { "number beyond double", "{\"a\":1e999}", true },
        { "negative number beyond double", "[-1e400]", true },
        { "bare NUL", "[1,\0]", true },
        { "bare lone surrogate", "[\ud800]", true },
        { "nothing after a colon", "{\"a\":", true },
        { "unclosed string keeps what it has", "{\"a\":\"abc", false },
        { "NUL inside a string", "{\"a\":\"x\0y\",\"b\":2}", false },
        { "lone surrogates inside strings", "[\"\ud800\",\"\\udc00\"]", false },
        { "10 MB string", "[\"" + new string('x', 10_000_000) + "\"]", false },
        { "10 MB unclosed string", "{\"a\":\"" + new string('x', 10_000_000), false },
        { "10 MB of commas", "[" + new string(',', 10_000_000) + "]", false },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void Hostile_documents_end_without_throwing(string name, string text, bool malformed)
    {
        // Runs on another thread so that the wait can be bounded; an exception in the reader comes
        // out of Wait and fails the test too.
        var read = Task.Run(() => (Tree: JsonHelper.GetJsonData(text, out var position), Position: position));
        Assert.True(read.Wait(s_workBound), name + " did not end");
        var (tree, position) = read.Result;
        Assert.Equal(malformed, tree is null);
        Assert.Equal(malformed, position >= 0);
        // The upper end is text.Length, not the last index, which leaves room for a text that
        // fails by ending too soon.
        Assert.InRange(position, -1, text.Length);
    }

    [Fact]
    public void Nesting_past_the_cap_is_logged_once_where_it_fails()
    {
        using var log = new Support.EngineLogRecorder();

        Assert.Null(JsonHelper.GetJsonData(new string('[', 100_000), out var position));

        // Brackets at indexes 0 to MaxDepth - 1 use up the allowed depth, so the first one too
        // many stands at index MaxDepth.
        Assert.Equal(JsonHelper.MaxDepth, position);
        Assert.Equal(1, log.Count("JSON嵌套超过256层"));
    }

    [Fact]
    public void Members_of_a_readable_hostile_document_keep_their_text()
    {
        var tree = JsonHelper.GetJsonData("{\"a\":\"x\0y\",\"b\":[\"\\udc00\"]}")!;
        Assert.Equal("x\0y", tree.Get("a")!.ToString());
        Assert.Equal("\udc00", tree.Get("b")!.Get(0)!.ToString());
    }

    /// <summary>
    /// The first two texts are sound JSON whose number does not fit an int, so the error names the
    /// exception. The others fail in the reader and give an index: in {"CurrentLevel":[} the
    /// bracket is at 16 and the wrong brace at 17.
    /// </summary>
    [Theory]
    [InlineData("{\"CurrentLevel\":99999999999999999999}", "OverflowException")]
    [InlineData("{\"CurrentLevel\":3.5}", "FormatException")]
    [InlineData("{\"CurrentLevel\":[}", "malformed at 17")]
    [InlineData("not json at all", "malformed at 0")]
    public void A_record_that_cannot_be_read_is_refused_with_what_went_wrong(string text, string error)
    {
        Assert.False(Json.Instance.TryToObject<Level>(text, out var level, out var why));
        Assert.Null(level);
        Assert.StartsWith(error, why);
    }

    [Fact]
    public void Records_read_through_the_refusing_form_as_through_the_plain_one()
    {
        // The closing brace is missing on purpose: this form must accept the same loose text as
        // ToObject, and leave the error empty on success.
        Assert.True(Json.Instance.TryToObject<Level>("{ \"CurrentLevel\" : 7 ,\r\n \"Name\":\"Seven\"", out var level, out var why));
        Assert.Equal((7, "Seven", string.Empty), (level.CurrentLevel, level.Name, why));
    }

    [Fact]
    public void A_large_object_keeps_member_order_and_a_later_duplicate_replaces_the_earlier()
    {
        var members = Enumerable.Range(0, 1000).Select(i => "\"k" + i + "\":" + i);
        // The second k5 replaces the value without adding a member, so the count stays 1000 and
        // k999 keeps index 999.
        var tree = JsonHelper.GetJsonData("{" + string.Join(",", members) + ",\"k5\":-5}")!;
        Assert.Equal(1000, tree.GetKeys()!.Count);
        Assert.Equal("k999", tree.GetKeys()![999]);
        Assert.Equal("-5", tree.Get("k5")!.ToString());
        Assert.Equal("998", tree.Get("k998")!.ToString());
    }

    [Fact]
    public void A_long_array_keeps_every_element_in_order_and_takes_changes_inside_and_past_its_end()
    {
        const int Count = 10_000;
        var tree = JsonHelper.GetJsonData("{\"list\":[" + string.Join(",", Enumerable.Range(0, Count).Select(i => "[" + i + "]")) + "]}")!;
        var list = tree.Get("list")!;

        Assert.Equal(Count, list.Count);
        Assert.Equal(Enumerable.Range(0, Count).Select(i => i.ToString()), list.GetList()!.Select(e => e.Get(0)!.ToString()));
        list.SetValue(4096, new JsonData(DataType.STRING, "changed"));
        // Writes one place beyond the next free index: the list grows from 10,000 to 10,002
        // entries, and the skipped index 10,000 reads as null.
        list.SetValue(Count + 1, new JsonData(DataType.STRING, "past"));
        Assert.Equal((Count + 2, "changed", "9999", null, "past"),
            (list.Count, list.Get(4096)!.ToString(), list.Get(Count - 1)!.Get(0)!.ToString(), list.Get(Count), list.Get(Count + 1)!.ToString()));
    }
}
