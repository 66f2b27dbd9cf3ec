using System.Numerics;
using GameFramework.Tests.Support;
using Pelloway.Fitments;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI;
using Proj_Pelloway.UI.Guide;
using Proj_Pelloway.UI.MainMenu;
using StbImageSharp;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// Play-throughs in a real window, scripted on a headless run of the game at the window's size, seed and developer
/// commands: every tap and drag the headless run makes, and every wait for the play to settle, goes into a script that
/// the window plays again with the X server's mouse at a person's pace. Both runs draw the same customers, trucks and
/// skins, so the headless run's drops fit the window's tray.
/// </summary>
[PlaysInWindow]
public abstract class ScriptedWindowFixture : ShippedGameFixture
{
    protected const int Width = 518;
    protected const int Height = 921;

    protected const string ChannelCommand = "设置AB渠道";
    protected const string PropsCommand = "加道具";
    protected const string GoldCommand = "添加金币";
    protected const string SuccessLine = "打开SuccessUI";
    private const string RewardShownLine = "\"video_name\":\"ClaimADBtn\"";

    /// <summary>How much longer than the headless run the window waits for the play to settle, and a little more.</summary>
    private const float RestMargin = 1.15f;
    private const int RestExtraMs = 200;

    private const int MaxSettleFrames = 900;

    protected static readonly (int R, int G, int B) Grass = (0x4C, 0xC3, 0x5A);
    protected static readonly (int R, int G, int B) Sky = (0x3D, 0xA5, 0xF4);
    protected static readonly (int R, int G, int B) Plum = (0x5A, 0x3F, 0x6E);
    protected static readonly (int R, int G, int B) Sun = (0xFF, 0xC8, 0x3D);
    protected static readonly (int R, int G, int B) White = (0xFF, 0xFF, 0xFF);
    protected static readonly (int R, int G, int B) Pale = (0xD9, 0xCF, 0xE3);

    /// <summary>The labels' ink pill over the pale sky.</summary>
    protected static readonly (int R, int G, int B) Pill = (0x57, 0x49, 0x6A);
    protected static readonly (int R, int G, int B) Fill = (0xF5, 0xB4, 0x2C);
    protected static readonly (int R, int G, int B) Cream = (0xFF, 0xF4, 0xDE);
    protected static readonly (int R, int G, int B) Coral = (0xF0, 0x50, 0x5A);

    /// <summary>The locked prop's cream button tinted lilac grey.</summary>
    protected static readonly (int R, int G, int B) LockGrey = (0xBC, 0xB0, 0xB4);

    protected ScriptedWindowFixture()
    {
        Host.ScreenWidth = Width;
        Host.ScreenHeight = Height;
    }

    /// <summary>The steps recorded so far, for the window to play.</summary>
    protected List<PointerStep> Script { get; } = new();

    /// <summary>
    /// Ends the headless run, which gives the engine to other tests while the window plays, and starts the game's
    /// build in a window of the fixture's size as the headless run was started.
    /// </summary>
    private protected GameWindow OpenWindow(int seed, (string Name, string Text)[] commands)
    {
        LeaveEngine();
        return new(Width, Height, stepped: true, ["--seed", seed.ToString(), .. commands.SelectMany(c => new[] { "--gm", c.Name + "=" + c.Text })]);
    }

    /// <summary>Starts the headless game as the window's starts: seeded, the commands given once the first customer stands ready.</summary>
    protected void StartScripted(int seed, (string Name, string Text)[] commands)
    {
        RandomHelper.Seed(seed);
        StartToCustomer();
        foreach (var (name, text) in commands)
        {
            Assert.True(DebugCostomControl.Invoke(name, text));
        }
        AwaitLine(MainUI.CustomerReadyLine);
        Script.Add(PointerStep.Rest(800));
    }

    /// <summary>A tap at the middle of the screen's child, played and recorded.</summary>
    protected void TapScripted(BaseUI screen, string child)
    {
        TapScripted(ShownCentreOf(screen, child));
    }

    protected void TapScripted(string child) => TapScripted(Main, child);

    /// <summary>A tap at the screen point; after its release the window rests as long as given, or its usual rest.</summary>
    protected void TapScripted(Vector2 at, int restMilliseconds = 0)
    {
        Script.Add(new PointerStep(PointerStepKind.Press, at));
        Host.Input.Press(at);
        Host.RunFrame();
        Script.Add(PointerStep.Release(at, restMilliseconds));
        Host.Input.Release();
        Host.RunFrame();
    }

