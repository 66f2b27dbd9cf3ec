namespace GameFramework;

/// <summary>One active finger of a multi-touch step: its index in this frame's touch list and its screen point.</summary>
public readonly record struct MulTouchData(int id, float x, float y);
