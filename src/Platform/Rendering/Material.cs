using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A shader name with named properties (floats, colours, vectors) and keywords. The window host turns the shader
/// name into a GLSL program and the properties into its uniforms; without a window it is data.
/// </summary>
public sealed class Material
{
    /// <summary>The shader every UI graphic without a material of its own is drawn with.</summary>
    public const string DefaultUiShader = "UI/Default";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public Material(string shaderName, string? name = null)
    {
        ShaderName = shaderName;
        Name = name ?? shaderName;
    }

    /// <summary>A copy with its own properties and keywords.</summary>
    public Material(Material source) : this(source.ShaderName, source.Name)
    {
        MainTexture = source.MainTexture;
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

    public static Material DefaultUi { get; } = new(DefaultUiShader);

    public string Name { get; set; }

    public string ShaderName { get; set; }

    public Texture? MainTexture { get; set; }

    public IReadOnlyDictionary<string, float> Floats => _floats;

    /// <summary>Colour and vector properties, both stored as four floats.</summary>
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyCollection<string> Keywords => _keywords;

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

    public override string ToString() => $"{Name} ({ShaderName})";
}
