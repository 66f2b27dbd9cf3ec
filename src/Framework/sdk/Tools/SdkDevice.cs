namespace GameFramework;

/// <summary>The device, as the SDK's tools and app information answer for it.</summary>
[Provides(typeof(IDevice))]
internal sealed class SdkDevice : IDevice
{
    public bool IsDebugBuild => SDKToolManager.IsDebugVer;

    public int DaysSinceFirstLaunch => SDKToolManager.GetDaysByFirstLaunch();

    public int SystemLanguage => AppInfoManager.GetSystemLanguage();

    public int LocaleLanguageCode => AppInfoManager.GetLocaleLanguageCode();

    public void ShowTextToast(string textKey) => SDKToolManager.ShowToast(GameFrameWorkLang.Get(textKey));
}
