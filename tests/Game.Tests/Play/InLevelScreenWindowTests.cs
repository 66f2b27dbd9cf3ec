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
/// the developer command: a customer comes and is changed, the chosen one's level starts, two pieces dropped with
/// drags planned on a headless run of the same size fill the score bar, and the next-level button of the stand-in's
/// advert ends the level, and the success screen's button brings level 2's customer.
/// </summary>
public sealed class InLevelScreenWindowTests : ShippedGameFixture
{
    private const int Width = 518;
    private const int Height = 921;

    /// <summary>Both runs draw the same customers, truck and skins, so the headless run's drops fit the window's tray.</summary>
    private const int Seed = 38;
    private const string ChannelCommand = "设置AB渠道";
    private static readonly string s_channelB = ((int)GameHelp.AppChanneType.B).ToString();

    private static readonly (int R, int G, int B) s_grass = (0x4C, 0xC3, 0x5A);
    private static readonly (int R, int G, int B) s_sky = (0x3D, 0xA5, 0xF4);
    private static readonly (int R, int G, int B) s_plum = (0x5A, 0x3F, 0x6E);
    private static readonly (int R, int G, int B) s_sun = (0xFF, 0xC8, 0x3D);
    private static readonly (int R, int G, int B) s_white = (0xFF, 0xFF, 0xFF);
    private static readonly (int R, int G, int B) s_pale = (0xD9, 0xCF, 0xE3);
    /// <summary>The labels' ink pill over the pale sky.</summary>
    private static readonly (int R, int G, int B) s_pill = (0x57, 0x49, 0x6A);
    private static readonly (int R, int G, int B) s_fill = (0xF5, 0xB4, 0x2C);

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
        var plan = PlanLevelOne();
        using var window = new GameWindow(Width, Height, "--seed", Seed.ToString(), "--gm", ChannelCommand + "=" + s_channelB);
        Assert.True(window.WaitForCustomer(), "no customer came");
        Thread.Sleep(800);
        window.Click(plan.Change.Center);
        Assert.True(window.WaitForLines(MainUI.CustomerReadyLine, 2), "the change brought no customer");
        window.MovePointer(plan.Npc.Center);
        Thread.Sleep(600);

        var home = window.Capture("home.png");
        Assert.True(Share(home, s_sky, plan.Change) > 25, "no blue change button");
        Assert.True(Share(home, s_grass, plan.Chose) > 25, "no green start button");
        Assert.True(Figure(home, plan.Npc) > 400, "no customer in its picture");

        window.Click(plan.Chose.Center);
        Assert.True(window.WaitForLevel(), "the level never loaded");
        Thread.Sleep(4500);
        window.Play(plan.Steps);
        window.MovePointer(plan.Npc.Center);
        Thread.Sleep(600);
        var level = window.Capture("level.png");
        Assert.True(Share(level, s_plum, plan.Bar, 40) > 8, "no score bar groove");
        Assert.True(Share(level, s_fill, Left(plan.Bar, 0.2f), 40) > 15, "the score bar did not fill");
        Assert.True(plan.Stars.All(star => Share(level, s_pale, star) + Share(level, s_sun, star) > 10), "a star mark is missing");
        Assert.True(Share(level, s_pill, plan.Label) > 30 && ProgramScreenshot.CountNear(level, s_white, Region(plan.Label), 50) > 15, "no ×N label under the tray");


        window.Click(plan.NextByAdvert.Center);
        Assert.True(window.WaitForLine("key[<b>game_complete</b>]--JsonProperties[{\"mode_level\":1,", 15_000), "the advert next button did not end level 1");
        Assert.True(window.WaitForLine("打开SuccessUI", 15_000), "no success screen");
        Thread.Sleep(2000);
        var success = window.Capture("level1-success.png");
        Assert.True(Share(success, s_grass, SuccessNext(window)) > 25, "no next button on the success screen");
        window.Click(window.CanvasPoint(s_successNext));
        Assert.True(window.WaitForLines(MainUI.CustomerReadyLine, 3, 15_000), "level 2's customer never came");
        window.MovePointer(plan.Npc.Center);
        Thread.Sleep(600);
        var next = window.Capture("level2-home.png");
        Assert.True(Share(next, s_grass, plan.Chose) > 25, "no start button for level 2's customer");
        Assert.True(Figure(next, plan.Npc) > 400, "no customer for level 2");
        Assert.Contains(window.Lines, line => line.Contains("GM命令: " + ChannelCommand, StringComparison.Ordinal));
    }

    /// <summary>The success screen's next button on the design canvas, from its middle, y up.</summary>
    private static readonly System.Numerics.Vector2 s_successNext = new(0f, -255f);

    /// <summary>The middle half of the success screen's next button, as a screen rectangle from the bottom left.</summary>
    private static RectangleF SuccessNext(GameWindow window)
    {
        var (x, y) = window.CanvasPoint(s_successNext);
        var scale = Height / 1280f;
        return new RectangleF(x - 85f * scale, Height - y - 28f * scale, 170f * scale, 56f * scale);
    }

    private sealed record Plan(RectangleF Change, RectangleF Chose, RectangleF Npc, RectangleF Bar, RectangleF[] Stars, RectangleF Label, RectangleF NextByAdvert,
        List<PointerStep> Steps);

    /// <summary>
    /// The same game headless at the window's size, with the same seed, the same command and the same change of
    /// customer: where the screen's widgets lie, and the presses, moves and releases of the solver's first two drops.
    /// </summary>
    private Plan PlanLevelOne()
    {
        RandomHelper.Seed(Seed);
        var main = StartToCustomer();
        Assert.True(DebugCostomControl.Invoke(ChannelCommand, s_channelB));
        RectangleF Rect(string child) => Child(child).GetComponent<UiRect>()!.ScreenRect;
        var (change, chose, npc) = (Rect("btnChanage"), Rect("btnChose"), Rect("imgNpc"));
        Tap("btnChanage");
        WaitForCustomer();
        ChooseCustomer();
        Host.RunFrames(60);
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
        var label = main.NumItems.Where(l => l.sceneObject!.ActiveSelf).Select(l => l.rectNode!.ScreenRect).First(r => r.X > 0 && r.Right < Width);
        var bar = Rect("Score_Slider");
        return new Plan(change, chose, npc, bar, [Rect("startLevel1"), Rect("startLevel2"), Rect("startLevel3")],
            label, Rect("btn_NextLevelByAD"), packer.Steps);
    }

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
