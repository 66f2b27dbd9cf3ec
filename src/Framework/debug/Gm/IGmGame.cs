using System.Numerics;

namespace GameFramework;

/// <summary>What the GM window changes in the game; the game provides it in the world's services.</summary>
public interface IGmGame
{
    /// <summary>The running level's score figures; null outside a level.</summary>
    GmScore? Score { get; }

    /// <summary>Adds score at a screen point; false outside a level.</summary>
    bool AddScore(int score, Vector2 screenPosition);

    /// <summary>Takes score away; false outside a level.</summary>
    bool ReduceScore(int score);

    /// <summary>Adds gold; false while the game's item manager does not exist.</summary>
    bool AddGold(int count);
}
