/*
 * Sends debug commands by name through DebugCostomControl.Invoke and checks their effect on the
 * score, the item counts and the channel. The debug flag and the table of commands are static, so
 * the constructor sets the flag and registers the commands before each case; xUnit builds a new
 * instance for every one.
 */
using System.Numerics;
using Proj_Pelloway;
using Proj_Pelloway.Procedure;
using Xunit;

namespace GameFramework.Tests.Play;

public sealed class GameDebugCommandsTests : PlayFixture
{
    public GameDebugCommandsTests()
    {
        SDKToolManager.IsDebugVer = true;
        GameDebugCommands.Register();
    }

    [Theory]
    [InlineData(10, "-5", 5)]
    [InlineData(3, "-5", 0)]
    [InlineData(10, "4", 14)]
    [InlineData(10, "0", 10)]
    [InlineData(10, "abc", 10)]
    [InlineData(10, "", 10)]
    public void The_score_command_adds_or_takes_away_and_a_zero_or_a_text_that_is_no_integer_changes_nothing(int score, string text, int expected)
    {
        Level.AddScore(score, Vector2.Zero);

        // True means that the command was found and run, not that it changed anything: "abc" and
        // the empty text give true as well. The score stops at zero, so 3 with "-5" ends at 0 and
        // not at -2.
        Assert.True(DebugCostomControl.Invoke(GameDebugCommands.ChangeScore, text));

        Assert.Equal(expected, Level.LevelScore);
    }

    [Theory]
    [InlineData("5", 5L)]
    [InlineData("x", 0L)]
    public void The_prop_and_gold_commands_grant_what_the_text_says(string text, long gold)
    {
        var itemManager = Proj_Pelloway.Item.ItemManager.Instance!;
        var refreshes = 0;
        MsgDispatcher.AddEventListener(Proj_Pelloway.GlobalEventType.RefreshItemState, _ => refreshes++);

        DebugCostomControl.Invoke(GameDebugCommands.AddProps, text);
        DebugCostomControl.Invoke(GameDebugCommands.AddGold, text);

        Assert.All(GameDebugCommands.PropIds, id => Assert.Equal(gold, itemManager.GetItemCount(id)));
        Assert.Equal(gold, itemManager.GetGoldCount());
        // With "5" each of the two commands sends one refresh, which makes 2. With "x" nothing is
        // granted and no refresh is sent.
        Assert.Equal(gold > 0 ? 2 : 0, refreshes);
    }

    [Fact]
    public void The_channel_command_takes_any_integer()
    {
        DebugCostomControl.Invoke(GameDebugCommands.SetChannel, "7");

        Assert.Equal(7, (int)GameHelp.Type);
    }

    [Fact]
    public void A_command_added_twice_is_logged_once_kept_once_and_the_panel_empties_on_exit()
    {
        using var log = new Support.EngineLogRecorder();

        // The constructor has already registered the commands, so this second call is the
        // duplicate.
        GameDebugCommands.Register();

        Assert.Equal(5, DebugCostomControl.FunctionNames.Count);
        Assert.Equal(1, log.Count("当前已经注册过 OnChangeScore"));
        MsgDispatcher.SendMessage(GlobalEventType.ExitGame);
        Assert.Empty(DebugCostomControl.FunctionNames);
        Assert.False(DebugCostomControl.Invoke(GameDebugCommands.ChangeScore, "5"));
    }

    [Fact]
    public void A_release_build_reaches_no_command()
    {
        SDKToolManager.IsDebugVer = false;

        // The commands are still registered here, so the refusal comes from the flag being read at
        // the call and not only at registration.
        Assert.False(DebugCostomControl.Invoke(GameDebugCommands.ChangeScore, "5"));

        Assert.Equal(0, Level.LevelScore);
    }
}
