using System.Collections;
using GameFramework;
using Platform.Routines;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>
/// Carries the game from level to level until the in-level screen does it: about a second after each score change
/// (the score bar's tween) it asks whether the level is full, and when the success screen sends the player home
/// ("SetHomeUI") it starts the next level, where the in-level screen is to show the customer choice.
/// </summary>
public sealed class LevelFlowStandIn : Component
{
    /// <summary>The score bar's tween before the level asks whether it is full.</summary>
    public const float CheckFullDelaySeconds = 1f;

    protected override void OnCreated()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.ScoreChange, OnScoreChange);
        MsgDispatcher.AddEventListener(GlobalEventType.SetHomeUI, OnSetHomeUI);
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.ScoreChange, OnScoreChange);
        MsgDispatcher.RemoveEventListener(GlobalEventType.SetHomeUI, OnSetHomeUI);
    }

    private void OnScoreChange(object?[]? args) => StartRoutine(CheckFullLater());

    private void OnSetHomeUI(object?[]? args)
    {
        CLog.UILog("SetHomeUI，开始下一关");
        StartRoutine(NextLevel());
    }

    private static IEnumerator CheckFullLater()
    {
        yield return new WaitForGameSeconds(CheckFullDelaySeconds);
        LevelControl.I.CheckFull();
    }

    private static IEnumerator NextLevel()
    {
        yield return LevelControl.I.StartGameAsync();
    }
}