    /// <summary>Taps the hand of a prop's unlock guide, which keeps every other touch but those on the prop's button till then.</summary>
    protected void TapGuideHandScripted()
    {
        Settle(() => ForceGuideCtrl.I.Window is { IsInstance: true }, "the unlock guide");
        TapScripted(ForceGuideCtrl.I.Window!, "Finger");
        Settle(() => ForceGuideCtrl.I.Window is null, "the unlock guide's close");
    }

    /// <summary>Runs the headless game until the condition holds; the window rests as long, and a margin more.</summary>
    protected void Settle(Func<bool> condition, string what)
    {
        var from = EngineTime.UnscaledTime;
        Assert.True(Host.RunUntil(condition, MaxSettleFrames), what + " never came");
        Script.Add(PointerStep.Rest((int)((EngineTime.UnscaledTime - from) * 1000 * RestMargin) + RestExtraMs));
    }

    /// <summary>Lets the play run on for a while in both runs, as a player watches an animation end.</summary>
    protected void Linger(float seconds)
    {
        Host.RunFrames((int)MathF.Ceiling(seconds / Host.FrameTime));
        Script.Add(PointerStep.Rest((int)(seconds * 1000 * RestMargin)));
    }

    /// <summary>The window waits until its game has logged the text as often as the headless game has by now.</summary>
    protected void AwaitLine(string text)
    {
        var count = Log.Count(text);
        Assert.True(count > 0, "the headless game never logged " + text);
        Script.Add(PointerStep.Await(text, count));
    }

    protected void Shot(string name) => Script.Add(PointerStep.Capture(name));

    /// <summary>Chooses the customer on show and waits, as a player does, until the level takes touches.</summary>
    protected void StartLevelScripted(int level)
    {
        TapScripted("btnChose");
        Settle(() => MoveControl.Instance is { isValid: true } && !Level.isLoading && !MoveControl.Instance.CannotOperate, "level " + level);
        AwaitLine(LevelReport("game_start", level));
    }

    /// <summary>
    /// Drags the tray's pieces into the hold as a solution of what is left of the level says, claiming each star
    /// reward that comes up, until the level ends or the given number of pieces is placed. With
    /// <paramref name="unturned"/> the level must pass with every piece dropped in the turn it comes in, as the
    /// difficulty curve promises for the first levels, and no piece is turned.
    /// </summary>
    protected void PackLevelScripted(int pieces = int.MaxValue, Action<RewardUI>? onReward = null, bool unturned = false)
    {
        var tray = TrayPieces().Select(p => p.ItemID).ToList();
        var templates = ItemTemplates.Load();
        var target = unturned
            ? FitmentPuzzle.BlocksFor(Level.CurLevelConfig!.SuccessScore - Level.LevelScore, ConfigMgr.Instance.settingConfig.BaseBlockScore)
            : tray.Sum(id => templates.ShapeOf(id)!.Count);
        var puzzle = FitmentPuzzles.OfHold(GridEntity.Instance!.Cells, tray, templates, target);
        var solution = PackSolver.Solve(puzzle, new PackOptions { AllowTurns = !unturned });
        Assert.Equal(PackOutcome.Solved, solution.Outcome);
        var packer = Packer();
        foreach (var placement in solution.Placements.Take(pieces))
        {
            ClaimRewardScripted(onReward);
            if (!TrayPieces().Any())
            {
                break; // the pass score came before the last piece, and the tray went with the level
            }
            Assert.True(packer.Place(placement), "a piece landed elsewhere than " + placement + ": " + packer.LastOutcome);
        }
    }

    protected static IEnumerable<ItemEntity> TrayPieces() => ScriptedPacker.ShownTrayPieces(MoveControl.Instance!);

    /// <summary>Plays pointer actions on the current level's tray and hold, recorded into the script.</summary>
    protected ScriptedPacker Packer() => new(Host, GridEntity.Instance!, MoveControl.Instance!) { GlideStepPixels = 30f, Steps = Script };

    /// <summary>Waits for the success screen of a level that has ended, screenshots it, and takes its gold with the next button.</summary>
    protected void TakeSuccessScripted(int level, string shot)
    {
        Settle(() => Screens.GetUI<SuccessUI>() is { IsInstance: true } success && success.Get("content") is { ActiveSelf: true }, "the success screen");
        AwaitLine(LevelReport("game_complete", level));
        AwaitLine(SuccessLine);
        AnswerRatingLaterScripted();
        Script.Add(PointerStep.Rest(1500));
        Shot(shot);
        TapScripted(Screens.GetUI<SuccessUI>()!, "btn_nextLevel");
        Settle(() => Screens.GetUI<MainUI>() is { IsInstance: true, NpcReady: true } && Shown("btnChose"), "level " + (level + 1) + "'s customer");
        AwaitLine(MainUI.CustomerReadyLine);
    }

