using System.Numerics;
using GameFramework.Tests.Support;
using Pelloway.Fitments;
using Platform.Rendering;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;
using StbImageSharp;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// The in-level screen in a real window, played with the X server's mouse at a person's pace, in channel B set by
/// developer commands: customers come and are changed or chosen, levels start, pieces dropped with drags planned on a
/// headless run of the same size and seed fill the score bar, the next-level button of the stand-in's advert ends a
/// level, and the props are bought with gold and used at their unlock levels.
/// </summary>
public sealed class InLevelScreenWindowTests : ShippedGameFixture
{
    private const int Width = 518;
    private const int Height = 921;

    /// <summary>Both runs of a test draw the same customers, truck and skins, so the headless run's drops fit the window's tray.</summary>
    private const int Seed = 38;
    private const string ChannelCommand = "设置AB渠道";
    private const string PropsCommand = "加道具";
    private const string GoldCommand = "添加金币";
    private static readonly string s_channelB = ((int)GameHelp.AppChanneType.B).ToString();

    private const string SuccessLine = "打开SuccessUI";

    /// <summary>The success screen's next button on the design canvas, from its middle, y up.</summary>
    private static readonly Vector2 s_successNext = new(0f, -255f);

    /// <summary>The widgets whose places the tests take from the headless run.</summary>
    private static readonly string[] s_widgets =
    [
        "btnChanage", "btnChose", "imgNpc", "Score_Slider", "startLevel1", "startLevel2", "startLevel3", "btn_NextLevelByAD",
        "imgItemPopUp", "btnCloseItem", "btnDBBuyGold", "btnDBCount", "btnFZBuyGold", "btnFZCount", "btnKRBuyGold", "btnKRCount",
        "imgDBLock", "imgFZLock", "imgKRLock",
    ];

    private static readonly (int R, int G, int B) s_grass = (0x4C, 0xC3, 0x5A);
    private static readonly (int R, int G, int B) s_sky = (0x3D, 0xA5, 0xF4);
    private static readonly (int R, int G, int B) s_plum = (0x5A, 0x3F, 0x6E);
    private static readonly (int R, int G, int B) s_sun = (0xFF, 0xC8, 0x3D);
    private static readonly (int R, int G, int B) s_white = (0xFF, 0xFF, 0xFF);
    private static readonly (int R, int G, int B) s_pale = (0xD9, 0xCF, 0xE3);
    /// <summary>The labels' ink pill over the pale sky.</summary>
    private static readonly (int R, int G, int B) s_pill = (0x57, 0x49, 0x6A);
    private static readonly (int R, int G, int B) s_fill = (0xF5, 0xB4, 0x2C);
    private static readonly (int R, int G, int B) s_cream = (0xFF, 0xF4, 0xDE);
    private static readonly (int R, int G, int B) s_coral = (0xF0, 0x50, 0x5A);

    /// <summary>The locked prop's cream button tinted lilac grey.</summary>
    private static readonly (int R, int G, int B) s_lockGrey = (0xBC, 0xB0, 0xB4);

    public InLevelScreenWindowTests()
    {
        Host.ScreenWidth = Width;
        Host.ScreenHeight = Height;
    }

