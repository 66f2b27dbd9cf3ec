using System.Numerics;
using GameFramework.Tests.Support;
using Pelloway.Fitments;
using Platform.Rendering;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI.MainMenu;
using StbImageSharp;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// The in-level screen in a real window, played with the X server's mouse at a person's pace as scripted on a headless
/// run: customers come and are changed or chosen, levels start, dragged pieces fill the score bar and pack level 1,
/// the next-level button of the stand-in's advert ends a level, and the props are bought with gold and used at their
/// unlock levels.
/// </summary>
public sealed class InLevelScreenWindowTests : ScriptedWindowFixture
{
    /// <summary>Both runs of a test draw the same customers, truck and skins, so the headless run's drops fit the window's tray.</summary>
    private const int Seed = 38;
    private static readonly string s_channelB = ((int)GameHelp.AppChanneType.B).ToString();

    /// <summary>The widgets whose places the tests take from the headless run.</summary>
    private static readonly string[] s_widgets =
    [
        "btnChanage", "btnChose", "imgNpc", "Score_Slider", "startLevel1", "startLevel2", "startLevel3",
        "imgItemPopUp", "btnCloseItem", "imgDBLock", "imgFZLock", "imgKRLock",
    ];

    private Dictionary<string, RectangleF> _rects = new();
    private RectangleF _label;

    [WindowFact]
    public void A_customer_is_changed_and_chosen_two_mouse_drops_fill_the_bar_and_the_advert_next_button_brings_level_2s_customer()
    {
        if (!GameWindow.ToolsPresent)
        {
            return;
        }
        (string, string)[] commands = [(ChannelCommand, s_channelB)];
        StartScripted(Seed, commands);
        TapScripted("btnChanage");
        Settle(() => Main is { NpcReady: true } && Shown("btnChose"), "the changed customer");
        AwaitLine(MainUI.CustomerReadyLine);
        ParkAndShoot("home.png");
        StartLevelScripted(1);
        PackLevelScripted(pieces: 2);
        Settle(() => !UIControl.I.IsFlying, "the score");
        ParkAndShoot("level.png");
        _label = Main.NumItems.Where(l => l.sceneObject!.ActiveSelf).Select(l => l.rectNode!.ScreenRect).FirstOrDefault(r => r.X > 0 && r.Right < Width);
        TapScripted("btn_NextLevelByAD");
        TakeSuccessScripted(1, "level1-success.png");
        ParkAndShoot("level2-home.png");

        using var window = OpenWindow(Seed, commands);
        var shots = window.Play(Script);

        var home = shots["home.png"];
        Assert.True(Share(home, Sky, _rects["btnChanage"]) > 25, "no blue change button");
        Assert.True(Share(home, Grass, _rects["btnChose"]) > 25, "no green start button");
        Assert.True(Figure(home, _rects["imgNpc"]) > 400, "no customer in its picture");
        var level = shots["level.png"];
        var bar = _rects["Score_Slider"];
        Assert.True(Share(level, Plum, bar, 40) > 8, "no score bar groove");
        Assert.True(Share(level, Fill, Left(bar, 0.2f), 40) > 15, "the score bar did not fill");
        Assert.True(new[] { "startLevel1", "startLevel2", "startLevel3" }.All(star => Share(level, Pale, _rects[star]) + Share(level, Sun, _rects[star]) > 10), "a star mark is missing");
        Assert.True(Share(level, Pill, _label) > 30 && ProgramScreenshot.CountNear(level, White, Region(_label), 50) > 15, "no ×N label under the tray");
        var next = shots["level2-home.png"];
        Assert.True(Share(next, Grass, _rects["btnChose"]) > 25, "no start button for level 2's customer");
        Assert.True(Figure(next, _rects["imgNpc"]) > 400, "no customer for level 2");
        Assert.Contains(window.Lines, line => line.Contains("GM命令: " + ChannelCommand, StringComparison.Ordinal));
    }

