namespace Platform.Scene;

/// <summary>A tag to find an object by, as templates set it.</summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    public string Tag { get; set; } = Untagged;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The first active object of the current world carrying a tag.</summary>
    public static SceneObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
}
