/*
 * Builds a template's objects in two passes. Create walks the node tree depth first, making
 * objects and components and filling the id table and the list of made components; Run then goes
 * through that list and sets fields, when each id can be looked up whichever way a reference
 * points. ReadValue chooses how a field's JSON is converted and, through ReadMember, is called
 * again for members of records. Problems collect in one issue list, so a bad part costs that part
 * and not the whole template. Sprites from atlases that are not there yet may be set after
 * Instantiate has returned.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Platform.Logging;
using Platform.Rendering;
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
    /// <summary>
    /// Maps template ids to the objects made in this run; ids are local to the template, so the
    /// table must not outlive or be shared between runs.
    /// </summary>
    private readonly Dictionary<int, SceneObject> _objects = new();
    /// <summary>
    /// Work list for the second pass, in creation order. Where is the text an issue shows, such as
    /// "Menu/Play (UiButton)".
    /// </summary>
    private readonly List<(TemplateNode Node, TemplateComponent Source, Component Component, string Where)> _made = new();

    private TemplateInstantiator(TemplateDocument document, ITemplateAssets? assets)
    {
        _document = document;
        _assets = assets;
    }

    /// <summary>
    /// Each call gets a fresh instantiator, because the id table, work list and issues belong to a
    /// single run.
    /// </summary>
    public static TemplateInstance Instantiate(TemplateDocument document, SceneTransform? parent = null, ITemplateAssets? assets = null) =>
        new TemplateInstantiator(document, assets).Run(parent);

    private TemplateInstance Run(SceneTransform? parent)
    {
        var root = Create(_document.Root, parent, _document.Root.Name, isRoot: true);
        foreach (var made in _made)
        {
            // Fields are set before the enabled flag, so a component is not switched to its final
            // state with half its values. The root is still inactive throughout this loop.
            ApplyFields(made.Source, made.Component, made.Where);
            made.Component.Enabled = made.Source.Enabled;
        }
        // Comes after the last field is set: activating the root earlier would let components wake
        // with unset fields or unresolved references.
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
        // A child must stay inactive until it hangs under its inactive parent; with its own flag
        // set sooner, it would be active by itself for a moment.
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
        // TryAdd keeps the first object for an id. The second is still built with its components
        // and children, but no reference can reach it.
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
            // The parameterless constructor is there because TemplateTypes.Register demands new()
            // of each type it accepts.
            var component = obj.AddComponent((Component)Activator.CreateInstance(type)!);
            _made.Add((node, source, component, $"{path} ({source.Type})"));
        }
        foreach (var child in node.Children)
        {
            Create(child, obj.Transform, $"{path}/{child.Name}");
        }
        return obj;
    }

    /// <summary>
    /// Applies fields in the order the JSON lists them. A field that fails is reported and the loop
    /// goes on, so the property keeps the value it had.
    /// </summary>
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
            var value = ReadValue(json, property.PropertyType, out var error);
            // Tried before the error is reported: a sprite that has been requested is not an issue
            // yet. Other missing assets make the request return false and fall through to the
            // report.
            if (error == TemplateErrorCode.MissingAsset && RequestLateSprite(json, property, component))
            {
                continue;
            }
            if (error is { } code)
            {
                Issue(code, where, $"the field '{name}' cannot take {json?.ToJsonString() ?? "null"}");
                continue;
            }
            try
            {
                // Reflection wraps an exception thrown by the setter, so the useful message is in
                // InnerException.
                property.SetValue(component, value);
            }
            catch (TargetInvocationException e)
            {
                Issue(TemplateErrorCode.BadFieldValue, where, $"the field '{name}' refused {json?.ToJsonString()}: {e.InnerException?.Message}");
            }
        }
    }

    /// <summary>
    /// References are tested first, then records holding references, since plain deserialization
    /// knows nothing of template ids. With {"target": {"ref": 4}} for a class-typed field, the
    /// record is built member by member and "target" comes back here to be resolved.
    /// </summary>
    private object? ReadValue(JsonNode? json, Type type, out TemplateErrorCode? error)
    {
        if (TemplateValues.IsReference(json))
        {
            return ResolveReference(json!.AsObject(), type, out error);
        }
        if (TemplateRecords.IsRecord(json, type))
        {
            return TemplateRecords.ReadOne(json!.AsObject(), type, ReadMember, out error);
        }
        return TemplateRecords.IsRecordList(json, type)
            ? TemplateRecords.Read(json!.AsArray(), type, ReadMember, out error)
            : TemplateValues.Read(json, type, _assets, out error);
    }

    /// <summary>
    /// Adapts ReadValue to the delegate TemplateRecords expects. An error in any member fails the
    /// whole record as BadFieldValue, so a missing sprite inside a record is not requested late.
    /// </summary>
    private (object? Value, TemplateErrorCode? Error) ReadMember(JsonNode? json, Type type)
    {
        var value = ReadValue(json, type, out var error);
        return (value, error);
    }

    /// <summary>
    /// A sprite whose atlas the asset source lacks is asked for late; the answer sets it when it comes. False when
    /// nobody answers atlas requests, so the missing sprite is reported as usual.
    /// </summary>
    private bool RequestLateSprite(JsonNode? json, PropertyInfo property, Component component)
    {
        if (property.PropertyType != typeof(Sprite) || json?["atlas"]?.GetValue<string>() is not { } atlas || json["sprite"]?.GetValue<string>() is not { } sprite)
        {
            return false;
        }
        // Copied to a local so that the callback, which may be held until the atlas arrives, does
        // not keep this instantiator and its document alive.
        var templateName = _document.Name;
        return SpriteAtlasRequests.Request(atlas, answer =>
        {
            // The object may have been destroyed between the request and the answer.
            if (component.IsDestroyed)
            {
                return;
            }
            if (answer?.GetSprite(sprite) is { } found)
            {
                property.SetValue(component, found);
                return;
            }
            EngineLog.Error($"Template '{templateName}': the atlas '{atlas}' came without the sprite '{sprite}'.");
        });
    }

    /// <summary>
    /// A component-typed member takes the first component on the target that fits its type,
    /// narrowed by "component" when given. For an object-typed member, {"ref": 3, "component":
    /// "UiText"} gives node 3's UiText, and {"ref": 3} gives the object itself. The error starts as
    /// BadReference and is cleared once a value is found.
    /// </summary>
    private object? ResolveReference(JsonObject json, Type type, out TemplateErrorCode? error)
    {
        error = TemplateErrorCode.BadReference;
        if (json["ref"]?.GetValue<int>() is not { } id || !_objects.TryGetValue(id, out var target))
        {
            return null;
        }
        // An untyped member without a component name stands for the object itself.
        object? value = type == typeof(SceneObject) || type == typeof(object) && json["component"] is null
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
