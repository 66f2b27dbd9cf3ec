namespace GameFramework.Login;

/// <summary>Base of a game's login procedure; the user facade hands it login results and lost-login notices.</summary>
public abstract class ILoginProcedure
{
    private bool _isLogining;

    public static AccountType accountType { get; set; } = AccountType.None;

    /// <summary>Set when the server reports that the login token is no longer valid.</summary>
    public static bool IsLoginInvalid { get; set; }

    /// <summary>Whether a login is under way; all data saving is off meanwhile.</summary>
    public bool IsLogining
    {
        get => _isLogining;
        set
        {
            _isLogining = value;
            DataManagerPool.SetSaveDisabled(value);
        }
    }

    public virtual void LoginInvalid()
    {
    }

    public virtual void SdkLinginOutCallBack()
    {
    }

    public virtual void LoginInvalid(int code)
    {
    }

    public abstract void Init(string arg1, string arg2);

    public abstract void loginCallback(int result, string data);

    public virtual void loginCallback3p0(int type, LoginUserData? data)
    {
    }

    /// <summary>Puts the process-wide login state back to its start, for tests.</summary>
    internal static void RestoreDefaults()
    {
        accountType = AccountType.None;
        IsLoginInvalid = false;
    }
}
