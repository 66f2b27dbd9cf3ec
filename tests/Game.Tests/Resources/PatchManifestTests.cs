/*
 * Pins the text format of the patch manifest and the bundle services that read it. A manifest is a
 * header line followed by one line for each bundle, with fields parted by a vertical bar. The
 * first tests feed PatchManifest text directly and check parsing, version comparison and writing.
 * The later ones put the same text behind StreamingBundleServices and RemoteBundleServices and
 * check the paths and flags these derive from it. No bundle files are written, so the answers come
 * from the manifest text alone.
 */
using Platform.Hosting;

namespace GameFramework.Tests.Resources;

public sealed class PatchManifestTests : IDisposable
{
    /// <summary>
    /// xUnit makes and disposes a new instance for each case, so static services do not carry over
    /// from one case to the next.
    /// </summary>
    public void Dispose()
    {
        ProcessState.Reset();
        AssetBundleManager.BundleServices = null;
    }

    /// <summary>
    /// Has the shape of an MD5 text, 32 lower-case hex digits, but is not computed from any content
    /// here.
    /// </summary>
    private const string Md5 = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// A fourth field is what marks bundles as enciphered: three fields give no key, a fifth is
    /// ignored, and a trailing carriage return must not become part of the key.
    /// </summary>
    [Theory]
    [InlineData("3|x", false, null)]
    [InlineData("3|x|y", false, null)]
    [InlineData("3|x|y|k", true, "k")]
    [InlineData("3|x|y|k|ignored", true, "k")]
    [InlineData("3|x|y|k\r", true, "k")]
    public void The_header_gives_version_data_and_the_key_of_enciphered_bundles(string header, bool enciphered, string? key)
    {
        var manifest = new PatchManifest(header + "\n");

        Assert.Equal((3, "x", enciphered, key), (manifest.ResourceVersion, manifest.ResourceVersionData, manifest.IsEncrypAB, manifest.RandomSeed));
    }

    /// <summary>
    /// The fields are name, stored name, MD5, size and optional version. With four fields the
    /// header's 7 applies and with five the element's own 9. With six it falls back to 7 although
    /// the fifth field says 9. Spaces around the numbers are accepted.
    /// </summary>
    [Theory]
    [InlineData("data/config|a81f|" + Md5 + "|2048", 7)]
    [InlineData("data/config|a81f|" + Md5 + "|2048|9", 9)]
    [InlineData("data/config|a81f|" + Md5 + "|2048|9|extra", 7)]
    [InlineData("data/config|a81f|" + Md5 + "| 2048 | 9 ", 9)]
    public void An_element_takes_its_own_version_only_with_exactly_five_fields(string line, int version)
    {
        var manifest = new PatchManifest("7|build-5\n" + line);

        Assert.True(manifest.TryGetValue("data/config", out var element));
        Assert.Equal(("a81f", Md5, 2048UL, version, false), (element!.ObfuscatorName, element.MD5, element.Size, element.Version, element.IsEncrypAB));
    }

    [Fact]
    public void A_manifest_with_windows_line_ends_reads_the_same()
    {
        // The last field of a line is the one a carriage return would stick to: the key in the
        // header, the version 4 for "a" and the size 20 for "b".
        const string text = "2|v|0|key\na|sa|" + Md5 + "|10|4\nb|sb|" + Md5 + "|20\n";

        var unix = new PatchManifest(text);
        var windows = new PatchManifest(text.Replace("\n", "\r\n"));

        Assert.Equal(unix.RandomSeed, windows.RandomSeed);
        Assert.Equal(unix.DicPatchInfo.Values.Select(e => e.GetFileString()), windows.DicPatchInfo.Values.Select(e => e.GetFileString()));
    }

