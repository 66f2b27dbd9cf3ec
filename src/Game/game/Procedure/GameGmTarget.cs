/*
 * Reads and changes the running game for the GM window. Score needs a current level configuration
 * and gold needs an ItemManager; without them the score reads null and a change returns false,
 * having touched nothing.
 */
using System.Numerics;
using GameFramework;
using Proj_Pelloway.Item;

namespace Proj_Pelloway.Procedure;

/// <summary>The game's side of the GM window: the running level's score and the player's gold.</summary>
public sealed class GameGmTarget : IGmGame
{
    public GmScore? Score
    {
        get
        {
            var level = LevelControl.I;
            if (level.CurLevelConfig is not { } fitment)
            {
                return null;
            }
            // The third value is the block count times the base block score: 40 blocks at 10 give
            // 400.
            return new GmScore(level.LevelScore, fitment.SuccessScore, level.AllBlockCount * ConfigMgr.Instance.settingConfig.BaseBlockScore);
        }
    }

    public bool AddScore(int score, Vector2 screenPosition) => WithLevel(level => level.AddScore(score, screenPosition));

    public bool ReduceScore(int score) => WithLevel(level => level.ReduceScore(score));

    public bool AddGold(int count)
    {
        if (ItemManager.Instance is not { } items)
        {
            return false;
        }
        // Sends no RefreshItemState, unlike the debug console's gold command.
        items.AddGoldCount(count);
        return true;
    }

    private static bool WithLevel(Action<LevelControl> change)
    {
        if (LevelControl.I.CurLevelConfig is null)
        {
            return false;
        }
        change(LevelControl.I);
        return true;
    }
}
