using GameFramework;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway.UI.Guide;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The lost level's tip: once the pieces left in the tray can no longer reach the pass, with the props the player
/// holds, the guide rings the restart button and its tip says so; a tap on its hand puts both away, and a change that
/// makes the level passable again (a prop bought, a piece taken out) clears them.
/// </summary>
public sealed class LostLevelTip(UIObject screen, PropRow props, GuideHand hand, SceneObject? restartButton)
{
    public const string TipKey = "Pelloway_LevelLost";

    /// <summary>Logged when the tip shows.</summary>
    public const string Line = "关卡已无法通过，提示重新开始";

    private bool _ringOpen;

    /// <summary>The level counts as lost and its tip has been shown.</summary>
    public bool Lost { get; private set; }

    private static LevelControl Level => LevelControl.I;

    /// <summary>Looks again whether the level can still pass, and shows or clears the tip when that changed.</summary>
    public void Check()
    {
        if (screen.IsDisposed || MoveControl.Instance is not { isValid: true } move || MoveControl.UsingProp || Level.isLoading
            || Level.gridEntity is not { } grid || Level.CurLevelConfig is not { } fitment)
        {
            return;
        }
        var tray = grid.CurItemEntities.Where(p => p != null && !p.InGrid).ToList();
        var storageUp = Usable(props.StorageUp) && !move.UsedKR;
        var packs = Usable(props.Pack) ? (int)props.Pack.Owned() : 0;
        var lost = !LevelLossCheck.CanStillPass(grid.Cells, tray, fitment.SuccessScore - Level.LevelScore, storageUp, packs);
        // Another guide on show keeps the screen; the next drop looks again.
        if (lost && !Lost && ForceGuideCtrl.I.Window is null)
        {
            Show();
        }
        else if (!lost && Lost)
        {
            Clear();
        }
    }

    /// <summary>Puts the tip and the ring away; a new level, a restart or a passed level starts clean.</summary>
    public void Clear()
    {
        if (!Lost)
        {
            return;
        }
        Lost = false;
        if (_ringOpen)
        {
            _ringOpen = false;
            ForceGuideCtrl.I.CloseForceGuideUI();
        }
    }

    private static bool Usable(PropButton prop) => prop.Unlocked(PropRow.Player) && prop.Owned() > 0;

    /// <summary>The first level's hand guide gives way: the restart button it hides is what the player needs now.</summary>
    private void Show()
    {
        Lost = true;
        CLog.UILog(Line);
        if (hand.Current != MainUI.GuideType.None)
        {
            hand.Finish();
        }
        if (restartButton?.GetComponent<UiRect>() is { } button)
        {
            _ringOpen = true;
            PropRow.RingWithUnlockGuide(button, ModuleHelp.LangModule.Get(TipKey), () => _ringOpen = false);
        }
    }
}
