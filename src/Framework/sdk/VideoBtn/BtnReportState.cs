namespace GameFramework;

/// <summary>How far a button's creation and readiness were reported, so readiness goes out once per creation.</summary>
public enum BtnReportState
{
    None = 0,
    Create = 1,
    Ready = 2,
}
