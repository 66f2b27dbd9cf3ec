using GameFramework.Login;
using GameFramework.Net.Http;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The user facade, a component on the SDK manager's object: holds the game's login procedure and, while it
/// exists, turns the server's lost-token codes into a lost login.
/// </summary>
public sealed class AppUserManager : Component
{
    public static AppUserManager Instance =>
        PersistentComponent.Find<AppUserManager>() ?? VLQSDKManager.Instance.AddSdkMonoComponent<AppUserManager>()!;

    /// <summary>Whether the account server is in use: a tourist or account login not marked invalid.</summary>
    public static bool IsUseServer => ILoginProcedure.accountType > AccountType.None && !ILoginProcedure.IsLoginInvalid;

    public ILoginProcedure? LoginProcedure { get; set; }

    protected override void OnCreated()
    {
        PersistentComponent.Keep(this);
        MsgDispatcher.AddEventListener(GlobalEventType.HttpServerErrorCode, OnHttpServerErrorCode);
    }

    protected override void OnDestroyed()
    {
        PersistentComponent.Forget(this);
        MsgDispatcher.RemoveEventListener(GlobalEventType.HttpServerErrorCode, OnHttpServerErrorCode);
    }

    /// <summary>The player's under-age level as the native side reports it; 0 for none known.</summary>
    public static int GetUnderAgeLimitLevelStatic() => SdkRoute.Get(static s => s.GetUnderAgeLimitLevelStatic(), AppUserAndroid.GetUnderAgeLimitLevelStatic);

    /// <summary>Asks the native side to show its update dialog when one is pending.</summary>
    public static void ShowUpdateDalogStatic() => SdkRoute.Do(static s => s.ShowUpdateDalogStatic(), AppUserAndroid.ShowUpdateDalogStatic);

    /// <summary>The native login (1) or log-off (0) page.</summary>
    public static void LoginComStatic(int inOrOut) => SdkRoute.Do(s => s.LoginComStatic(inOrOut), () => AppUserAndroid.LoginComStatic(inOrOut));

    public static void ShowFeedback() => SdkRoute.Do(static s => s.ShowFeedback(), AppUserAndroid.ShowFeedback);

    public static void ShowGDPRDialogStatic() => SdkRoute.Do(static s => s.ShowGDPRDialogStatic(), AppUserAndroid.ShowGDPRDialogStatic);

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
