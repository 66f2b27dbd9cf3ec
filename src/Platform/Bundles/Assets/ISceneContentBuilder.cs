namespace Platform.Bundles;

/// <summary>Builds a scene's objects from its description; registered by the layer that owns the JSON tree format.</summary>
public interface ISceneContentBuilder
{
    void Build(SceneContent scene);
}
