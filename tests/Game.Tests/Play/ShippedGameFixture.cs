using System.Numerics;
using GameFramework.Tests.Start;
using Platform.Files;
using Platform.Threading;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI.MainMenu;

namespace GameFramework.Tests.Play;

/// <summary>The shipped game from its start component on its packaged bundles, its screens opened and clicked.</summary>
public abstract class ShippedGameFixture : StartFixture
{
    /// <summary>The game's own build, beside which the packer wrote the bundles.</summary>
    private static readonly string s_gameStreaming = Path.Combine(
        AppContext.BaseDirectory.Replace("tests/Game.Tests", "src/Game", StringComparison.Ordinal), "StreamingAssets");

    protected ShippedGameFixture()
    {
        AppFolders.StreamingAssetsOverride = s_gameStreaming;
        AppSetting.IsReleaseAB = true;
    }

    protected static LevelControl Level => LevelControl.I;

    protected static UIModule UI => GameFrameEntry.GetModule<UIModule>();

    protected static long Gold => ItemManager.Instance!.GetGoldCount();

    /// <summary>Starts the game and waits for the saved level to stand ready for touches.</summary>
    protected void Start()
    {
        StartMineGame();
        RunUntil(() => MineGameMain.EnterGame);
        RunUntilLevelReady();
    }

    protected void RunUntilLevelReady() =>
        RunUntil(() => MoveControl.Instance is { isValid: true } && !Level.isLoading);

    /// <summary>The screen once it has bound its template; fails when it never does.</summary>
    protected T Shown<T>() where T : BaseUI
    {
        RunUntil(() => UI.GetUI<T>() is { IsInstance: true });
        return UI.GetUI<T>()!;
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

    /// <summary>A press and release of the pointer on the button, so that whatever covers it takes the touch instead.</summary>
    protected void Tap(BaseUI screen, string button)
    {
        var point = UI.Canvas!.UiToScreenPoint(screen.Get(button)!.Transform.Position);
        Host.Input.Press(new Vector2(point.X, point.Y));
        Host.RunFrame();
        Host.Input.Release();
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
