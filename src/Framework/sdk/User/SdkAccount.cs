using GameFramework.Login;

namespace GameFramework;

/// <summary>The account the user facade signed in.</summary>
[Provides(typeof(IAccount))]
internal sealed class SdkAccount : IAccount
{
    public bool UsesServer => AppUserManager.IsUseServer;

    public ILoginProcedure? LoginProcedure => AppUserManager.Instance?.LoginProcedure;
}
