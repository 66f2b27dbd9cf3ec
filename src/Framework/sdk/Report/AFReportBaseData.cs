namespace GameFramework;

/// <summary>Base of attribution records; they go out with every public property, <see cref="att"/> included.</summary>
public abstract class AFReportBaseData
{
    public bool att { get; set; } = true;

    public string GetEventKey() => GetType().Name;
}
