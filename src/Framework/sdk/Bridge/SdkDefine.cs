namespace GameFramework;

/// <summary>The SDK layer's constant texts.</summary>
public static class SdkDefine
{
    public const string AdsClassName = "com.quorvex.ad.AdsManagerTemplate";
    public const string ReportClassName = "com.quorvex.common.BaseActivityHelper";

    /// <summary>The online parameter that selects the domain mode.</summary>
    public const string DParam = "NetDType";

    /// <summary>The rating modes the rate-the-app flow compares.</summary>
    public static class EvaluateDefine
    {
        public const string EvaluateType0 = "0";
        public const string EvaluateType1 = "1";
        public const string EvaluateType2p1 = "2.1";
        public const string EvaluateType2p4 = "2.4";
        public const string EvaluateType2p5 = "2.5";
        public const string EvaluateType2p51 = "2.51";
        public const string EvaluateType3p4 = "3.4";
        public const string EvaluateType3p5 = "3.5";
    }
}
