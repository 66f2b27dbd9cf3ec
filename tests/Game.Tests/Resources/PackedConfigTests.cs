/*
 * Follows one configuration table from packed, enciphered files to typed rows: the manifest is
 * loaded first, then the bundle, and the loaded result is handed to ConfigRead.
 */
namespace GameFramework.Tests.Resources;

[Serializable]
public sealed class LevelConfig : BaseConfig
{
    public int id;
    public int score;

    /// <summary>
    /// The row's key, here the id field.
    /// </summary>
    public override object UniqueID => id;
}

public sealed class PackedConfigTests : ResourcesFixture
{
    [Fact]
    public void The_packed_and_enciphered_configuration_bundle_loads_into_table_rows()
    {
        using var packed = new PackedContent();
        // Replaces the fixture's folder services, so that names resolve through the packed
        // manifest.
        Module.bundleServices = packed.Services();
        var manifest = AssetBundleManager.LoadManifest(AssetBundleSettings.MineGameName);
        RunUntil(() => manifest.IsDone());
        ResourcesInfo? config = null;

        ResLoadHelper.LoadAsset(BundleNaming.ConfigBundlePath, info => config = info);
        RunUntil(() => config is not null);
        // readConfig is given only the target dictionary, so the loaded bundle must be in this
        // static field first.
        ConfigRead.configRes = config;
        var rows = new Dictionary<object, LevelConfig>();
        ConfigRead.readConfig(rows);

        Assert.Equal(30, Assert.Single(rows).Value.score);
    }
}
