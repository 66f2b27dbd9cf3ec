using static GameFramework.SdkDefine.EvaluateDefine;

namespace GameFramework;

/// <summary>What the parameter "pingjia2020" selects and the stars each version takes as a good rating.</summary>
public static class EvaluateVersions
{
    /// <summary>The online parameter of the rating flow.</summary>
    public const string Param = "pingjia2020";

    /// <summary>The dialog's version; the incentive values and anything unknown give the five-star dialog.</summary>
    public static EvaluateVersion ForDialog(string? param) => param switch
    {
        EvaluateType0 => EvaluateVersion.Close,
        EvaluateType1 => EvaluateVersion.old,
        EvaluateType2p4 => EvaluateVersion.new2Point4,
        EvaluateType2p51 => EvaluateVersion.new2Point51,
        EvaluateType2p1 => EvaluateVersion.new2Point1,
        _ => EvaluateVersion.new2Point5,
    };

    /// <summary>Whether the parameter asks for the game's own incentive rating.</summary>
    public static bool IsIncentive(string? param) => param is EvaluateType3p4 or EvaluateType3p5;

    /// <summary>The fewest stars that send the player to the store page.</summary>
    public static int StarThreshold(EvaluateVersion version) => version switch
    {
        EvaluateVersion.new2Point5 or EvaluateVersion.new3Point5 => 5,
        EvaluateVersion.new2Point1 => 1,
        _ => 4,
    };

    /// <summary>The analytics event of the dialog's choices; null for a version that reports none.</summary>
    public static string? EventId(EvaluateVersion version) => version switch
    {
        EvaluateVersion.old => "pingjia",
        EvaluateVersion.new2Point4 or EvaluateVersion.new2Point5 or EvaluateVersion.new2Point1 => "xingpinjia",
        _ => null,
    };
}