    [WindowFact]
    public void Level_1_is_packed_by_mouse_then_at_each_unlock_level_a_prop_is_bought_with_gold_and_used()
    {
        if (!GameWindow.ToolsPresent)
        {
            return;
        }
        (string, string)[] commands = [(PropsCommand, "-3"), (GoldCommand, "400")];
        StartScripted(Seed + 1, commands);
        StartLevelScripted(1);
        PackLevelScripted();
        TakeSuccessScripted(1, "level1-success.png");

        StartLevelScripted(2);
        BuyScripted("FZ");
        OpenPopUpScripted("FZ");
        ParkAndShoot("prop-popup.png");
        UseOnTrayScripted();
        FinishByNextScripted(2);

        StartLevelScripted(3);
        BuyScripted("DB");
        ParkAndShoot("props.png");
        OpenPopUpScripted("DB");
        UseOnTrayScripted();
        BuyScripted("FZ");
        OpenPopUpScripted("FZ");
        UseOnTrayScripted();
        FinishByNextScripted(3);

        StartLevelScripted(4);
        BuyScripted("KR");
        OpenPopUpScripted("KR");
        TapScripted(ScreenRectOf(Main, "imgNpc").Center);
        Settle(() => MoveControl.Instance!.UsedKR && !MoveControl.UsingProp, "the raised hold");
        Shot("prop-raised.png");

        using var window = OpenWindow(Seed + 1, commands);
        var shots = window.Play(Script);

        var popUp = shots["prop-popup.png"];
        Assert.True(Share(popUp, Cream, _rects["imgItemPopUp"]) > 40, "no prop pop-up");
        Assert.True(Share(popUp, Coral, _rects["btnCloseItem"]) < 3, "a close button at the prop's first use");
        var props = shots["props.png"];
        Assert.True(Share(props, LockGrey, _rects["imgKRLock"]) > 15, "storage up is not locked at level 3");
        Assert.True(Share(props, Grass, Bottom(_rects["imgFZLock"]), 40) > 4, "auto-place shows no gold price after its use");
        Assert.True(Share(props, Pill, _rects["imgDBLock"]) > 2 && Share(props, Grass, Bottom(_rects["imgDBLock"]), 40) < 2, "the bought pack shows no count");
        Assert.Contains(window.Lines, line => line.Contains(LevelReport("game_complete", 1), StringComparison.Ordinal));
        foreach (var id in new[] { MoveControl.PackItemId, MoveControl.StorageUpItemId })
        {
            Assert.Single(window.Lines, line => PropButtonsTests.IsSpentOne(line, id));
        }
        Assert.Equal(2, window.Lines.Count(line => PropButtonsTests.IsSpentOne(line, MoveControl.AutoPlaceItemId)));
    }

    /// <summary>Keeps the widgets' places for the pixel checks and takes a screenshot with the pointer at rest.</summary>
    private void ParkAndShoot(string name)
    {
        _rects = s_widgets.ToDictionary(w => w, w => ScreenRectOf(Main, w));
        RestAndShoot(name);
    }

    /// <summary>
    /// The next button ends the level, through the stand-in's advert while no star is reached; the success screen's
    /// button brings the next customer.
    /// </summary>
    private void FinishByNextScripted(int level)
    {
        TapScripted(Shown("btn_NextLevel") ? "btn_NextLevel" : "btn_NextLevelByAD");
        TakeSuccessScripted(level, $"level{level}-success.png");
    }

    private static RectangleF Bottom(RectangleF rect) => new(rect.X, rect.Y - rect.Height * 0.15f, rect.Width, rect.Height * 0.4f);

    private static RectangleF Left(RectangleF rect, float share) => new(rect.X, rect.Y, rect.Width * share, rect.Height);

    /// <summary>Pixels of the picture that are neither its pale sky nor its cream floor: the figure.</summary>
    private static int Figure(ImageResult image, RectangleF rect)
    {
        var region = Region(rect);
        var all = (region.X1 - region.X0) * (region.Y1 - region.Y0);
        return all - ProgramScreenshot.CountNear(image, (0xE4, 0xF4, 0xFF), region, 24) - ProgramScreenshot.CountNear(image, (0xFF, 0xF4, 0xDE), region, 24);
    }
}
