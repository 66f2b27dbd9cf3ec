/*
 * Opens the sample bundle from memory and from files and checks lookup, decoding, unloading,
 * background decoding, scene loading and the ways a damaged file fails. Most tests get their
 * bundle from Open, which hides where the bytes come from. File, asset and scene requests finish
 * only as frames run, so the tests step the host with RunFrame between starting a request and
 * reading its result. Failures are expected as null results, error texts or log lines and not as
 * exceptions.
 */
using Platform.Bundles;
using GameFramework.Tests.Support;
using Platform.Rendering;
using Platform.Scene;
using GameFramework.Tests.Storage;

namespace GameFramework.Tests.Bundles;

public sealed class ContentBundleTests : HeadlessTest
{
    private readonly TempFolder _temp = new();

    public override void Dispose()
    {
        _temp.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Opens the sample bundle from memory, from a file, or from a file where it starts 512 bytes
    /// in. The file forms also check that the request is pending until a frame has run.
    /// </summary>
    private ContentBundle Open(string source)
    {
        var bytes = BundleFixtures.SampleBundle();
        if (source == "memory")
        {
            return ContentBundle.OpenFromMemory(bytes)!;
        }
        var offset = source == "file@512" ? 512 : 0;
        var path = _temp.File("sample");
        // The filler counts 0 to 255 over and over instead of being zeros, so a reader that
        // ignored the offset would meet foreign bytes. At offset 0 it is empty.
        File.WriteAllBytes(path, [.. new byte[offset].Select((_, i) => (byte)i), .. bytes]);
        var request = ContentBundle.OpenFromFileAsync(path, offset);
        Assert.False(request.IsDone);
        Host.RunFrame();
        Assert.True(request.IsDone);
        Assert.Null(request.Error);
        return request.Bundle!;
    }

    [Theory]
    [InlineData("file@0")]
    [InlineData("file@512")]
    [InlineData("memory")]
    public void The_same_bytes_open_at_any_offset_and_in_memory_with_the_same_assets(string source)
    {
        var bundle = Open(source);

        Assert.Equal("sample.gbundle", bundle.Name);
        Assert.Equal(BundleFixtures.SampleNames, bundle.AssetNames);
        Assert.Equal("[{\"id\":1}]", bundle.LoadAsset<TextContent>("LevelConfig")!.Text);
        Assert.Equal(4, bundle.LoadAsset<TextureImage>("Checker")!.Width);
    }

    [Fact]
    public void Every_kind_decodes_to_its_asset()
    {
        var bundle = Open("memory");

        var texture = bundle.LoadAsset<TextureImage>("Checker")!;
        Assert.Equal((4, 4), (texture.Width, texture.Height));
        // Pixels holds the top row first, four bytes a pixel, so these eight bytes are the PNG's
        // pixels (0,0) and (1,0).
        Assert.Equal(new byte[] { 0, 128, 255, 255, 255, 128, 195, 255 }, texture.Pixels[..8]);
        var atlas = bundle.LoadAsset<SpriteSheet>("Icons")!;
        Assert.Equal(new SpriteFrame("star", 0, 2, 2, 2), atlas.GetSprite("STAR"));
        Assert.Equal(4, atlas.Texture.Height);
        var material = bundle.LoadAsset<MaterialContent>("Wood")!;
        // The material text gives #FF800040, read as red 255, green 128, blue 0 and alpha 64.
        Assert.Equal(("lit", "Checker", (byte)255, (byte)128, (byte)0, (byte)64),
            (material.Shader, material.Texture, material.Colour.RByte, material.Colour.GByte, material.Colour.BByte, material.Colour.AByte));
        Assert.Equal(SoundFormat.Wav, bundle.LoadAsset<SoundClip>("Click")!.Format);
        Assert.Equal("{\"name\":\"MainUI\"}", bundle.LoadAsset<TemplateContent>("MainUI")!.Text);
        Assert.Equal(4, bundle.LoadAsset<FontContent>("Sans")!.Bytes.Length);
    }

    /// <summary>
    /// Folders, extension and case are dropped before the name is compared. A template also answers
    /// a request for TextContent, but a name that exists under another type gives null, just as a
    /// missing name does.
    /// </summary>
    [Theory]
    [InlineData("ui/mainui.object", typeof(TemplateContent), true)]
    [InlineData("MAINUI", typeof(TextContent), true)]
    [InlineData("MainUI", typeof(TextureImage), false)]
    [InlineData("Missing", typeof(BundleAsset), false)]
    public void Lookup_ignores_case_folders_and_extension_and_respects_the_type(string name, Type type, bool found)
    {
        var bundle = Open("memory");

        Assert.Equal(found, bundle.LoadAsset(name, type) is not null);
    }

    [Fact]
    public void An_asset_loads_once_and_unloading_with_objects_destroys_it()
    {
        // Two bundles from equal bytes are open at once, so the two ways of unloading can be
        // compared side by side.
        var kept = Open("memory");
        var destroyed = Open("memory");
        var keptAsset = kept.LoadAsset<TextContent>("LevelConfig")!;
        var destroyedAsset = destroyed.LoadAsset<TextContent>("LevelConfig")!;
        // A second load must return the same object, not a second decoding.
        Assert.Same(destroyedAsset, destroyed.LoadAsset<TextContent>("LevelConfig"));

        kept.Unload(unloadLoadedObjects: false);
        destroyed.Unload(unloadLoadedObjects: true);

        Assert.True(BundleAsset.IsAlive(keptAsset));
        Assert.False(BundleAsset.IsAlive(destroyedAsset));
        Assert.DoesNotContain(destroyed, ContentBundle.AllOpen);
    }

    [Fact]
    public void An_asynchronous_asset_load_finishes_in_a_later_frame()
    {
        var bundle = Open("memory");

        var request = bundle.LoadAssetAsync("Checker", typeof(TextureImage));

        Assert.False(request.IsDone);
        Assert.Equal(0f, request.Progress);
        Host.RunFrame();
        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.IsType<TextureImage>(request.Asset);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_image_decoded_on_a_worker_is_the_one_a_load_gives_and_a_damaged_one_fails_as_a_load_does(bool sound)
    {
        using var log = new EngineLogRecorder();
        // A PNG starts with an 8 byte signature and a 25 byte header chunk, so 40 bytes keep the
        // image size but break off before the pixel data.
        var png = sound ? BundleFixtures.Png : BundleFixtures.Png[..40];
        var bundle = ContentBundle.OpenFromMemory(new BundleWriter("images.gbundle").Add("Checker", BundleAssetKind.Texture, png).ToBytes())!;
        // While the switch is off no background decoding starts and the call gives null.
        Assert.Null(bundle.DecodeMainAssetInBackground());
        ContentBundle.DecodesInBackground = true;

        var decoding = bundle.DecodeMainAssetInBackground()!;
        // Waiting on the continuation does not throw when the decoding fails, whereas waiting on
        // the task itself would end the damaged case here.
        decoding.ContinueWith(_ => { }).Wait();
        var image = bundle.LoadAsset<TextureImage>("Checker");

        // Once the image has loaded there is nothing left to decode and the call gives null; after
        // a failed load it still offers a task.
        Assert.Equal(sound, bundle.DecodeMainAssetInBackground() is null);
        Assert.Equal(sound, image is { Width: 4, Height: 4 });
        // A damaged image must be logged once, although both the worker and the load have met it.
        Assert.Equal(sound ? 0 : 1, log.Lines.Count(l => l.Message.Contains("Asset 'Checker' of bundle", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_atlas_level_decoded_at_first_use_has_its_size_at_once_and_shows_clear_when_damaged()
    {
        using var log = new EngineLogRecorder();
        var damaged = BundleFixtures.Png[..40];
        var sheet = SpriteSheet.Decode("Icons", SpriteSheet.Encode([
            new SheetLevel(BundleFixtures.Png, 1f, [new SpriteFrame("star", 0, 2, 2, 2)]),
            new SheetLevel(damaged, 2f, [new SpriteFrame("star", 0, 4, 4, 4)]),
        ]));

        var detail = sheet.Detail!.Texture;
        // The size comes from the image header, so it is known before the pixels are decoded, and
        // the damage has not been logged yet.
        Assert.Equal((4, 4, 0), (detail.Width, detail.Height, log.Lines.Count));
        // GetPixel is the first use that needs pixels, so the damaged level fails here and reads
        // as clear. Row 3 counted from the bottom is the PNG's top row.
        Assert.Equal((new Rgba32(0, 128, 255, 255), default(Rgba32)), (sheet.Texture.GetPixel(0, 3), detail.GetPixel(0, 3)));
        Assert.Single(log.Lines, l => l.Message.Contains("it shows clear", StringComparison.Ordinal));
    }

    /// <summary>
    /// A positive number keeps that many bytes from the start, and a negative one drops that many
    /// from the end, so -3 loses the last three. The last two cases ignore it.
    /// </summary>
    public static TheoryData<string, int> DamagedFiles => new()
    {
        { "truncated head", 20 },
        { "truncated payload", -3 },
        { "foreign bytes", 0 },
        { "empty file", 1 },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_bundle_file_fails_cleanly(string damage, int cut)
    {
        var bytes = BundleFixtures.SampleBundle();
        var damaged = damage switch
        {
            "foreign bytes" => BundleFixtures.Utf8("PK\u0003\u0004 this is some other archive, not a bundle"),
            "empty file" => [],
            _ => bytes[..(cut > 0 ? cut : bytes.Length + cut)],
        };
        var path = _temp.File("damaged");
        File.WriteAllBytes(path, damaged);

        var request = ContentBundle.OpenFromFileAsync(path);
        Host.RunFrame();

        Assert.True(request.IsDone);
        Assert.Null(request.Bundle);
        Assert.False(string.IsNullOrEmpty(request.Error));
        // The same bytes opened from memory give null, without a request to carry an error text.
        Assert.Null(ContentBundle.OpenFromMemory(damaged));
    }

    [Fact]
    public void A_file_shorter_than_its_offset_and_a_missing_file_fail_cleanly()
    {
        var path = _temp.File("short");
        File.WriteAllBytes(path, new byte[100]);

        var shortFile = ContentBundle.OpenFromFileAsync(path, 512);
        var missing = ContentBundle.OpenFromFileAsync(_temp.File("missing"));
        // A path with a NUL character is refused by the file system calls themselves, and that too
        // must arrive as the request's error instead of an exception at the caller.
        var nul = ContentBundle.OpenFromFileAsync(_temp.File("a\0b"));
        Host.RunFrame();

        Assert.Contains("shorter", shortFile.Error);
        Assert.NotNull(missing.Error);
        Assert.NotNull(nul.Error);
    }

    [Fact]
    public void A_bundle_scene_is_built_by_the_scene_builder_and_can_be_added_or_held()
    {
        var bundle = Open("memory");
        var built = new List<string>();
        // The fake builder notes the scene text and makes one object, so the test can tell that
        // the scene was built and from which text.
        SceneBuilderFake.Use(scene =>
        {
            built.Add(scene.Text);
            _ = new SceneObject("FromScene");
        });
        _ = new SceneObject("Before");

        var held = bundle.LoadSceneAsync("Main", additive: true);
        // Activation is held back before the first frame runs. Five frames then pass without the
        // load finishing, and two are enough once it is allowed.
        held.AllowSceneActivation = false;
        Host.RunFrames(5);
        Assert.False(held.IsDone);
        held.AllowSceneActivation = true;
        Host.RunFrames(2);

        Assert.True(held.Succeeded);
        Assert.Equal(["{\"objects\":[]}"], built);
        // The object made before the load survives because the scene was added and did not replace
        // the current one.
        Assert.NotNull(SceneObject.Find("Before"));
        Assert.NotNull(SceneObject.Find("FromScene"));
    }
}
