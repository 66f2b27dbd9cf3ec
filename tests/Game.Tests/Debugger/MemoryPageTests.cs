/*
 * Checks the memory pages: sampling, sorting, marking of duplicates, the row limit and the summary
 * by type. Most tests put a fixed list of objects in place of the registry through Objects, take a
 * sample and compare rows and summary text exactly. The last test leaves the real registry in
 * place and checks what engine objects report about themselves. The wall clock is fixed for the
 * class, so the time in the summary texts can be written out in full.
 */
using GameFramework.Debugger;
using Platform.Bundles;
using Platform.Diagnostics;
using Platform.Rendering;
using Platform.Scene;
using GameFramework.Tests.Support;
using Xunit;

namespace GameFramework.Tests.Debugger;

public sealed class MemoryPageTests : ConsoleFixture
{
    private static readonly DateTime s_now = new(2026, 3, 4, 5, 6, 7);

    public MemoryPageTests() => FakeWallClock.Use(() => s_now);

    private void Objects(params (Type Kind, ObjectSample Sample)[] objects) => Host.World.Services.Set<IObjectRegistry>(new FakeObjects(objects));

    /// <summary>
    /// The kind decides which page lists the object; the name, type text and size are what gets
    /// shown and compared.
    /// </summary>
    private static (Type, ObjectSample) Texture(string name, long size) => (typeof(TextureImage), new ObjectSample(name, "TextureImage", size));

    [Fact]
    public void Before_a_sample_both_pages_prompt_and_a_sample_without_objects_gives_the_first_form()
    {
        // An empty list replaces the real registry, which could otherwise contribute engine
        // objects.
        Objects();
        var textures = new RuntimeMemoryInformationWindow<TextureImage>();
        var summary = new RuntimeMemorySummaryWindow();
        Assert.Equal("<b>Please take sample for TextureImage first.</b>", textures.SummaryText);
        Assert.Equal("<b>Please take sample first.</b>", summary.SummaryText);

        textures.TakeSample();
        summary.TakeSample();

        Assert.Equal("<b>0 TextureImages (0 Bytes) obtained at 2026-03-04 05:06:07.</b>", textures.SummaryText);
        Assert.Equal("<b>0 Objects (0 Bytes) obtained at 2026-03-04 05:06:07.</b>", summary.SummaryText);
    }

    [Fact]
    public void Three_equal_textures_give_two_yellow_rows_and_another_type_is_no_duplicate()
    {
        // The mesh shares name and size with the textures but not its type, and the equal textures
        // are scattered, so sorting has to bring them together before duplicates can be seen.
        Objects(Texture("bg", 1024), (typeof(Mesh), new ObjectSample("bg", "Mesh", 1024)), Texture("bg", 1024), Texture("icon", 4096), Texture("bg", 1024));
        var page = new RuntimeMemoryInformationWindow<object>();

        page.TakeSample();

        // Largest comes first, and at equal size and name Mesh stands before TextureImage. The
        // first of the three equal textures stays plain and the two after it turn yellow.
        Assert.Equal(
        [
            ("icon", "TextureImage", "4.00 KB"),
            ("bg", "Mesh", "1.00 KB"),
            ("bg", "TextureImage", "1.00 KB"),
            ("<color=yellow>bg</color>", "<color=yellow>TextureImage</color>", "<color=yellow>1.00 KB</color>"),
            ("<color=yellow>bg</color>", "<color=yellow>TextureImage</color>", "<color=yellow>1.00 KB</color>"),
        ], page.ShownRows());
        // 4096 + 4 * 1024 = 8192 bytes is 8.00 KB; the two marked repeats make 2.00 KB.
        Assert.Equal("<b>5 Objects (8.00 KB) obtained at 2026-03-04 05:06:07, while 2 Objects (2.00 KB) might be duplicated.</b>", page.SummaryText);
    }

    [Fact]
    public void Of_301_objects_300_rows_are_shown_and_all_counted()
    {
        Objects(Enumerable.Range(0, 301).Select(i => Texture("t" + i, i)).ToArray());
        var page = new RuntimeMemoryInformationWindow<TextureImage>();

        page.TakeSample();

        // The limit cuts the rows shown and leaves the sample itself whole, so the summary still
        // says 301.
        Assert.Equal(300, page.ShownRows().Count());
        Assert.StartsWith("<b>301 TextureImages", page.SummaryText, StringComparison.Ordinal);
    }

    [Fact]
    public void The_summary_groups_by_type_larger_first_then_fewer_then_by_name()
    {
        // Four types tie at 300 bytes, so the later sort keys decide: a count of 1 goes before 2,
        // then names go in order. The empty sound raises its type's count without changing its
        // size.
        Objects((typeof(Mesh), new("a", "Mesh", 300)), Texture("x", 100), Texture("y", 200), (typeof(Material), new("m", "Material", 300)),
            (typeof(SoundClip), new("s", "SoundClip", 300)), (typeof(SoundClip), new("s2", "SoundClip", 0)), (typeof(FontContent), new("f", "FontContent", 50)));
        var summary = new RuntimeMemorySummaryWindow();

        summary.TakeSample();

        Assert.Equal([("Material", 1, 300L), ("Mesh", 1, 300L), ("SoundClip", 2, 300L), ("TextureImage", 2, 300L), ("FontContent", 1, 50L)],
            summary.Records.Select(r => (r.Name, r.Count, r.Size)));
        // 4 * 300 + 50 = 1250 bytes, and 1250 / 1024 gives 1.22 KB.
        Assert.Equal("<b>7 Objects (1.22 KB) obtained at 2026-03-04 05:06:07.</b>", summary.SummaryText);
    }

    [Fact]
    public void Engine_objects_register_themselves_with_estimated_sizes_and_destroyed_ones_leave_the_sample()
    {
        // 8 by 4 pixels at four bytes each is the 128 expected below.
        var texture = new TextureImage("probe", 8, 4, new byte[8 * 4 * 4]);
        var mesh = new Mesh([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [new(0, 0, 1), new(0, 0, 1), new(0, 0, 1)],
            [new(0, 0), new(1, 0), new(0, 1)], [Rgba.White, Rgba.White, Rgba.White], [0, 1, 2]);
        var objects = new SceneObject("probe object");

        Assert.Contains(new ObjectSample("probe", "TextureImage", 128), DeviceFacts.Objects.Sample<TextureImage>());
        // Three vertices at the vertex stride plus three indices of two bytes each.
        Assert.Contains(new ObjectSample("Mesh", "Mesh", 3 * Mesh.VertexStride + 3 * 2), DeviceFacts.Objects.Sample<Mesh>());
        Assert.Contains(DeviceFacts.Objects.Sample<object>(), s => s is { Name: "probe object", Type: "SceneObject" });

        SceneObject.Destroy(objects);
        // The object has to be gone from the sample once a frame has run after Destroy.
        Host.RunFrame();
        Assert.DoesNotContain(DeviceFacts.Objects.Sample<object>(), s => s.Name == "probe object");
        // Keeps both reachable until the samples above have been read, so a garbage collection
        // cannot take them in the middle of the test.
        GC.KeepAlive((texture, mesh));
    }
}
