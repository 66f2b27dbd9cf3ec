using Platform.Bundles;

namespace Platform.Rendering;

/// <summary>How a mesh looks: a colour, an optional texture and whether it is see-through. Renderers share one.</summary>
public sealed class Material
{
    public Material(string name, Rgba colour)
    {
        Name = name;
        Colour = colour;
    }

    public string Name { get; }

    public Rgba Colour { get; set; }

    public TextureImage? Texture { get; set; }

    /// <summary>Drawn after the solid meshes, farthest first, blending by the colour's alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>The material a bundle describes; see-through when its shader says so or its colour is.</summary>
    public static Material From(MaterialContent content, TextureImage? texture) => new(content.Name, content.Colour)
    {
        Texture = texture,
        Transparent = content.Colour.A < 1f || content.Shader.Contains("transparent", StringComparison.OrdinalIgnoreCase),
    };

    public override string ToString() => Name;
}
