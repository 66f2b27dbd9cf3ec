using GameFramework.Login;
using Platform.NativeSdk;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The user facade, a component on the SDK manager's object: login and account, the user services (share,
/// feedback, consent, update), minor protection and the rating prompt, each in its own file. The native side's
/// login answers arrive here.
/// </summary>
public sealed partial class AppUserManager : Component, INativeReceiver
{
    public static AppUserManager Instance =>
        PersistentComponent.Find<AppUserManager>() ?? VLQSDKManager.Instance.AddSdkMonoComponent<AppUserManager>()!;

    public void RegisterReceivers(NativeReceiverTable receivers)
    {
        receivers.Add(nameof(loginCallback), loginCallback);
        receivers.Add(nameof(serverLoginResultCallBack), serverLoginResultCallBack);
        receivers.Add(nameof(serverLoginStateExitCallBack), serverLoginStateExitCallBack);
        receivers.Add(nameof(serverLoginUserOverCallBack), serverLoginUserOverCallBack);
    }

    protected override void OnCreated()
    {
        PersistentComponent.Keep(this);
        MsgDispatcher.AddEventListener(GlobalEventType.HttpServerErrorCode, HttpServerErrorCode);
    }

    protected override void OnDestroyed()
    {
        PersistentComponent.Forget(this);
        MsgDispatcher.RemoveEventListener(GlobalEventType.HttpServerErrorCode, HttpServerErrorCode);
    }
}