    [WindowFact]
    public void A_customer_is_changed_and_chosen_two_mouse_drops_fill_the_bar_and_the_advert_next_button_brings_level_2s_customer()
    {
        if (!GameWindow.ToolsPresent)
        {
            return;
        }
        var plan = PlanRun(Seed, [(ChannelCommand, s_channelB)], changeCustomer: true);
        using var window = new GameWindow(Width, Height, Options(Seed, [(ChannelCommand, s_channelB)]));
        Assert.True(window.WaitForCustomer(), "no customer came");
        Thread.Sleep(800);
        window.Click(plan["btnChanage"].Center);
        Assert.True(window.WaitForLines(MainUI.CustomerReadyLine, 2), "the change brought no customer");
        window.MovePointer(plan["imgNpc"].Center);
        Thread.Sleep(600);

        var home = window.Capture("home.png");
        Assert.True(Share(home, s_sky, plan["btnChanage"]) > 25, "no blue change button");
        Assert.True(Share(home, s_grass, plan["btnChose"]) > 25, "no green start button");
        Assert.True(Figure(home, plan["imgNpc"]) > 400, "no customer in its picture");

        StartLevelAndDrop(window, plan);
        var level = window.Capture("level.png");
        var bar = plan["Score_Slider"];
        Assert.True(Share(level, s_plum, bar, 40) > 8, "no score bar groove");
        Assert.True(Share(level, s_fill, Left(bar, 0.2f), 40) > 15, "the score bar did not fill");
        Assert.True(new[] { "startLevel1", "startLevel2", "startLevel3" }.All(star => Share(level, s_pale, plan[star]) + Share(level, s_sun, plan[star]) > 10), "a star mark is missing");
        Assert.True(Share(level, s_pill, plan.Label) > 30 && ProgramScreenshot.CountNear(level, s_white, Region(plan.Label), 50) > 15, "no ×N label under the tray");

        FinishByAdvert(window, plan, 1);
        var next = window.Capture("level2-home.png");
        Assert.True(Share(next, s_grass, plan["btnChose"]) > 25, "no start button for level 2's customer");
        Assert.True(Figure(next, plan["imgNpc"]) > 400, "no customer for level 2");
        Assert.Contains(window.Lines, line => line.Contains("GM命令: " + ChannelCommand, StringComparison.Ordinal));
    }

    [WindowFact(Unsteady = true)]
    public void At_each_unlock_level_a_prop_is_bought_with_gold_and_used_with_the_mouse()
    {
        if (!GameWindow.ToolsPresent)
        {
            return;
        }
        (string, string)[] commands = [(PropsCommand, "-3"), (GoldCommand, "400")];
        var plan = PlanRun(Seed + 1, commands, changeCustomer: false);
        using var window = new GameWindow(Width, Height, Options(Seed + 1, commands));
        Assert.True(window.WaitForCustomer(), "no customer came");
        Thread.Sleep(800);
        StartLevelAndDrop(window, plan);
        FinishByAdvert(window, plan, 1);

        StartLevel(window, plan, 2);
        Buy(window, plan, "FZ");
        OpenPopUp(window, plan, "FZ");
        var popUp = window.Capture("prop-popup.png");
        Assert.True(Share(popUp, s_cream, plan["imgItemPopUp"]) > 40, "no prop pop-up");
        Assert.True(Share(popUp, s_coral, plan["btnCloseItem"]) < 3, "a close button at the prop's first use");
        UseOnTray(window, plan);
        FinishByAdvert(window, plan, 2);

        StartLevel(window, plan, 3);
        Buy(window, plan, "DB");
        var props = window.Capture("props.png");
        Assert.True(Share(props, s_lockGrey, plan["imgKRLock"]) > 15, "storage up is not locked at level 3");
        Assert.True(Share(props, s_grass, Bottom(plan["imgFZLock"]), 40) > 4, "auto-place shows no gold price after its use");
        Assert.True(Share(props, s_pill, plan["imgDBLock"]) > 2 && Share(props, s_grass, Bottom(plan["imgDBLock"]), 40) < 2, "the bought pack shows no count");
        OpenPopUp(window, plan, "DB");
        UseOnTray(window, plan);
        Buy(window, plan, "FZ");
        OpenPopUp(window, plan, "FZ");
        UseOnTray(window, plan);
        FinishByAdvert(window, plan, 3);

        StartLevel(window, plan, 4);
        Buy(window, plan, "KR");
        OpenPopUp(window, plan, "KR");
        window.Click(plan["imgNpc"].Center);
        Thread.Sleep(2500);
        window.Capture("prop-raised.png");
        foreach (var id in new[] { MoveControl.PackItemId, MoveControl.StorageUpItemId })
        {
            Assert.Single(window.Lines, line => PropButtonsTests.IsSpentOne(line, id));
        }
        Assert.Equal(2, window.Lines.Count(line => PropButtonsTests.IsSpentOne(line, MoveControl.AutoPlaceItemId)));
    }

    private static string[] Options(int seed, (string Name, string Text)[] commands) =>
        ["--seed", seed.ToString(), .. commands.SelectMany(c => new[] { "--gm", c.Name + "=" + c.Text })];

