namespace GameFramework;

/// <summary>The SDK layer's cache shared by every game of the app.</summary>
public sealed class GlobalCashData
{
    public List<string> GameIsplayed = new();
    public string lastGameName = string.Empty;
    public string? dev_id;

    internal void FillNullLists() => GameIsplayed ??= new();
}
