using GameFramework.Tests.Start;
using Platform.Files;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;

namespace GameFramework.Tests.Play;

/// <summary>
/// The shipped game started headless on its packaged bundles: up to the in-level screen's customer choice, and
/// from there into a level with a tap on its start button, as a player starts one.
/// </summary>
public abstract class ShippedGameFixture : StartFixture
{
    /// <summary>The game's own build, beside which the packer wrote the bundles.</summary>
    protected static readonly string GameStreaming = Path.Combine(
        AppContext.BaseDirectory.Replace("tests/Game.Tests", "src/Game", StringComparison.Ordinal), "StreamingAssets");

    protected ShippedGameFixture()
    {
        AppFolders.StreamingAssetsOverride = GameStreaming;
        AppSetting.IsReleaseAB = true;
    }

    protected static UIModule Screens => GameFrameEntry.GetModule<UIModule>();

    protected static MainUI Main => Screens.GetUI<MainUI>()!;

    /// <summary>Starts the game and waits until a customer stands ready to be chosen.</summary>
    protected MainUI StartToCustomer()
    {
        StartMineGame();
        WaitForCustomer();
        return Main;
    }

    protected void WaitForCustomer() => RunUntil(() => Screens.GetUI<MainUI>() is { IsInstance: true, NpcReady: true, CurrentNpc: not null }
        && Main.Get("btnChose") is { ActiveInHierarchy: true });

    /// <summary>Chooses the customer on show with a tap on the start button and waits until the level stands.</summary>
    protected void ChooseCustomer()
    {
        Tap("btnChose");
        RunUntil(() => MoveControl.Instance is { isValid: true } && !LevelControl.I.isLoading);
    }

    /// <summary>A press and release at the middle of the in-level screen's child of that name.</summary>
    protected void Tap(string child)
    {
        var target = Main.Get(child);
        Assert.True(target is { ActiveInHierarchy: true }, child + " is not shown");
        var centre = target!.GetComponent<UiRect>()!.ScreenRect.Center;
        Host.Input.Press(centre);
        Host.RunFrame();
        Host.Input.Release();
        Host.RunFrame();
    }

    protected static bool Shown(string child) => Main.Get(child) is { ActiveInHierarchy: true };

    protected static SceneObject Child(string child) => Main.Get(child)!;
}
