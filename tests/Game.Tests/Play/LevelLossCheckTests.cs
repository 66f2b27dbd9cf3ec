using Proj_Pelloway;

namespace GameFramework.Tests.Play;

/// <summary>
/// The lost-level search on a hold of two by two floor cells and one row: exact where pieces fit alone but not
/// together, and the props the player holds counted.
/// </summary>
public sealed class LevelLossCheckTests : PlayFixture
{
    private static readonly (int, int, int)[] s_domino = [(0, 0, 0), (1, 0, 0)];
    private static readonly (int, int, int)[] s_corner = [(0, 0, 0), (1, 0, 0), (0, 0, 1)];

    public static TheoryData<int, string, int, bool, int, bool> Cases => new()
    {
        // filled floor cells, tray, blocks needed, storage up, packs, can still pass
        { 0, "domino", 2, false, 0, true },
        { 3, "domino", 2, false, 0, false },
        { 3, "domino", 2, true, 0, true },
        { 3, "domino", 2, false, 1, true },
        { 4, "domino", 2, false, 1, false },
        { 0, "corner corner", 4, false, 0, false },
        { 0, "corner domino", 5, false, 0, false },
        { 0, "corner", 3, false, 0, true },
        { 2, "corner", 0, false, 0, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_tray_can_still_bring_the_blocks_only_where_some_order_of_drops_lands_them(int filled, string tray, int blocks,
        bool storageUp, int packs, bool passable)
    {
        var hold = new GridCells(2, 1, 2);
        foreach (var (x, z) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) }.Take(filled))
        {
            hold.logicCells[x, 0, z].fill = 99;
        }
        var pieces = tray.Split(' ').Select(name => Shape(name == "domino" ? s_domino : s_corner)).ToList();

        var score = blocks * Config.settingConfig.BaseBlockScore;
        Assert.Equal(passable, LevelLossCheck.CanStillPass(hold, pieces, score, storageUp, packs));
    }
}
