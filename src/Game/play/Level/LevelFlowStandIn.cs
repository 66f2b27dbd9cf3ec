using System.Collections;
using GameFramework;
using Platform.Routines;
using Platform.Scene;
using Proj_Pelloway.UI.MainMenu;

namespace Proj_Pelloway;

/// <summary>
/// Carries the game from level to level until the in-level and success screens do it: about a second after each
/// score change (the score bar's tween) it asks whether the level is full, and once the success screen opens it
/// closes it again and starts the next level. The in-level screen and the reward screen replace all of this.
/// </summary>
public sealed class LevelFlowStandIn : Component
{
    /// <summary>The score bar's tween before the level asks whether it is full.</summary>
    public const float CheckFullDelaySeconds = 1f;

    /// <summary>How long the success screen stays before the next level starts.</summary>
    public const float SuccessShownSeconds = 1.5f;

    private bool _nextLevelPending;

    protected override void OnCreated() => MsgDispatcher.AddEventListener(GlobalEventType.ScoreChange, OnScoreChange);

    protected override void OnDestroyed() => MsgDispatcher.RemoveEventListener(GlobalEventType.ScoreChange, OnScoreChange);

    protected override void OnUpdate()
    {
        if (SuccessUI.IsOpen && !_nextLevelPending)
        {
            _nextLevelPending = true;
            StartRoutine(NextLevel());
        }
    }

    private void OnScoreChange(object?[]? args) => StartRoutine(CheckFullLater());

    private static IEnumerator CheckFullLater()
    {
        yield return new WaitForGameSeconds(CheckFullDelaySeconds);
        LevelControl.I.CheckFull();
    }

    private IEnumerator NextLevel()
    {
        yield return new WaitForGameSeconds(SuccessShownSeconds);
        SuccessUI.Close();
        var level = LevelControl.I;
        level.StartNextLevel();
        _nextLevelPending = false;
        yield return level.StartGameAsync();
    }
}
