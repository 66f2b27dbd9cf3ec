namespace GameFramework.Tests.Start;

public sealed class CommonSettingsTests : StartFixture
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void A_release_build_logs_only_when_the_native_side_allows_it(bool debugBuild, bool nativeAllows, bool logging)
    {
        SDKToolManager.IsDebugVer = debugBuild;
        SDKToolManager.NativeSupportsLog = () => nativeAllows;

        GameFrameEntry.CommonSettings();

        Assert.Equal(logging, CLog.IsShowLog);
        Assert.Equal("en-US", System.Globalization.CultureInfo.CurrentCulture.Name);
        Assert.True(Utility.Converter.ScreenDpi > 0);
    }
}
