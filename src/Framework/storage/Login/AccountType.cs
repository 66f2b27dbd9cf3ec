namespace GameFramework.Login;

/// <summary>How the player is logged in; local save files are written from <see cref="None"/> upwards.</summary>
public enum AccountType
{
    TryGame = 1,
    OnlyLogin = 2,
    None = 10,
    Tourist = 11,
    Account = 12,
}
