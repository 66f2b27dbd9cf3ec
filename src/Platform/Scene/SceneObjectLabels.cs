namespace Platform.Scene;

/// <summary>A tag to find an object by and a layer number (a mask bit for cameras and ray casts), as templates set them.</summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The first active object of the current world carrying a tag.</summary>
    public static SceneObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
}
