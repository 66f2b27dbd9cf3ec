/*
 * Checks how bad table data is turned away when shapes, fixed-piece texts and levels are read. A
 * shape or text that breaks a rule is refused with one logged error and no exception, and a level
 * built from a mixed list keeps the pieces that are valid.
 */
using Proj_Pelloway;

namespace GameFramework.Tests.Play;

public sealed class ItemTemplatesTests : PlayFixture
{
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, -1, 0 }, "方块高度为负")]
    [InlineData(new[] { 1, 0, 0 }, "第一个方块不在原点")]
    [InlineData(new[] { 0, 0, 0, 1, 0 }, "方块数据不是三个一组")]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, "方块重复")]
    public void Malformed_shapes_are_refused_at_load(int[] blocks, string reason)
    {
        var templates = new ItemTemplates();
        Assert.False(templates.Add(new ItemShapeConfig { id = 50, Blocks = blocks }));
        Assert.False(templates.Contains(50));
        Assert.Equal(1, Log.Count("物品模板[50]" + reason));
    }

    [Theory]
    [InlineData("3|0|1|2|4", true)]
    [InlineData("3|0|1|2", false)]
    [InlineData("3|0|x|2|4", false)]
    [InlineData("3|0|1.5|2|4", false)]
    [InlineData("", false)]
    public void Fixed_piece_texts_need_five_integers(string text, bool valid)
    {
        Assert.Equal(valid, FixedItemInfo.TryParse(text, out var info));
        if (valid)
        {
            Assert.Equal(new FixedItemInfo(3, 0, new CellPos(1, 2, 4)), info);
        }
        Assert.Equal(valid ? 0 : 1, Log.Count("配置错误" + text));
    }

    [Fact]
    public void A_level_skips_malformed_and_colliding_fixed_pieces_and_keeps_the_rest()
    {
        // The hold has 4 * 3 * 5 = 60 cells. The first and last texts are placed, the second
        // collides with the first on cell (0,0,4), and the third has a letter for a number. The
        // two pieces kept fill 3 cells, which leaves a capacity of 57.
        var fitment = Config.dicFitment[1];
        (fitment.Width, fitment.Height, fitment.Length) = (4, 3, 5);
        fitment.InCarItemC = ["2|0|0|0|4", "1|0|0|0|4", "1|0|a|0|0", "1|0|3|0|0"];

        Level.LoadLevel(Templates);

        Assert.Equal(2, Grid.placedItems.Count);
        Assert.Equal(3, Grid.FixedBlock);
        Assert.Equal(1, Log.Count("固定的Item配置错误，请检查"));
        Assert.Equal(1, Log.Count("配置错误1|0|a|0|0"));
        Assert.Equal(60 - 3, Level.CarCapacityBlockCount);
    }
}
