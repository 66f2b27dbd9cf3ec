using Platform.Scene;

namespace GameFramework;

/// <summary>A named node of a model, for code that looks the node up by name.</summary>
public sealed class ModelOutletInfo
{
    public string NodeName = string.Empty;
    public SceneTransform? transform;
}
