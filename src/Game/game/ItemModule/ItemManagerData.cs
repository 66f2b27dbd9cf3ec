namespace ItemModule;

/// <summary>The item module's saved state.</summary>
public sealed class ItemManagerData
{
    /// <summary>Millisecond stamp of the last save or time sync; −1 in a new state.</summary>
    public long saveTimestamp = -1;

    /// <summary>Day of the year of the last daily limit reset; −1 in a new state.</summary>
    public int lastExitDayOfYear = -1;

    public List<ItemUserData> itemUserDatas = new();
    public List<ProductUserData> productUserDatas = new();
}
