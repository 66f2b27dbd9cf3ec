using GameFramework;

namespace Proj_Pelloway;

/// <summary>The player's channel procedure and the interstitials between levels. So far only what the level flow reads.</summary>
public static class ProcessControl
{
    /// <summary>The procedure row in force; the desktop always takes row 1 (an old user without the SDK).</summary>
#pragma warning disable CA2211
    public static ChannelProcedureConfig? procedureConfig;
#pragma warning restore CA2211

    public static int InsertAdsShown { get; private set; }

    /// <summary>Takes row 1 of the procedure table, or none when the table lacks it.</summary>
    public static void UseOldUserProcedure() =>
        procedureConfig = ConfigMgr.Instance.dicChannelProcedure.TryGetValue(1, out var row) ? row : null;

    public static void ShowInsertAD()
    {
        InsertAdsShown++;
        CLog.AdsLog("插屏广告时机");
    }

    internal static void ResetForTests() => (procedureConfig, InsertAdsShown) = (null, 0);
}
