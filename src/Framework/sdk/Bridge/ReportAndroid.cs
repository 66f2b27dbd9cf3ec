namespace GameFramework;

/// <summary>The analytics bridge. Its calls write no trace line but "调用安卓onEventHomeApp: " on the Report
/// channel; the analytics facade sends nothing native on the desktop yet, so it holds no call.</summary>
public static class ReportAndroid
{
}
