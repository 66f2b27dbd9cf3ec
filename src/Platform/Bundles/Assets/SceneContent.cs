namespace Platform.Bundles;

/// <summary>A scene description as JSON text.</summary>
public sealed class SceneContent(string name, byte[] bytes) : TextContent(name, bytes)
{
}
