using System.Numerics;

namespace Platform.Templates;

/// <summary>A node of a template tree: a scene object with a stable local id that references inside the template use.</summary>
public sealed class TemplateNode
{
    public TemplateNode(int id, string name)
    {
        Id = id;
        Name = name;
    }

    public int Id { get; }

    public string Name { get; }

    public bool Active { get; set; } = true;

    public int Layer { get; set; }

    public string? Tag { get; set; }

    /// <summary>Local placement; UI nodes take their position from their rectangle instead.</summary>
    public Vector3 Position { get; set; }

    /// <summary>Local rotation in degrees.</summary>
    public Vector3 EulerAngles { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public List<TemplateComponent> Components { get; } = new();

    public List<TemplateNode> Children { get; } = new();

    public IEnumerable<TemplateNode> SelfAndDescendants() => Children.SelectMany(c => c.SelfAndDescendants()).Prepend(this);
}
