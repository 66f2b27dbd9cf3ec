/*
 * Packs small content folders and reads the results back through the game's own manifest, cipher
 * and bundle classes. Tests of a normal pack share the ready-made PackedContent fixture,
 * enciphered or plain, while those of broken input, package files and sounds lay out a temp folder
 * of their own. Problems in the content are expected in the result's Errors and Warnings, not as
 * exceptions. Dispose resets the process state and then removes the fixture if the test made one.
 */
using GameFramework.Tests.Resources;
using Pelloway.Packer;
using Platform.Bundles;
using Platform.Hosting;

namespace GameFramework.Tests.Bundles;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// Stays null in tests that lay out their own temp folder.
    /// </summary>
    private PackedContent? _packed;

    public void Dispose()
    {
        ProcessState.Reset();
        _packed?.Dispose();
    }

    /// <summary>
    /// A sound fitment table with ids 1 and 2, put beside the broken table so that it adds no error
    /// of its own.
    /// </summary>
    private const string Fitments = "{\"Datas\":[{\"id\":1,\"Length\":2},{\"id\":2,\"Length\":3}]}";

    /// <summary>
    /// Rows are counted from 1 in the errors. In the last case level 2 names fitments 2 and 7, and
    /// since Fitments holds only ids 1 and 2 the error must point to row 2 and fitment 7.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenTables => new()
    {
        // The broken table, its text, the other table beside it, and what the error must say.
        { "LevelConfig", "[}", Fitments, "LevelConfig.json': the table does not read" },
        { "LevelConfig", "{\"Datas\":[{\"id\":1,\"LevelIs\":[1]}", Fitments, "LevelConfig.json': the table does not read" },
        { "LanguageConfig", "{\"Datas\":[{\"id\":\"a\",\"en\":\"A\"},{\"id\":null,\"en\":\"B\"}]}", Fitments, "LanguageConfig.json' row 2: the key (id) is null" },
        { "LevelConfig", "{\"Datas\":[{\"id\":1,\"LevelIs\":[1]},null]}", Fitments, "LevelConfig.json' row 2: the row is null" },
        { "FitmentConfig", "{\"Datas\":[]}", "{\"Datas\":[]}", "FitmentConfig.json': the fitment table has no row" },
        { "LevelCConfig", "{\"Datas\":[{\"id\":1,\"LevelIs\":[1]},{\"id\":2,\"LevelIs\":[2,7]}]}", Fitments, "LevelCConfig.json' row 2 (id 2): names fitment 7, which FitmentConfig lacks" },
    };

    /// <summary>A table the game would not read or could not play fails the pack, the error naming the file and the row.</summary>
    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_fails_the_pack_with_its_name(string table, string text, string beside, string error)
    {
        using var folder = new GameFramework.Tests.Storage.TempFolder();
        var config = Directory.CreateDirectory(folder.File("content/data/config")).FullName;
        // The companion table takes the name that the broken one does not use, so neither
        // overwrites the other: LevelConfig beside a broken FitmentConfig, and FitmentConfig
        // beside the rest.
        File.WriteAllText(Path.Combine(config, table == "FitmentConfig" ? "LevelConfig.json" : "FitmentConfig.json"), beside);
        File.WriteAllText(Path.Combine(config, table + ".json"), text);

        var result = new BundlePacker(new PackOptions { ContentDir = folder.File("content"), OutputDir = folder.File("out") }).Pack();

        Assert.False(result.Succeeded);
        // Other errors may stand beside the expected one, as one broken table can upset more than
        // one check.
        Assert.Contains(result.Errors, e => e.Contains(error, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_manifest_file_parses_back_with_the_flag_the_key_and_the_versions(bool encipher)
    {
        _packed = new PackedContent(encipher);

        var manifest = new PatchManifest(_packed.ManifestText);

        Assert.True(_packed.Result.Succeeded);
        // A plain pack has no seed, so RandomSeed must be null there; the resource version is 6 in
        // both cases.
        Assert.Equal((encipher, encipher ? "Seed1234" : null, 6), (manifest.IsEncrypAB, manifest.RandomSeed, manifest.ResourceVersion));
        // The manifest also lists Proj_Pelloway, the bundle that holds the build manifest. Both
        // sides are sorted because the order of entries does not matter.
        Assert.Equal(
            PackedContent.Materials.Concat([PackedContent.Config, PackedContent.Scene, PackedContent.Texture, PackedContent.Template, "Proj_Pelloway"]).Order(),
            manifest.DicPatchInfo.Keys.Order());
        foreach (var element in manifest.DicPatchInfo.Values)
        {
            var stored = File.ReadAllBytes(_packed.Options.OutputDir + "/" + element.ObfuscatorName);
            Assert.Equal(6, element.Version);
            // Size and MD5 describe the file as stored, after enciphering or with its added head,
            // so a download can be checked before it is deciphered.
            Assert.Equal(((ulong)stored.Length, MD5Utils.MD5ByteFile(stored)), (element.Size, element.MD5));
        }
    }

    [Fact]
    public void Configuration_bundles_are_enciphered_whole_and_the_others_stand_behind_a_512_byte_head()
    {
        _packed = new PackedContent(encipher: true);

        // Configuration is deciphered as a whole with the seed, while the texture bundle is
        // readable as soon as its first 512 bytes are skipped.
        var config = ContentBundle.OpenFromMemory(LocalFileCrypto.DecryptAssetBytes(File.ReadAllBytes(_packed.StoredPath(PackedContent.Config)), "Seed1234"));
        var texture = ContentBundle.OpenFromMemory(File.ReadAllBytes(_packed.StoredPath(PackedContent.Texture))[512..]);

        Assert.Equal("[{\"id\":1,\"score\":30}]", config!.LoadAsset<TextContent>("LevelConfig")!.Text);
        Assert.Equal(4, texture!.LoadAsset<TextureImage>("shared")!.Width);
        // Opened from its first byte, the same texture file must be refused, which shows that the
        // head is really there.
        Assert.Null(ContentBundle.OpenFromMemory(File.ReadAllBytes(_packed.StoredPath(PackedContent.Texture))));
    }

    [Fact]
    public void The_build_manifest_lists_every_bundle_and_the_texture_each_material_needs()
    {
        _packed = new PackedContent(encipher: false);

        var manifestBundle = ContentBundle.OpenFromMemory(File.ReadAllBytes(_packed.StoredPath("Proj_Pelloway")))!;
        var manifest = manifestBundle.LoadAsset<BundleManifest>(nameof(BundleManifest))!;

        Assert.Equal(7, manifest.GetAllAssetBundles().Length);
        Assert.Empty(manifest.GetAllAssetBundlesWithVariant());
        // Each material depends on the shared texture's bundle alone, so a loader knows to open
        // that one first.
        Assert.All(PackedContent.Materials, m => Assert.Equal([PackedContent.Texture], manifest.GetAllDependencies(m)));
        Assert.Empty(manifest.GetAllDependencies(PackedContent.Config));
    }

    [Fact]
    public void A_plain_pack_writes_an_unciphered_list_and_reports_unknown_and_broken_files()
    {
        using var temp = new Storage.TempFolder();
        Directory.CreateDirectory(temp.File("content/textures"));
        File.WriteAllBytes(temp.File("content/textures/broken.png"), [1, 2, 3]);
        File.WriteAllText(temp.File("content/notes.xyz"), "?");

        var options = new PackOptions { ContentDir = temp.File("content"), OutputDir = temp.File("out"), IsEncrypAB = false, IsReleaseAB = false };
        var result = new BundlePacker(options).Pack();

        // An unknown file type is only a warning, but a file of a known type that does not decode
        // is an error.
        Assert.Contains(result.Warnings, w => w.Contains("notes.xyz"));
        Assert.Contains(result.Errors, e => e.Contains("broken.png"));
        // The list is read here without deciphering, so the plain first line shows that nothing
        // was enciphered.
        Assert.StartsWith("1|build\n", File.ReadAllText(temp.File("out/ABFiles.txt")));
    }

    [Fact]
    public void The_package_folder_gives_the_project_settings_and_the_enciphered_keyword_file_and_no_bundle()
    {
        using var temp = new Storage.TempFolder();
        Directory.CreateDirectory(temp.File("content/package"));
        File.WriteAllText(temp.File("content/package/ProjectSetting.json"), "{\"langLibrary\":5,\"defaultLang\":0}");
        File.WriteAllText(temp.File("content/package/buildpackege.txt"), "Game|pkg01\n");
        var options = new PackOptions { ContentDir = temp.File("content"), OutputDir = temp.File("streaming/Android/Game") };

        var result = new BundlePacker(options).Pack();
        PackageFiles.Write(options, temp.File("streaming"), "Android");

        Assert.DoesNotContain(result.Warnings, w => w.Contains("package", StringComparison.Ordinal));
        // The project settings go unchanged to the root of the streaming folder. The keyword file
        // goes into the platform folder, loses its extension and is enciphered.
        Assert.Equal("{\"langLibrary\":5,\"defaultLang\":0}", File.ReadAllText(temp.File("streaming/ProjectSetting.json")));
        Assert.Equal("Game|pkg01\n", LocalFileCrypto.DecryptBytesToString(File.ReadAllBytes(temp.File("streaming/Android/buildpackege"))));
    }

    [Fact]
    public void One_shot_sounds_are_also_stored_plain_under_their_path_and_found_by_the_raw_lookup_a_second_pack_replaces()
    {
        using var temp = new Storage.TempFolder();
        byte[] click = [82, 73, 70, 70, 1, 2, 3];
        Directory.CreateDirectory(temp.File("content/audio/once"));
        File.WriteAllBytes(temp.File("content/audio/once/Click.wav"), click);
        File.WriteAllBytes(temp.File("content/audio/once/Gone.wav"), click);
        var options = new PackOptions { ContentDir = temp.File("content"), OutputDir = temp.File("out") };
        new BundlePacker(options).Pack();
        // Removing one source between the two packs leaves its stored copy in the output folder,
        // and the second pack has to clear it away.
        File.Delete(temp.File("content/audio/once/Gone.wav"));

        new BundlePacker(options).Pack();
        var services = new StreamingBundleServices();
        // The lookup below works from the streaming manifest, so this must be read first.
        services.ReadStreamingPatchManifest(LocalFileCrypto.DecryptBytesToString(File.ReadAllBytes(temp.File("out/ABFiles.txt"))));
        // The recorder starts after both packs and the manifest reading, so the last check covers
        // only the lookups.
        using var log = new Support.EngineLogRecorder();
        var raw = services.GetRawAssetInfo("audio/once/Click.wav");

        Assert.Equal(click, File.ReadAllBytes(temp.File("out/audio/once/Click.wav")));
        Assert.False(File.Exists(temp.File("out/audio/once/Gone.wav")));
        Assert.EndsWith("audio/once/Click.wav", raw.LocalPath);
        // The sound also has a bundle entry, named by its path in lower case with .gbundle after
        // the old extension.
        Assert.True(services.CheckHaveLocalAsset("audio/once/click.wav.gbundle"));
        Assert.DoesNotContain(log.Lines, line => line.Severity != global::Platform.Logging.LogSeverity.Info);
    }
}
