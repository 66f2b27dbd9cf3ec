using System.Numerics;
using System.Text.Json;
using Platform.Bundles;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Templates;
using Platform.Text;

namespace Platform.Resources;

/// <summary>
/// The resources that ship beside the program, read straight from a folder, without bundles: templates
/// ("UI/ConfirmUI" is "UI/ConfirmUI.object"), texts ("Config/GFLanguageConfig" with any extension), fonts
/// ("Font/SIMHEI.font": {"families": [...]}), textures (".png"), atlases ("UIAtlas/NAME.png" with
/// "UIAtlas/NAME.json") and materials (".mat": {"shader", "floats", "colors", "keywords"}). Paths that leave
/// the folder are refused.
/// </summary>
public sealed class BuiltinResources : ITemplateAssets
{
    public const string TemplateExtension = ".object";

    private readonly Dictionary<string, object?> _cache = new(StringComparer.Ordinal);

    public BuiltinResources(string root) => Root = Path.GetFullPath(root);

    /// <summary>The folder "Resources" beside the program.</summary>
    public static BuiltinResources Default { get; set; } = new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    public string Root { get; }

    /// <summary>A text resource by path without extension; null (logged) when missing.</summary>
    public string? LoadText(string path) => Cached("text:" + path, () =>
    {
        var file = FindFile(path, null);
        return file is null ? null : File.ReadAllText(file);
    });

    public TemplateDocument? LoadTemplate(string path) => Cached("template:" + path, () =>
    {
        var file = FindFile(path, TemplateExtension);
        if (file is null)
        {
            return null;
        }
        try
        {
            return TemplateDocument.Parse(File.ReadAllText(file), path);
        }
        catch (TemplateException e)
        {
            EngineLog.Error(e.Message);
            return null;
        }
    });

    /// <summary>Builds a template's objects under <paramref name="parent"/>; null when the template is missing or unreadable.</summary>
    public TemplateInstance? Instantiate(string path, SceneTransform? parent = null) =>
        LoadTemplate(path) is { } document ? TemplateInstantiator.Instantiate(document, parent, this) : null;

    public TextureImage? GetTexture(string name) => Cached("texture:" + name, () =>
    {
        var file = FindFile(name, ".png");
        return file is null ? null : TextureImage.Decode(name, File.ReadAllBytes(file));
    });

    public SpriteAtlas? GetAtlas(string name) => Cached("atlas:" + name, () =>
    {
        var path = "UIAtlas/" + name;
        var texture = GetTexture(path);
        var table = FindFile(path, ".json");
        return texture is null || table is null ? null : SpriteAtlas.FromJson(name, texture, File.ReadAllText(table));
    });

    public Sprite? GetSprite(string atlas, string sprite) => GetAtlas(atlas)?.GetSprite(sprite);

    public CompositeFont? GetFont(string name) => Cached("font:" + name, () =>
    {
        var file = FindFile(name, ".font");
        if (file is null)
        {
            return null;
        }
        var families = ReadJson(file, json => json.GetProperty("families").EnumerateArray().Select(f => f.GetString() ?? "").ToList());
        return families is null ? null : CompositeFont.FromFamilies(name, families);
    });

    public Material? GetMaterial(string name) => Cached("material:" + name, () =>
    {
        var file = FindFile(name, ".mat");
        return file is null ? null : ReadJson(file, json => ReadMaterial(name, json));
    });

    internal void ClearCache() => _cache.Clear();

    private static Material ReadMaterial(string name, JsonElement json)
    {
        var material = new Material(name, Rgba.White) { ShaderName = json.GetProperty("shader").GetString() ?? Material.DefaultUiShader };
        if (json.TryGetProperty("floats", out var floats))
        {
            foreach (var p in floats.EnumerateObject())
            {
                material.SetFloat(p.Name, p.Value.GetSingle());
            }
        }
        if (json.TryGetProperty("colors", out var colours))
        {
            foreach (var p in colours.EnumerateObject())
            {
                var v = p.Value;
                material.SetVector(p.Name, new Vector4(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v[3].GetSingle()));
            }
        }
        if (json.TryGetProperty("keywords", out var keywords))
        {
            foreach (var k in keywords.EnumerateArray())
            {
                material.EnableKeyword(k.GetString() ?? "");
            }
        }
        return material;
    }

    private static T? ReadJson<T>(string file, Func<JsonElement, T> read) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return read(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            EngineLog.Error($"Built-in resource '{file}' is malformed: {e.Message}");
            return null;
        }
    }

    private T? Cached<T>(string key, Func<T?> load) where T : class
    {
        if (!_cache.TryGetValue(key, out var value))
        {
            value = load();
            _cache[key] = value;
        }
        return (T?)value;
    }

    /// <summary>The file for a resource path (with the given extension, or any one when null), inside the folder only.</summary>
    private string? FindFile(string path, string? extension)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Any(char.IsControl) || path.Split('/', '\\').Any(part => part == ".."))
        {
            EngineLog.Error($"Built-in resource path '{path}' is refused: it leaves the resources folder.");
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(Root, path));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            EngineLog.Error($"Built-in resource path '{path}' is refused: it leaves the resources folder.");
            return null;
        }
        var found = extension is not null
            ? (File.Exists(full + extension) ? full + extension : null)
            : File.Exists(full) ? full : FindWithAnyExtension(full);
        if (found is null)
        {
            EngineLog.Warning($"Built-in resource '{path}' was not found in '{Root}'.");
        }
        return found;
    }

    private static string? FindWithAnyExtension(string full)
    {
        var folder = Path.GetDirectoryName(full)!;
        var name = Path.GetFileName(full);
        return Directory.Exists(folder) ? Directory.EnumerateFiles(folder, name + ".*").Order(StringComparer.Ordinal).FirstOrDefault() : null;
    }
}
