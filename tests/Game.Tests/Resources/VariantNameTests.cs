using Platform.Bundles;
using Platform.Hosting;
using Platform.Logging;

namespace GameFramework.Tests.Resources;

public sealed class VariantNameTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        AssetBundleManager.ResetForTests();
        _host.Dispose();
    }

    [Theory]
    [InlineData(new string[0], "a", "a.hd", true)]
    [InlineData(new[] { "sd", "hd" }, "a", "a.sd", false)]
    [InlineData(new[] { "hd" }, "a.sd", "a.hd", false)]
    [InlineData(new[] { "hd" }, "b", "b", false)]
    public void Variant_names_follow_the_active_variants_in_order(string[] active, string name, string expected, bool warns)
    {
        AssetBundleManager.AssetBundleManifestObject = new BundleManifest("m", ["a.hd", "a.sd", "b"], ["a.hd", "a.sd"], new Dictionary<string, string[]>());
        AssetBundleManager.ActiveVariants = active;
        var warnings = new List<string>();
        void Record(string message, string stack, LogSeverity severity)
        {
            if (severity == LogSeverity.Warning)
            {
                warnings.Add(message);
            }
        }
        EngineLog.MessageLogged += Record;
        try
        {
            Assert.Equal(expected, AssetBundleManager.RemapVariantName(name));
        }
        finally
        {
            EngineLog.MessageLogged -= Record;
        }
        Assert.Equal(warns, warnings.Any(w => w.StartsWith("Ambigious asset bundle variant chosen", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_manifest_names_are_unchanged() => Assert.Equal("a", AssetBundleManager.RemapVariantName("a"));

    [Fact]
    public void The_platform_folder_is_named_on_the_desktop() => Assert.Equal("Linux", AssetBundles.Utility.GetPlatformName());
}
