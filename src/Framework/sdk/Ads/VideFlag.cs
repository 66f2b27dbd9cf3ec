namespace GameFramework;

/// <summary>The reward-video kind, passed to the SDK as its number; it also picks the old-style success event.</summary>
public enum VideFlag
{
    Flag1 = 0,
    Flag2 = 1,
    Flag3 = 2,
}
