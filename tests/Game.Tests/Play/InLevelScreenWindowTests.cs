using System.Numerics;
using GameFramework.Tests.Screens;
using GameFramework.Tests.Sdk;
using GameFramework.Tests.Support;
using Pelloway.Fitments;
using Platform.Rendering;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI.Guide;
using Proj_Pelloway.UI.MainMenu;
using StbImageSharp;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// The in-level screen in a real window, played with the X server's mouse at a person's pace as scripted on a headless
/// run: customers come and are changed or chosen, levels start, a dragged piece fills the score bar, pieces pack level 1,
/// the next-level button of the stand-in's advert ends a level, and at the props' unlock levels the forced guide rings
/// each prop's button while props are used, bought with gold and bought by the stand-in's advert.
/// </summary>
public sealed class InLevelScreenWindowTests : ScriptedWindowFixture
{
    /// <summary>Both runs of a test draw the same customers, truck and skins, so the headless run's drops fit the window's tray.</summary>
    private const int Seed = 38;

    private const string StartGold = "70";
    private const string VideoShows = "调用安卓showVideoStatic:";
    private const string VideoAnswer = "Ads:解析视频回调：videoFlag[";

    /// <summary>The gold, level title and star bar along the top, never under the hold's mask.</summary>
    private static readonly RectangleF s_topBar = new(0f, Height - 100f, Width, 100f);
    private static readonly string s_channelB = ((int)GameHelp.AppChanneType.B).ToString();

    /// <summary>The widgets whose places the tests take from the headless run.</summary>
    private static readonly string[] s_widgets =
    [
        "btnChanage", "btnChose", "imgNpc", "Score_Slider", "startLevel1", "startLevel2", "startLevel3",
        "imgItemPopUp", "btnCloseItem", "imgDBLock", "imgFZLock", "imgKRLock", "btnDBCount",
    ];

    private Dictionary<string, RectangleF> _rects = new();

    /// <summary>The answer of the prop's rewarded video that the stand-in plays to its end.</summary>
    private string _advertAnswer = string.Empty;
    private RectangleF _label;