    /// <summary>Starts the chosen customer's level, waits for the drive-in, drops the planned pieces and rests the pointer.</summary>
    private static void StartLevelAndDrop(GameWindow window, Plan plan)
    {
        StartLevel(window, plan, 1);
        window.Play(plan.Steps);
        window.MovePointer(plan["imgNpc"].Center);
        Thread.Sleep(600);
    }

    private static void StartLevel(GameWindow window, Plan plan, int level)
    {
        window.Click(plan["btnChose"].Center);
        Assert.True(window.WaitForLine(LevelReport("game_start", level), 15_000), "level " + level + " did not start");
        Thread.Sleep(4500);
    }

    /// <summary>The advert next button ends the level; the success screen's button brings the next customer.</summary>
    private static void FinishByAdvert(GameWindow window, Plan plan, int level)
    {
        var customers = window.CountLines(MainUI.CustomerReadyLine);
        var successes = window.CountLines(SuccessLine);
        window.Click(plan["btn_NextLevelByAD"].Center);
        Assert.True(window.WaitForLine(LevelReport("game_complete", level), 15_000), "the advert next button did not end level " + level);
        Assert.True(window.WaitForLines(SuccessLine, successes + 1, 15_000), "no success screen after level " + level);
        Thread.Sleep(2000);
        var success = window.Capture($"level{level}-success.png");
        Assert.True(Share(success, s_grass, SuccessNext(window)) > 25, "no next button on the success screen");
        window.Click(window.CanvasPoint(s_successNext));
        Assert.True(window.WaitForLines(MainUI.CustomerReadyLine, customers + 1, 15_000), "level " + (level + 1) + "'s customer never came");
        window.MovePointer(plan["imgNpc"].Center);
        Thread.Sleep(600);
    }

    /// <summary>A click on the prop's buy face, which its gold button covers; the prop's gain is logged by its report.</summary>
    private static void Buy(GameWindow window, Plan plan, string letters) =>
        ClickFor(window, plan, "img" + letters + "Lock", line => line.Contains("onNewEvent(item_get,", StringComparison.Ordinal)
            && line.Contains("\"item_id\":" + Id(letters) + ",", StringComparison.Ordinal));

    private static void OpenPopUp(GameWindow window, Plan plan, string letters) =>
        ClickFor(window, plan, "btn" + letters + "Count", line => line.Contains(MainUI.PopUpLine + letters, StringComparison.Ordinal));

    /// <summary>
    /// Clicks the widget until the line it brings is logged once more, at most five times, as a person clicks again
    /// when a click seems lost (a loaded machine may still be locking the screen for the level's start). The X screen of the test run is shorter than window and title bar together, so its
    /// lowest rows cannot be clicked: the props are clicked at their middles, never at their price tags.
    /// </summary>
    private static void ClickFor(GameWindow window, Plan plan, string widget, Func<string, bool> brings)
    {
        int Count() => window.Lines.Count(brings);
        var before = Count();
        for (var attempt = 0; attempt < 5 && Count() == before; attempt++)
        {
            window.Click(plan[widget].Center);
            window.MovePointer(plan["imgNpc"].Center);
            for (var wait = 0; wait < 30 && Count() == before; wait++)
            {
                Thread.Sleep(100);
            }
        }
        Assert.True(Count() > before, widget + " did nothing");
        Thread.Sleep(600);
    }

    private static int Id(string letters) => letters switch
    {
        "DB" => MoveControl.PackItemId,
        "FZ" => MoveControl.AutoPlaceItemId,
        _ => MoveControl.StorageUpItemId,
    };

    /// <summary>A tap on the tray's first piece, where an armed prop acts.</summary>
    private static void UseOnTray(GameWindow window, Plan plan)
    {
        window.Click(plan.TraySlot);
        window.MovePointer(plan["imgNpc"].Center);
        Thread.Sleep(2200);
    }

    private sealed record Plan(IReadOnlyDictionary<string, RectangleF> Rects, RectangleF Label, List<PointerStep> Steps, Vector2 TraySlot)
    {
        public RectangleF this[string widget] => Rects[widget];
    }

