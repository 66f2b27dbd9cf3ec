using System.Numerics;
using Platform.Bundles;
using Platform.Diagnostics;

namespace Platform.Rendering;

/// <summary>
/// How something looks: a colour, an optional texture, whether it is see-through, and for shaders that take
/// them a shader name with named properties (floats, colours, vectors) and keywords. Renderers share one; a
/// copy has properties of its own. The window host turns UI shader names into GLSL programs and properties
/// into their uniforms; without a window it is data.
/// </summary>
public sealed class Material : IEngineObject
{
    /// <summary>The shader every UI graphic without a material of its own is drawn with.</summary>
    public const string DefaultUiShader = "UI/Default";

    /// <summary>The shader of meshes that name none.</summary>
    public const string DefaultShader = "standard";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public Material(string name, Rgba colour)
    {
        Name = name;
        Colour = colour;
        ObjectRegistry.Track(this);
    }

    public long RuntimeMemorySize => BundleAsset.SmallObjectSize;

    /// <summary>A copy with its own properties and keywords.</summary>
    public Material(Material source) : this(source.Name, source.Colour)
    {
        ShaderName = source.ShaderName;
        Texture = source.Texture;
        Transparent = source.Transparent;
        foreach (var (key, value) in source._floats)
        {
            _floats[key] = value;
        }
        foreach (var (key, value) in source._vectors)
        {
            _vectors[key] = value;
        }
        _keywords.UnionWith(source._keywords);
    }

    public static Material DefaultUi { get; } = new(DefaultUiShader, Rgba.White) { ShaderName = DefaultUiShader };

    public string Name { get; set; }

    public string ShaderName { get; set; } = DefaultShader;

    public Rgba Colour { get; set; }

    public TextureImage? Texture { get; set; }

    /// <summary>Drawn after the solid meshes, farthest first, blending by the colour's alpha.</summary>
    public bool Transparent { get; set; }

    public IReadOnlyDictionary<string, float> Floats => _floats;

    /// <summary>Colour and vector properties, both stored as four floats.</summary>
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyCollection<string> Keywords => _keywords;

    /// <summary>The material a bundle describes; see-through when its shader says so or its colour is.</summary>
    public static Material From(MaterialContent content, TextureImage? texture) => new(content.Name, content.Colour)
    {
        ShaderName = content.Shader,
        Texture = texture,
        Transparent = content.Colour.A < 1f || content.Shader.Contains("transparent", StringComparison.OrdinalIgnoreCase),
    };

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetColor(string name, Rgba colour) => _vectors[name] = new Vector4(colour.R, colour.G, colour.B, colour.A);

    public Rgba GetColor(string name) => _vectors.TryGetValue(name, out var v) ? new Rgba(v.X, v.Y, v.Z, v.W) : Rgba.Clear;

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public bool HasProperty(string name) => _floats.ContainsKey(name) || _vectors.ContainsKey(name);

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public override string ToString() => Name;
}
