/*
 * Checks how AssetBundleManager turns a bundle name into its variant name from a manifest and the
 * active variant list, both static and set by the test, plus the platform folder name.
 */
using Platform.Bundles;
using Platform.Logging;
using GameFramework.Tests.Support;

namespace GameFramework.Tests.Resources;

public sealed class VariantNameTests : HeadlessTest
{
    [Theory]
    [InlineData(new string[0], "a", "a.hd", true)]
    [InlineData(new[] { "sd", "hd" }, "a", "a.sd", false)]
    [InlineData(new[] { "hd" }, "a.sd", "a.hd", false)]
    [InlineData(new[] { "hd" }, "b", "b", false)]
    public void Variant_names_follow_the_active_variants_in_order(string[] active, string name, string expected, bool warns)
    {
        // The manifest gives "a" the variants hd and sd, and "b" none. With no active variant, "a"
        // falls back to a.hd and warns; with sd before hd it becomes a.sd; "a.sd" with only hd
        // active has its suffix swapped to a.hd; "b" passes through unchanged.
        AssetBundleManager.AssetBundleManifestObject = new BundleManifest("m", ["a.hd", "a.sd", "b"], ["a.hd", "a.sd"], new Dictionary<string, string[]>());
        AssetBundleManager.ActiveVariants = active;
        using var log = new EngineLogRecorder();

        Assert.Equal(expected, AssetBundleManager.RemapVariantName(name));
        Assert.Equal(warns ? 1 : 0, log.Count("Ambigious asset bundle variant chosen because there was no matching active variant: a.hd", LogSeverity.Warning));
    }

    [Fact]
    public void Without_a_manifest_names_are_unchanged() => Assert.Equal("a", AssetBundleManager.RemapVariantName("a"));

    [Fact]
    public void The_platform_folder_is_named_on_the_desktop() => Assert.Equal("Linux", AssetBundles.Utility.GetPlatformName());
}
