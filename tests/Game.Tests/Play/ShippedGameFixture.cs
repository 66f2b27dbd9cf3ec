using GameFramework.Tests.Support;
using GameFramework.Tests.Start;
using Platform.Files;
using Platform.Scene;
using Platform.Threading;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI.Guide;
using Proj_Pelloway.UI.MainMenu;

namespace GameFramework.Tests.Play;

/// <summary>
/// The shipped game started headless on its packaged bundles: up to the in-level screen's customer choice, and
/// from there into a level with a tap on its start button, as a player starts one; its screens opened and clicked.
/// </summary>
public abstract class ShippedGameFixture : StartFixture
{
    /// <summary>The game's own build, beside which the packer wrote the bundles.</summary>
    protected static readonly string GameStreaming = Path.Combine(GameProcess.GameBuild, "StreamingAssets");

    protected ShippedGameFixture()
    {
        AppFolders.StreamingAssetsOverride = GameStreaming;
        AppSetting.IsReleaseAB = true;
    }

    protected static UIModule Screens => GameFrameEntry.GetModule<UIModule>();

    protected static MainUI Main => Screens.GetUI<MainUI>()!;

    protected static LevelControl Level => LevelControl.I;

    protected static long Gold => ItemManager.Instance!.GetGoldCount();

    /// <summary>Starts the game and waits until a customer stands ready to be chosen.</summary>
    protected MainUI StartToCustomer()
    {
        StartMineGame();
        WaitForCustomer();
        return Main;
    }

    /// <summary>Starts the game and plays the first customer's level, up to where it takes touches.</summary>
    protected void Start()
    {
        StartToCustomer();
        ChooseCustomer();
    }

    protected void WaitForCustomer() => RunUntil(() => Screens.GetUI<MainUI>() is { IsInstance: true, NpcReady: true, CurrentNpc: not null }
        && Main.Get("btnChose") is { ActiveInHierarchy: true });

    /// <summary>Chooses the customer on show with a tap on the start button and waits until the level stands.</summary>
    protected void ChooseCustomer()
    {
        Tap("btnChose");
        RunUntil(() => MoveControl.Instance is { isValid: true } && !LevelControl.I.isLoading);
    }

    /// <summary>The forced guide's window once it has bound its template; fails when it never does.</summary>
    protected ForceGuideUI GuideShown()
    {
        RunUntil(() => ForceGuideCtrl.I.Window is { IsInstance: true });
        return ForceGuideCtrl.I.Window!;
    }

    /// <summary>
    /// Taps the hand of the prop unlock guide that a prop's unlock level opens, as a player must: until then its
    /// mask takes every touch but those on the prop's button.
    /// </summary>
    protected void TapGuideHand()
    {
        Tap(GuideShown(), "Finger");
        RunUntil(() => ForceGuideCtrl.I.Window is null);
        // The closed window goes at the end of a frame.
        Host.RunFrames(2);
    }

    /// <summary>A press and release at the middle of the in-level screen's child of that name.</summary>
    protected void Tap(string child) => Tap(Main, child);

    /// <summary>A press and release at the middle of the screen's child of that name, so that whatever covers it takes the touch instead.</summary>
    protected void Tap(BaseUI screen, string child)
    {
        var centre = ShownCentreOf(screen, child);
        Host.Input.Press(centre);
        Host.RunFrame();
        Host.Input.Release();
        Host.RunFrame();
    }

    /// <summary>The middle of the screen's child of that name on screen; fails when it is not shown.</summary>
    protected static System.Numerics.Vector2 ShownCentreOf(BaseUI screen, string child)
    {
        var target = screen.Get(child);
        Assert.True(target is { ActiveInHierarchy: true }, child + " is not shown");
        return target!.GetComponent<UiRect>()!.ScreenRect.Center;
    }

    protected static bool Shown(string child) => Main.Get(child) is { ActiveInHierarchy: true };

    protected static SceneObject Child(string child) => Main.Get(child)!;

    /// <summary>The screen once it has bound its template; fails when it never does.</summary>
    protected T Shown<T>() where T : BaseUI
    {
        RunUntil(() => Screens.GetUI<T>() is { IsInstance: true });
        return Screens.GetUI<T>()!;
    }

    /// <summary>The success screen once its gold and button have come up.</summary>
    protected SuccessUI SuccessShown()
    {
        var success = Shown<SuccessUI>();
        RunUntil(() => success.Get("content") is { ActiveSelf: true });
        return success;
    }

    /// <summary>Clicks within a frame, as the pointer does: what the click starts resumes on the main thread.</summary>
    protected void Click(BaseUI screen, string button)
    {
        var target = screen.Get<UiButton>(button)!;
        MainThread.Post(target.Click);
        Host.RunFrame();
    }

    /// <summary>The customer of the current level pays that gold, and the level passes at a score of 100.</summary>
    protected static void SetCustomer(int gold, int passScore = 100)
    {
        var fitment = Level.CurLevelConfig!;
        (fitment.rewardGold, fitment.star1_score, fitment.star2_score, fitment.SuccessScore) = (gold, passScore / 3, passScore * 2 / 3, passScore);
        Level.RandomLevelId(out _);
    }
}
