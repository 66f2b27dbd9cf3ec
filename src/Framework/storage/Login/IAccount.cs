namespace GameFramework.Login;

/// <summary>The signed-in account as the saves see it; the SDK floor, which signs in, provides it.</summary>
public interface IAccount
{
    /// <summary>Saves sync with the server: an account is signed in and its login is still valid.</summary>
    bool UsesServer { get; }

    ILoginProcedure? LoginProcedure { get; }
}
