using GameFramework;
using Platform.Logging;

namespace Proj_Pelloway;

/// <summary>The moment this package was built (yyMMddHHmm), shown once the first scene is up.</summary>
public static class AppBuildVersion
{
    public static readonly string m_AppBuildTestApkVer = "2309261444";

    public static void ShowAppBuildVersion()
    {
        AppSetting.appBuildTestApkVer = m_AppBuildTestApkVer;
        EngineLog.Info("App打包版本：" + m_AppBuildTestApkVer);
    }
}
