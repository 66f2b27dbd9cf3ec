namespace GameFramework.Activity;

/// <summary>An activity the player takes part in and its two progress values.</summary>
public sealed class Activity
{
    public Activity(string id, string name, string type, int progress, int targetProgress)
    {
        Id = id;
        Name = name;
        Type = type;
        Progress = progress;
        TargetProgress = targetProgress;
    }

    public string Id { get; }

    public string Name { get; }

    public string Type { get; }

    public int Progress { get; set; }

    public int TargetProgress { get; set; }
}
