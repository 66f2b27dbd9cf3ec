/*
 * Supplies the rows of the page that describes the running application. ReadRows is an iterator,
 * so nothing in it runs until the base class's DrawRows enumerates it, and each row is drawn
 * before the next one is built. One Read result feeds nearly the whole list, while the release
 * flag, the channel and the encryption text come from other classes. The base class asks for the
 * rows anew in each draw pass, so the window itself holds no state.
 */
using Platform.Diagnostics;

namespace GameFramework.Debugger;

/// <summary>What the application is: identity, versions, the framework's build flags, platform and install facts.</summary>
public sealed class EnvironmentInformationWindow : InformationWindowBase
{
    /// <summary>Resources are always packed enciphered.</summary>
    public const string ResourcesEncrypted = "是";

    protected override string Title => "<b>Environment Information</b>";

    public override void Initialize(params object[] args) { }

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        // Runs when enumeration starts, not when ReadRows is called, and once per enumeration, so
        // the rows below share one result.
        var app = DeviceFacts.Application.Read();
        yield return new("Product Name", app.ProductName);
        yield return new("Company Name", app.CompanyName);
        yield return new("Game Identifier", app.Identifier);
        yield return new("正式包：", DebuggerValue.Of(GlobalData.IsReleaseVersion));
        // Prints the constant; no setting is consulted, so the row changes only when the constant
        // does.
        yield return new("资源是否加密：", ResourcesEncrypted);
        yield return new("发布渠道：", DebuggerValue.Of(AppSetting.EPlatformType));
        yield return new("Application Version", app.Version);
        yield return new(ApplicationFacts.EngineName + " Version", app.EngineVersion);
        yield return new("Platform", DebuggerValue.Of(app.Platform));
        yield return new("System Language", DebuggerValue.Of(app.SystemLanguage));
        yield return new("Cloud Project Id", app.CloudProjectId);
        yield return new("Build Guid", app.BuildGuid);
        yield return new("Target Frame Rate", DebuggerValue.Of(app.TargetFrameRate));
        yield return new("Internet Reachability", DebuggerValue.Of(app.InternetReachability));
        yield return new("Background Loading Priority", DebuggerValue.Of(app.BackgroundLoadingPriority));
        yield return new("Is Playing", DebuggerValue.Of(app.IsPlaying));
        yield return new("Splash Screen Is Finished", DebuggerValue.Of(app.SplashScreenIsFinished));
        yield return new("Run In Background", DebuggerValue.Of(app.RunInBackground));
        yield return new("Install Name", app.InstallName);
        yield return new("Install Mode", DebuggerValue.Of(app.InstallMode));
        yield return new("Sandbox Type", DebuggerValue.Of(app.SandboxType));
        yield return new("Is Mobile Platform", DebuggerValue.Of(app.IsMobilePlatform));
        yield return new("Is Console Platform", DebuggerValue.Of(app.IsConsolePlatform));
        yield return new("Is Editor", DebuggerValue.Of(app.IsEditor));
        yield return new("Is Focused", DebuggerValue.Of(app.IsFocused));
        yield return new("Is Batch Mode", DebuggerValue.Of(app.IsBatchMode));
    }
}
