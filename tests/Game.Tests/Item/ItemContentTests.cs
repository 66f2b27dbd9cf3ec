/*
 * Checks the item tables and language texts in the packed bundle folder instead of rows written by
 * a test. The constructor selects the engine JSON reader and opens that folder as the config
 * source, and the test then reads through ConfigRead.
 */
using GameFramework.Tests.Play;
using GameFramework.Tests.Support;
using ItemModule;

namespace GameFramework.Tests.Item;

/// <summary>The item tables the game's build packed.</summary>
public sealed class ItemContentTests : HeadlessTest
{
    private static readonly string s_bundleFolder = Path.Combine(AppContext.BaseDirectory, "StreamingAssets/Android/Proj_Pelloway");

    public ItemContentTests()
    {
        ConfigRead.IsUserJsonUtility = true;
        ConfigRead.configRes = PackagedConfigBundle.Open(s_bundleFolder);
    }

    [Fact]
    public void Gold_and_the_three_props_have_their_kinds_and_texts_in_every_shipped_language()
    {
        var items = new Dictionary<object, GameItemConfig>();
        ConfigRead.readConfigByEngineJson(items);
        var texts = ConfigRead.ReadConfigList<LangData>(LangModule.LangTable)!.ToDictionary(row => row.id);

        Assert.Equal([(1001, 1, 1), (3001, 1, 3), (3002, 1, 4), (3003, 1, 5)], items.Values.Select(i => (i.id, i.type1, i.type2)));
        Assert.All(items.Values, item =>
        {
            Assert.NotEmpty(item.item_game);
            foreach (var key in new[] { item.name.key, item.detail.key })
            {
                // Assert.Contains on a dictionary returns the value found, so a missing text key
                // fails here and a found row goes on to the three language checks.
                var text = Assert.Contains(key, texts);
                Assert.All(new[] { text.zh_cn, text.zh_tw, text.en }, Assert.NotEmpty);
            }
        });
        // These tables only have to be readable; a list without rows passes too.
        foreach (var table in new[] { "GamePackageConfig", "GameRewardConfig", "GameProductConfig" })
        {
            Assert.NotNull(ConfigRead.ReadConfigList<object>(table));
        }
    }
}
