namespace GameFramework;

/// <summary>The rating dialog's version, chosen by the online parameter "pingjia2020".</summary>
public enum EvaluateVersion
{
    Close = 0,
    old = 1,
    new2Point4 = 2,
    new2Point5 = 3,
    new2Point51 = 4,
    new3Point4 = 5,
    new3Point5 = 6,
    new2Point1 = 7,
}
