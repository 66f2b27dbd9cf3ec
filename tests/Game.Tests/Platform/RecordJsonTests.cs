/*
 * Checks that the record JSON covers public fields only, and only those whose type is
 * serialisable. Plain lacks the attribute, so both the field and the list of it are left out.
 */
using GameFramework.Tests.Support;
using Platform.Serialization;

namespace GameFramework.Tests.Platform;

[EngineFree]
public sealed class RecordJsonTests
{
    [Serializable]
    public sealed class Record
    {
        public string? Name;
        public int[]? Values;
        public Plain? Skipped;
        public List<Plain>? SkippedList;
        [NonSerialized] public int Transient;

        public int Property { get; set; }
    }

    public sealed class Plain
    {
        public int Value;
    }

    [Fact]
    public void Only_public_fields_of_serialisable_types_are_written_and_read()
    {
        var record = new Record { Name = "箱子", Values = [1, 2], Skipped = new(), SkippedList = [new()], Transient = 4, Property = 5 };

        var json = RecordJson.ToJson(record);
        // Names members that must be ignored, so their defaults afterwards show that reading skips
        // them just as writing does.
        var back = RecordJson.FromJson<Record>("""{"Name":"x","Transient":4,"Property":5,"Skipped":{"Value":1}}""")!;

        Assert.Equal("""{"Name":"箱子","Values":[1,2]}""", json);
        Assert.Equal(("x", 0, 0, null), (back.Name, back.Transient, back.Property, back.Skipped));
    }
}
