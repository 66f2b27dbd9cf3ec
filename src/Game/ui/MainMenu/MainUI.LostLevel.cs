using GameFramework;
using Platform.UI;
using Proj_Pelloway.UI.Guide;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The lost level's tip: once the pieces left in the tray can no longer reach the pass, with the props the player
/// holds, the guide rings the restart button and its tip says so; a tap on its hand puts both away, and a change that
/// makes the level passable again (a prop bought, a piece taken out) clears them.
/// </summary>
public partial class MainUI
{
    public const string LostLevelTipKey = "Pelloway_LevelLost";

    /// <summary>Logged when the tip shows.</summary>
    public const string LostLevelLine = "关卡已无法通过，提示重新开始";

    private bool _levelLost;
    private bool _lostRingOpen;

    /// <summary>The level counts as lost and its tip has been shown.</summary>
    public bool LevelLost => _levelLost;

    /// <summary>Looks again whether the level can still pass, and shows or clears the tip when that changed.</summary>
    private void CheckLevelLost()
    {
        if (IsDisposed || MoveControl.Instance is not { isValid: true } move || MoveControl.UsingProp || Level.isLoading
            || Level.gridEntity is not { } grid || Level.CurLevelConfig is not { } fitment)
        {
            return;
        }
        var tray = grid.CurItemEntities.Where(p => p != null && !p.InGrid).ToList();
        var storageUp = Usable(_props[2]) && !move.UsedKR;
        var packs = Usable(_props[0]) ? (int)_props[0].Owned() : 0;
        var lost = !LevelLossCheck.CanStillPass(grid.Cells, tray, fitment.SuccessScore - Level.LevelScore, storageUp, packs);
        // Another guide on show keeps the screen; the next drop looks again.
        if (lost && !_levelLost && ForceGuideCtrl.I.Window is null)
        {
            ShowLevelLost();
        }
        else if (!lost && _levelLost)
        {
            ClearLevelLost();
        }
    }

    private static bool Usable(PropButton prop) => prop.Unlocked(Player) && prop.Owned() > 0;

    /// <summary>The first level's hand guide gives way: the restart button it hides is what the player needs now.</summary>
    private void ShowLevelLost()
    {
        _levelLost = true;
        CLog.UILog(LostLevelLine);
        if (_guideType != GuideType.None)
        {
            FinishGuide();
        }
        if (_btnReStartLevel?.GetComponent<UiRect>() is { } button)
        {
            _lostRingOpen = true;
            RingWithUnlockGuide(button, ModuleHelp.LangModule.Get(LostLevelTipKey), () => _lostRingOpen = false);
        }
    }

    /// <summary>Puts the tip and the ring away; a new level, a restart or a passed level starts clean.</summary>
    private void ClearLevelLost()
    {
        if (!_levelLost)
        {
            return;
        }
        _levelLost = false;
        if (_lostRingOpen)
        {
            _lostRingOpen = false;
            ForceGuideCtrl.I.CloseForceGuideUI();
        }
    }
}
