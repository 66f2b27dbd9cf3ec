using GameFramework.Login;
using GameFramework.Net.Http;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The user facade on the persistent object "AppUserManager": holds the game's login procedure and, while it
/// exists, turns the server's lost-token codes into a lost login.
/// </summary>
public sealed class AppUserManager : Component
{
    public const string ObjectName = "AppUserManager";

    public static AppUserManager Instance => PersistentComponent.Get<AppUserManager>(ObjectName);

    /// <summary>Whether the account server is in use: a tourist or account login not marked invalid.</summary>
    public static bool IsUseServer => ILoginProcedure.accountType > AccountType.None && !ILoginProcedure.IsLoginInvalid;

    public ILoginProcedure? LoginProcedure { get; set; }

    protected override void OnCreated() => MsgDispatcher.AddEventListener(GlobalEventType.HttpServerErrorCode, OnHttpServerErrorCode);

    protected override void OnDestroyed() => MsgDispatcher.RemoveEventListener(GlobalEventType.HttpServerErrorCode, OnHttpServerErrorCode);

    /// <summary>Asks the native side to show its update dialog when one is pending.</summary>
    public static void ShowUpdateDalogStatic()
    {
        if (!AppSetting.IsIgnoreSDK)
        {
            NativeSdk.Call("showUpdateDalogStatic");
        }
    }

    private void OnHttpServerErrorCode(object?[]? args)
    {
        if (args is not { Length: > 0 } || args[0] is not int code || !HttpErrorCode.IsTokenLost(code))
        {
            return;
        }
        ILoginProcedure.IsLoginInvalid = true;
        if (LoginProcedure != null)
        {
            LoginProcedure.LoginInvalid();
            LoginProcedure.LoginInvalid(code);
        }
    }
}
