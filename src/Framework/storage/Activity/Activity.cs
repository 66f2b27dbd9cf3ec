namespace GameFramework.Activity;

/// <summary>An activity the player takes part in and its two progress values.</summary>
public sealed class Activity(string id, string name, string type, int progress, int targetProgress)
{
    public string Id { get; } = id;

    public string Name { get; } = name;

    public string Type { get; } = type;

    public int Progress { get; set; } = progress;

    public int TargetProgress { get; set; } = targetProgress;
}