    /// <summary>
    /// The same game headless at the window's size, with the same seed and commands and, if asked, the same change of
    /// customer: where the screen's widgets lie, and the presses, moves and releases of the solver's first two drops.
    /// </summary>
    private Plan PlanRun(int seed, (string Name, string Text)[] commands, bool changeCustomer)
    {
        RandomHelper.Seed(seed);
        var main = StartToCustomer();
        foreach (var (name, text) in commands)
        {
            Assert.True(DebugCostomControl.Invoke(name, text));
        }
        if (changeCustomer)
        {
            Tap("btnChanage");
            WaitForCustomer();
        }
        ChooseCustomer();
        Host.RunFrames(60);
        var rects = s_widgets.ToDictionary(w => w, w => Child(w).GetComponent<UiRect>()!.ScreenRect);
        var tray = MoveControl.Instance!.items!;
        var slot = GridEntity.Instance!.Main!.WorldToScreenPoint(tray.TransformPoint(new Vector3(0f, 0.3f, 0f)));
        var level = LevelControl.I.CurLevelConfig!;
        var puzzle = FitmentPuzzles.Of(level, ItemTemplates.Load(), 0);
        var solution = PackSolver.Solve(FitmentPuzzles.Of(level, ItemTemplates.Load(), puzzle.TrayBlocks));
        Assert.Equal(PackOutcome.Solved, solution.Outcome);
        var packer = new ScriptedPacker(Host, GridEntity.Instance!, MoveControl.Instance!) { GlideStepPixels = 30f };
        foreach (var placement in solution.Placements.Take(2))
        {
            Assert.True(packer.Place(placement), "the plan's drop landed elsewhere: " + packer.LastOutcome);
        }
        Host.RunFrames(60);
        var label = main.NumItems.Where(l => l.sceneObject!.ActiveSelf).Select(l => l.rectNode!.ScreenRect).FirstOrDefault(r => r.X > 0 && r.Right < Width);
        return new Plan(rects, label, packer.Steps, new Vector2(slot.X, slot.Y));
    }

    /// <summary>The start of the report log line of a level record.</summary>
    private static string LevelReport(string key, int level) => $"key[<b>{key}</b>]--JsonProperties[{{\"mode_level\":{level},";

    /// <summary>The middle half of the success screen's next button, as a screen rectangle from the bottom left.</summary>
    private static RectangleF SuccessNext(GameWindow window)
    {
        var (x, y) = window.CanvasPoint(s_successNext);
        var scale = Height / 1280f;
        return new RectangleF(x - 85f * scale, Height - y - 28f * scale, 170f * scale, 56f * scale);
    }

    private static RectangleF Bottom(RectangleF rect) => new(rect.X, rect.Y - rect.Height * 0.15f, rect.Width, rect.Height * 0.4f);

    private static RectangleF Left(RectangleF rect, float share) => new(rect.X, rect.Y, rect.Width * share, rect.Height);

    /// <summary>The percentage of the rectangle's pixels near the colour.</summary>
    private static int Share(ImageResult image, (int R, int G, int B) colour, RectangleF rect, int tolerance = 30)
    {
        var region = Region(rect);
        var count = ProgramScreenshot.CountNear(image, colour, region, tolerance);
        return 100 * count / Math.Max(1, (region.X1 - region.X0) * (region.Y1 - region.Y0));
    }

    /// <summary>Pixels of the picture that are neither its pale sky nor its cream floor: the figure.</summary>
    private static int Figure(ImageResult image, RectangleF rect)
    {
        var region = Region(rect);
        var all = (region.X1 - region.X0) * (region.Y1 - region.Y0);
        return all - ProgramScreenshot.CountNear(image, (0xE4, 0xF4, 0xFF), region, 24) - ProgramScreenshot.CountNear(image, (0xFF, 0xF4, 0xDE), region, 24);
    }

    /// <summary>The window pixels (from the top left) of a screen rectangle (from the bottom left).</summary>
    private static (int X0, int Y0, int X1, int Y1) Region(RectangleF rect) =>
        ((int)rect.X, Height - (int)rect.Top, (int)rect.Right, Height - (int)rect.Y);
}
