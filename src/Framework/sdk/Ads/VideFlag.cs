namespace GameFramework;

/// <summary>Which reward a video grants; it picks the old-style success event.</summary>
public enum VideFlag
{
    Flag1 = 0,
    Flag2 = 1,
    Flag3 = 2,
}
