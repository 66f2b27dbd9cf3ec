namespace Platform.Bundles;

/// <summary>A scene description as JSON text.</summary>
public sealed class SceneContent(string name, byte[] bytes) : TextContent(name, bytes)
{
    /// <summary>Builds a scene's objects from its description; set by the layer that owns the JSON tree format.</summary>
    public static Action<SceneContent>? Builder { get; set; }
}
