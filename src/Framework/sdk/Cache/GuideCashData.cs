namespace GameFramework;

/// <summary>One guide's counter.</summary>
public sealed class GuideCashData
{
    public int guideId;
    public int count;
}
