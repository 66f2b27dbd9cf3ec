namespace GameFramework;

/// <summary>Domain mode: release addresses come from the SDK; the table answers test and release-test ones.</summary>
public enum DType
{
    RD = 1,
    TD = 2,
    RTD = 3,
}