    [WindowFact(DrivesWindow = true)]
    public void A_customer_is_changed_and_chosen_a_mouse_drop_fills_the_bar_and_the_advert_next_button_brings_level_2s_customer()
    {
        (string, string)[] commands = [(ChannelCommand, s_channelB)];
        StartScripted(Seed, commands);
        TapScripted("btnChanage");
        Settle(() => Main is { NpcReady: true } && Shown("btnChose"), "the changed customer");
        AwaitLine(MainUI.CustomerReadyLine);
        ParkAndShoot("home.png");
        StartLevelScripted(1);
        // One piece stays below the first star, so the next button is the advert's.
        PackLevelScripted(pieces: 1);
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

    [WindowFact(DrivesWindow = true)]
    public void Level_1_is_packed_by_mouse_then_at_each_unlock_level_the_guide_rings_the_prop_and_props_are_used_and_bought_with_gold_or_by_advert()
    {
        // One of each prop in stock; gold for a pack and an auto-place at level 3, too little for another pack at level 4.
        (string, string)[] commands = [(PropsCommand, "-2"), (GoldCommand, StartGold)];
        StartScripted(Seed + 1, commands);
        StartLevelScripted(1);
        PackLevelScripted();
        TakeSuccessScripted(1, "level1-success.png");

        StartLevelScripted(2);
        TapGuideHandScripted();
        OpenPopUpScripted("FZ");
        ParkAndShoot("prop-popup.png");
        UseOnTrayScripted();
        FinishByNextScripted(2);

        StartLevelScripted(3);
        Settle(() => ForceGuideCtrl.I.Window is { IsInstance: true }, "the pack's unlock guide");
        Linger(0.5f);
        var hand = ForceGuideCtrl.I.Window!.Get("Finger")!.Transform.Find("Hand")!.Owner.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(hand.X >= 0f && hand.Y >= 0f && hand.Right <= Width && hand.Top <= Height, "the hand hangs out of the window: " + hand);
        ParkAndShoot("force-guide.png");
        OpenPopUpScripted("DB");
        Shot("force-guide-popup.png");
        TapGuideHandScripted();
        UseOnTrayScripted();
        BuyScripted("DB");
        ParkAndShoot("props.png");
        OpenPopUpScripted("DB");
        UseOnTrayScripted();
        BuyScripted("FZ");
        OpenPopUpScripted("FZ");
        UseOnTrayScripted();
        FinishByNextScripted(3);

        StartLevelScripted(4);
        TapGuideHandScripted();
        BuyByAdvertScripted("DB");
        ParkAndShoot("prop-by-advert.png");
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
        Assert.True(ShowsCount(props, "DB"), "the bought pack shows no count");
        var guide = shots["force-guide.png"];
        Assert.True(Brightness(guide, s_topBar) + 25 < Brightness(props, s_topBar), "the screen is not darkened under the guide");
        Assert.True(Brightness(guide, _rects["imgKRLock"]) + 25 < Brightness(props, _rects["imgKRLock"]), "the mask spares storage up beside the hole");
        Assert.True(Math.Abs(Brightness(guide, _rects["btnDBCount"]) - Brightness(props, _rects["btnDBCount"])) < 12, "no hole over the pack button");
        Assert.True(ProgramScreenshot.CountNear(guide, ForceGuideWindowTests.HandSkin, Region(hand), ForceGuideWindowTests.Tolerance) > 400, "no hand on the pack button");
        Assert.True(Share(shots["force-guide-popup.png"], ForceGuideWindowTests.MaskedCream, _rects["imgItemPopUp"]) > 40, "the click in the hole opened no pop-up under the mask");
        Assert.Contains(window.Lines, line => line.Contains(MainUI.PopUpLine + "DB", StringComparison.Ordinal));
        Assert.True(RewardVideoWindowTests.HasOverlay(shots["video-overlay.png"]), "no video overlay over the game");
        Assert.True(ShowsCount(shots["prop-by-advert.png"], "DB"), "the pack bought by advert shows no count");
        Assert.Single(window.Lines, line => line.Contains(_advertAnswer, StringComparison.Ordinal));
        Assert.Equal(2, window.Lines.Count(line => PropButtonsTests.IsGotOne(line, MoveControl.PackItemId)));
        Assert.Contains(window.Lines, line => line.Contains(LevelReport("game_complete", 1), StringComparison.Ordinal));
        Assert.Single(window.Lines, line => PropButtonsTests.IsSpentOne(line, MoveControl.StorageUpItemId));
        foreach (var id in new[] { MoveControl.PackItemId, MoveControl.AutoPlaceItemId })
        {
            Assert.Equal(2, window.Lines.Count(line => PropButtonsTests.IsSpentOne(line, id)));
        }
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

    /// <summary>
    /// A tap on the prop's advert face, shown while the gold is below its price: the stand-in's video plays over the
    /// game to its end, as a player lets it, and grants one prop.
    /// </summary>
    private void BuyByAdvertScripted(string letters)
    {
        var id = PropId(letters);
        var before = ItemManager.Instance!.GetItemCount(id);
        Assert.True(Shown("img" + letters + "ByAD"), $"{letters} shows no advert face at {Gold} gold");
        var flag = (int)Main.Get<UIVideoBtn>("btn" + letters + "BuyByAD")!.Data!.videFlag;
        _advertAnswer = $"{VideoAnswer}{flag}] result[0] ";
        // The advert buttons wait a few seconds after the last video, level 3's next button, as a player would.
        Linger((float)VideoBtnCore.PlayCoolDown);
        var shows = Log.Count(VideoShows);
        // The video plays for a second: the window catches it before its usual rest after a tap is over.
        TapScripted(ScreenRectOf(Main, "img" + letters + "Lock").Center, restMilliseconds: 100);
        Assert.True(Host.RunUntil(() => Log.Count(VideoShows) > shows, 120), "the tap asked for no video");
        AwaitLine(VideoShows);
        Script.Add(PointerStep.Rest(100));
        Shot("video-overlay.png");
        Settle(() => ItemManager.Instance!.GetItemCount(id) == before + 1, letters + "'s grant");
        AwaitLine(_advertAnswer);
    }

    /// <summary>The prop's count pill, and no gold price under it.</summary>
    private bool ShowsCount(ImageResult image, string letters) =>
        Share(image, Pill, _rects["img" + letters + "Lock"]) > 2 && Share(image, Grass, Bottom(_rects["img" + letters + "Lock"]), 40) < 2;

    private static RectangleF Bottom(RectangleF rect) => new(rect.X, rect.Y - rect.Height * 0.15f, rect.Width, rect.Height * 0.4f);

    /// <summary>The mean of the rectangle's channels, 0 to 255.</summary>
    private static int Brightness(ImageResult image, RectangleF rect)
    {
        var (x0, y0, x1, y1) = Region(rect);
        long sum = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = (y * image.Width + x) * 3;
                sum += image.Data[i] + image.Data[i + 1] + image.Data[i + 2];
            }
        }
        return (int)(sum / Math.Max(1, 3L * (x1 - x0) * (y1 - y0)));
    }

    private static RectangleF Left(RectangleF rect, float share) => new(rect.X, rect.Y, rect.Width * share, rect.Height);

    /// <summary>Pixels of the picture that are neither its pale sky nor its cream floor: the figure.</summary>
    private static int Figure(ImageResult image, RectangleF rect)
    {
        var region = Region(rect);
        var all = (region.X1 - region.X0) * (region.Y1 - region.Y0);
        return all - ProgramScreenshot.CountNear(image, (0xE4, 0xF4, 0xFF), region, 24) - ProgramScreenshot.CountNear(image, (0xFF, 0xF4, 0xDE), region, 24);
    }
}
