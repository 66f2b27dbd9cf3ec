using System.Reflection;
using System.Text.Json.Nodes;
using Platform.Logging;
using Platform.Scene;

namespace Platform.Templates;

/// <summary>
/// Makes scene objects from a template. The tree is built inactive, so no component wakes before its fields
/// are set; references between nodes resolve once every node exists. What cannot be built as written (an
/// unknown type or field, a bad value, a missing asset) is skipped, logged and reported with its name.
/// </summary>
public sealed class TemplateInstantiator
{
    private readonly TemplateDocument _document;
    private readonly ITemplateAssets? _assets;
    private readonly List<TemplateIssue> _issues = new();
    private readonly Dictionary<int, SceneObject> _objects = new();
    private readonly List<(TemplateNode Node, TemplateComponent Source, Component Component, string Where)> _made = new();

    private TemplateInstantiator(TemplateDocument document, ITemplateAssets? assets)
    {
        _document = document;
        _assets = assets;
    }

    public static TemplateInstance Instantiate(TemplateDocument document, SceneTransform? parent = null, ITemplateAssets? assets = null) =>
        new TemplateInstantiator(document, assets).Run(parent);

    private TemplateInstance Run(SceneTransform? parent)
    {
        var root = Create(_document.Root, parent, _document.Root.Name, isRoot: true);
        foreach (var made in _made)
        {
            ApplyFields(made.Source, made.Component, made.Where);
            made.Component.Enabled = made.Source.Enabled;
        }
        root.SetActive(_document.Root.Active);
        foreach (var issue in _issues)
        {
            EngineLog.Error($"Template '{_document.Name}': {issue}");
        }
        return new TemplateInstance(root, _issues);
    }

    private SceneObject Create(TemplateNode node, SceneTransform? parent, string path, bool isRoot = false)
    {
        // Only the root stays inactive while building; below it, each node's own flag already holds.
        var obj = new SceneObject(node.Name) { Tag = node.Tag ?? SceneObject.Untagged, Layer = node.Layer };
        obj.SetActive(false);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, keepWorldPlacement: false);
        }
        obj.Transform.LocalPosition = node.Position;
        obj.Transform.LocalEulerAngles = node.EulerAngles;
        obj.Transform.LocalScale = node.Scale;
        if (!isRoot)
        {
            obj.SetActive(node.Active);
        }
        if (!_objects.TryAdd(node.Id, obj))
        {
            Issue(TemplateErrorCode.BadReference, path, $"the id {node.Id} is used twice; references reach the first node only");
        }
        foreach (var source in node.Components)
        {
            var type = TemplateTypes.Find(source.Type);
            if (type is null)
            {
                Issue(TemplateErrorCode.UnknownComponentType, path, $"no component type is registered as '{source.Type}'");
                continue;
            }
            var component = obj.AddComponent((Component)Activator.CreateInstance(type)!);
            _made.Add((node, source, component, $"{path} ({source.Type})"));
        }
        foreach (var child in node.Children)
        {
            Create(child, obj.Transform, $"{path}/{child.Name}");
        }
        return obj;
    }

    private void ApplyFields(TemplateComponent source, Component component, string where)
    {
        foreach (var (name, json) in source.Fields)
        {
            var property = TemplateTypes.Field(component.GetType(), name);
            if (property is null)
            {
                Issue(TemplateErrorCode.UnknownField, where, $"'{source.Type}' has no field '{name}'");
                continue;
            }
            var value = TemplateValues.IsReference(json)
                ? ResolveReference(json!.AsObject(), property.PropertyType, where, name, out var error)
                : TemplateValues.Read(json, property.PropertyType, _assets, out error);
            if (error is { } code)
            {
                Issue(code, where, $"the field '{name}' cannot take {json?.ToJsonString() ?? "null"}");
                continue;
            }
            try
            {
                property.SetValue(component, value);
            }
            catch (TargetInvocationException e)
            {
                Issue(TemplateErrorCode.BadFieldValue, where, $"the field '{name}' refused {json?.ToJsonString()}: {e.InnerException?.Message}");
            }
        }
    }

    private object? ResolveReference(JsonObject json, Type type, string where, string name, out TemplateErrorCode? error)
    {
        error = TemplateErrorCode.BadReference;
        if (json["ref"]?.GetValue<int>() is not { } id || !_objects.TryGetValue(id, out var target))
        {
            return null;
        }
        object? value = type == typeof(SceneObject)
            ? target
            : target.Components.FirstOrDefault(c => type.IsInstanceOfType(c) && ((string?)json["component"] is not { } named || TemplateTypes.NameOf(c.GetType()) == named));
        if (value is not null)
        {
            error = null;
        }
        return value;
    }

    private void Issue(TemplateErrorCode code, string where, string message) => _issues.Add(new TemplateIssue(code, where, message));
}
