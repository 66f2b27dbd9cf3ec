namespace GameFramework;

/// <summary>The score line of the GM window: the current score, the level's target and the most it can reach.</summary>
public readonly record struct GmScore(int Current, int Target, int Max);
