using System.Numerics;
using Platform.Resources;
using Platform.Scene;
using Platform.Templates;

namespace GameFramework;

/// <summary>A template from the resources shipped beside the program, as the scene-object pool loads them.</summary>
public sealed class BuiltinSceneObjectTemplate(TemplateDocument document, BuiltinResources resources) : ISceneObjectTemplate
{
    /// <summary>The template at a resource path ("folder" + "name"), or null when there is none.</summary>
    public static ISceneObjectTemplate? Load(string path) =>
        BuiltinResources.Default.LoadTemplate(path) is { } document ? new BuiltinSceneObjectTemplate(document, BuiltinResources.Default) : null;

    public SceneObject Instantiate(Vector3 position, Quaternion rotation)
    {
        var root = TemplateInstantiator.Instantiate(document, parent: null, resources).Root;
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        return root;
    }
}
