using System.Numerics;
using System.Text.Json.Nodes;
using Platform.Scene;
using Platform.UI;

namespace Platform.Templates;

/// <summary>
/// Writes a live object tree as a template: every component of a registered type with the fields that differ
/// from a new component's, references to objects of the same tree as node ids (numbered depth first from 1).
/// </summary>
public static class TemplateCapture
{
    public static TemplateDocument Capture(SceneObject root, string name)
    {
        var ids = new Dictionary<SceneObject, int>();
        Number(root, ids);
        return new TemplateDocument(name, Node(root, ids));
    }

    private static void Number(SceneObject obj, Dictionary<SceneObject, int> ids)
    {
        ids[obj] = ids.Count + 1;
        foreach (var child in obj.Transform.Children)
        {
            Number(child.Owner, ids);
        }
    }

    private static TemplateNode Node(SceneObject obj, Dictionary<SceneObject, int> ids)
    {
        var node = new TemplateNode(ids[obj], obj.Name)
        {
            Active = obj.ActiveSelf,
            Layer = obj.Layer,
            Tag = obj.Tag == SceneObject.Untagged ? null : obj.Tag,
            Position = obj.GetComponent<UiRect>() is null ? obj.Transform.LocalPosition : Vector3.Zero,
            EulerAngles = Rounded(obj.Transform.LocalEulerAngles),
            Scale = obj.Transform.LocalScale,
        };
        foreach (var component in obj.Components)
        {
            if (TemplateTypes.NameOf(component.GetType()) is { } typeName)
            {
                node.Components.Add(new TemplateComponent(typeName, Fields(component, ids), component.Enabled));
            }
        }
        foreach (var child in obj.Transform.Children)
        {
            node.Children.Add(Node(child.Owner, ids));
        }
        return node;
    }

    /// <summary>Euler angles read back from a rotation carry float noise; a thousandth of a degree is enough.</summary>
    private static Vector3 Rounded(Vector3 degrees) =>
        new(MathF.Round(degrees.X, 3), MathF.Round(degrees.Y, 3), MathF.Round(degrees.Z, 3));

    private static JsonObject Fields(Component component, Dictionary<SceneObject, int> ids)
    {
        var fields = new JsonObject();
        var blank = (Component)Activator.CreateInstance(component.GetType())!;
        foreach (var property in TemplateTypes.Fields(component.GetType()))
        {
            var value = property.GetValue(component);
            if (Equals(value, Read(property, blank)))
            {
                continue;
            }
            var json = TemplateValues.Write(value, target => Reference(target, ids));
            if (json is not null)
            {
                fields[property.Name] = json;
            }
        }
        return fields;
    }

    /// <summary>A blank component's value; one that needs an object to answer has none.</summary>
    private static object? Read(System.Reflection.PropertyInfo property, Component blank)
    {
        try
        {
            return property.GetValue(blank);
        }
        catch (System.Reflection.TargetInvocationException)
        {
            return null;
        }
    }

    private static JsonNode? Reference(object target, Dictionary<SceneObject, int> ids)
    {
        var obj = target as SceneObject ?? ((Component)target).SceneObject;
        if (!ids.TryGetValue(obj, out var id))
        {
            return null;
        }
        var json = new JsonObject { ["ref"] = id };
        if (target is Component component && TemplateTypes.NameOf(component.GetType()) is { } name)
        {
            json["component"] = name;
        }
        return json;
    }
}