    [Fact]
    public void Short_blank_and_malformed_lines_are_skipped_and_the_rest_is_read()
    {
        // After the header come a blank line, one with three fields, one whose size is no number
        // and one whose version is no number. Of the two "good" lines the first wins, so the
        // stored name is "s", not "other".
        var manifest = new PatchManifest("1|v\n\nshort|line|x\nbad|s|" + Md5 + "|big\nbadver|s|" + Md5 + "|1|v2\ngood|s|" + Md5 + "|1\ngood|other|" + Md5 + "|2\n");

        Assert.Equal(["good"], manifest.DicPatchInfo.Keys);
        Assert.Equal("s", manifest.DicPatchInfo["good"].ObfuscatorName);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_manifest_has_no_elements(string? text)
    {
        var manifest = new PatchManifest(text);

        Assert.Empty(manifest.DicPatchInfo);
        Assert.Equal((0, false), (manifest.ResourceVersion, manifest.IsEncrypAB));
    }

    /// <summary>
    /// The result is 1 for an unlisted name or a version newer than the stored 5, 0 for the same
    /// version and 2 for an older one.
    /// </summary>
    [Theory]
    [InlineData("unknown", 5, 1)]
    [InlineData("a", 6, 1)]
    [InlineData("a", 5, 0)]
    [InlineData("a", 4, 2)]
    public void CheckVer_compares_against_the_stored_version(string name, int version, int expected)
    {
        var manifest = new PatchManifest("1|v\na|s|" + Md5 + "|1|5");

        Assert.Equal(expected, manifest.CheckVer(new PatchElement { EName = name, Version = version }));
    }

    [Fact]
    public void ContainsByMD5_needs_the_same_name_and_the_exact_md5_text()
    {
        var manifest = new PatchManifest("1|v\na|s|" + Md5 + "|1");

        Assert.True(manifest.ContainsByMD5(new PatchElement { EName = "a", MD5 = Md5 }));
        // The digest text is compared with regard to case, so the same digest in capitals does not
        // match.
        Assert.False(manifest.ContainsByMD5(new PatchElement { EName = "a", MD5 = Md5.ToUpperInvariant() }));
        Assert.False(manifest.ContainsByMD5(new PatchElement { EName = "b", MD5 = Md5 }));
    }

    [Fact]
    public void GetFileString_writes_the_line_the_parser_reads()
    {
        // The size is the largest ulong, which a signed or narrower parse could not hold. Version
        // 3 differs from the header's 1, so a lost version field would show up in the comparison.
        var element = new PatchElement { EName = "ui/a.object.gbundle", ObfuscatorName = "abc", MD5 = Md5, Size = 18446744073709551615UL, Version = 3 };

        var reread = new PatchManifest("1|v\n" + element.GetFileString()).DicPatchInfo["ui/a.object.gbundle"];

        Assert.Equal(element.GetFileString(), reread.GetFileString());
    }

    [Fact]
    public void Streaming_services_find_the_stored_file_in_the_packaged_folder()
    {
        var services = new StreamingBundleServices();
        // Until a manifest has been read, no bundle counts as local. Afterwards being listed is
        // enough, since the test writes no file.
        Assert.False(services.CheckHaveLocalAsset("data/config.gbundle"));
        services.ReadStreamingPatchManifest("4|v|0|seed\ndata/config.gbundle|a81f|" + Md5 + "|2048");

        var found = services.GetAssetBundleInfo("data/config.gbundle");
        var missing = services.GetAssetBundleInfo("nothing");

        Assert.Equal(AppSetting.ABStreamingAssetsPath + "a81f", found.LocalPath);
        Assert.Equal(("a81f", 4, true, "seed", true, ""), (found.ObfuscatorName, found.Version, found.IsEncrypAB, found.RandomSeed, found.IsInAPP, found.RemoteURL));
        // An unlisted name gives an info object with an empty path, not null, so callers have to
        // test LocalPath.
        Assert.Equal(("nothing", "", 0, true, null), (missing.BundleName, missing.LocalPath, missing.Version, missing.IsInAPP, missing.ObfuscatorName));
        Assert.True(services.CheckHaveLocalAsset("data/config.gbundle"));
        Assert.True(services.CheckContentIntegrity("anything"));
        Assert.Equal((AppSetting.ABStreamingAssetsPath + "a81f", true), (services.GetRawAssetInfo("data/config.gbundle").LocalPath, services.GetRawAssetInfo("data/config.gbundle").IsInAPP));
    }

    /// <summary>
    /// Covers parent steps with either slash, a rooted path, a drive letter and two control
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("../../../../etc/passwd")]
    [InlineData("sub/../../outside")]
    [InlineData("..\\outside")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/outside")]
    [InlineData("a\0b")]
    [InlineData("a\u001bb")]
    public void A_name_that_would_leave_the_bundle_folder_is_refused_with_a_log_line(string name)
    {
        using var log = new Support.EngineLogRecorder();
        var services = new StreamingBundleServices();
        // The bad name appears once as a stored name and once as a bundle name, because either
        // could end up in a path. The last line shows that one refused entry does not spoil the
        // rest.
        services.ReadStreamingPatchManifest("4|v\nui/main|" + name + "|" + Md5 + "|10\n" + name + "|ok|" + Md5 + "|10\nfine|sf|" + Md5 + "|10");

        Assert.Equal("", services.GetAssetBundleInfo("ui/main").LocalPath);
        Assert.Equal("", services.GetAssetBundleInfo(name).LocalPath);
        Assert.Equal("", services.GetRawAssetInfo("ui/main").LocalPath);
        Assert.Equal(AppSetting.ABStreamingAssetsPath + "sf", services.GetAssetBundleInfo("fine").LocalPath);
        // Two refused manifest lines give two log lines, although three lookups touched them.
        Assert.Equal(2, log.Count("名称会离开资源目录"));
        // The name must not reach the log with its raw NUL character.
        Assert.Equal(0, log.Count("\0"));
    }

    [Theory]
    [InlineData(GPAssetPackType.InstallTime, true)]
    [InlineData(GPAssetPackType.FastFollow, false)]
    [InlineData(GPAssetPackType.Ondemand, false)]
    public void Remote_services_use_the_pack_folder_and_ship_in_the_app_only_at_install_time(GPAssetPackType packType, bool inApp)
    {
        // The pack folder is given without a trailing slash, so the services add the separator
        // themselves.
        var services = new RemoteBundleServices("1|v\na|sa|" + Md5 + "|1", "/packs/game", packType);

        var info = services.GetAssetBundleInfo("a");
        var raw = services.GetRawAssetInfo("a");

        Assert.Equal(("/packs/game/sa", inApp), (info.LocalPath, info.IsInAPP));
        // For a listed name the raw info reports false even for an install-time pack, unlike the
        // bundle info above; for an unlisted name it reports true.
        Assert.Equal(("/packs/game/sa", false), (raw.LocalPath, raw.IsInAPP));
        Assert.True(services.CheckHaveLocalAsset("not listed"));
        Assert.True(services.GetRawAssetInfo("not listed").IsInAPP);
    }
}