    /// <summary>The rating dialog the success screen asks for once, after the rating level, stands over it: "later" closes it.</summary>
    private void AnswerRatingLaterScripted()
    {
        if (EvaluateUI.Current is { Root.ActiveSelf: true } rating && rating.Outlet("NewBtnNext")?.GetComponent<UiRect>() is { } later)
        {
            TapScripted(later.ScreenRect.Center);
            Settle(() => rating.Root is { ActiveSelf: false }, "the rating dialog's close");
        }
    }

    /// <summary>Rests the pointer on the customer's picture, away from every button, and takes a screenshot.</summary>
    protected void RestAndShoot(string name)
    {
        var park = ScreenRectOf(Main, "imgNpc").Center;
        Script.Add(new PointerStep(PointerStepKind.Move, park));
        Host.Input.MoveTo(park);
        Host.RunFrame();
        Script.Add(PointerStep.Rest(600));
        Shot(name);
    }

    /// <summary>A tap on the prop's buy face, which its gold button covers, until the prop is counted.</summary>
    protected void BuyScripted(string letters)
    {
        var id = PropId(letters);
        var before = ItemManager.Instance!.GetItemCount(id);
        TapScripted(ScreenRectOf(Main, "img" + letters + "Lock").Center);
        Settle(() => ItemManager.Instance!.GetItemCount(id) > before, letters + "'s purchase");
    }

    protected void OpenPopUpScripted(string letters)
    {
        TapScripted("btn" + letters + "Count");
        Settle(() => Shown("imgItemPopUp"), letters + "'s pop-up");
        AwaitLine(MainUI.PopUpLine + letters);
    }

    /// <summary>
    /// A tap on the tray's first piece not yet packed, where an armed prop acts (a box is packed already); the play runs
    /// on until the prop's work is done.
    /// </summary>
    protected void UseOnTrayScripted()
    {
        Packer().TapFirstTrayPiece(p => p.PackBlockCount == 0 && p.ModelName != PackBox.ModelName);
        Settle(() => !MoveControl.UsingProp && !MoveControl.Instance!.CannotOperate && !UIControl.I.IsFlying, "the prop's work");
        Linger(2f);
    }

    protected static int PropId(string letters) => letters switch
    {
        "DB" => MoveControl.PackItemId,
        "FZ" => MoveControl.AutoPlaceItemId,
        _ => MoveControl.StorageUpItemId,
    };

    /// <summary>The start of the report log line of a level record.</summary>
    protected static string LevelReport(string key, int level) => $"key[<b>{key}</b>]--JsonProperties[{{\"mode_level\":{level},";

    /// <summary>The percentage of the rectangle's pixels near the colour.</summary>
    protected static int Share(ImageResult image, (int R, int G, int B) colour, RectangleF rect, int tolerance = 30) =>
        ProgramScreenshot.PercentNear(image, colour, Region(rect), tolerance);

    /// <summary>The window pixels (from the top left) of a screen rectangle (from the bottom left).</summary>
    protected static (int X0, int Y0, int X1, int Y1) Region(RectangleF rect) =>
        ((int)rect.X, Height - (int)rect.Top, (int)rect.Right, Height - (int)rect.Y);

    protected static RectangleF ScreenRectOf(BaseUI screen, string child) => screen.Get(child)!.GetComponent<UiRect>()!.ScreenRect;

    /// <summary>Claims a star reward that has come up with a tap, as a player must before packing on.</summary>
    private void ClaimRewardScripted(Action<RewardUI>? onReward)
    {
        Settle(() => !UIControl.I.IsFlying, "the play at rest");
        Host.RunFrames(20);
        if (Screens.GetUI<RewardUI>() is not { } reward)
        {
            return;
        }
        Settle(() => reward.IsInstance && reward.Get("ClaimBtn") is { ActiveInHierarchy: true }, "the star reward");
        // The pop-up's video button reports its showing; the window then waits out the pop-up's opening swell.
        AwaitLine(RewardShownLine);
        Linger(1f);
        onReward?.Invoke(reward);
        TapScripted(reward, "ClaimBtn");
        Settle(() => Screens.GetUI<RewardUI>() is null && !UIControl.I.IsFlying, "the reward's close");
    }
}
