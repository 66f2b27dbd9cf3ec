namespace GameFramework;

/// <summary>A bonus window of offline earnings: over [starTime, endTime) the rate earns `multiple` / 10000 more.</summary>
[Serializable]
public sealed class OfflineAdd
{
    public int starTime;
    public int endTime;

    /// <summary>In ten-thousandths: 10000 adds the base rate once more over the window.</summary>
    public int multiple;
}
