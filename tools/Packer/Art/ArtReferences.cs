using System.Text.Json;
using Platform.Bundles;

namespace Pelloway.Packer.Art;

/// <summary>
/// Finds templates and scenes that ask an atlas of content/art for a sprite ({"atlas": A, "sprite": S}) that no
/// SVG file of that atlas draws: the build fails on them, naming the file that is missing, rather than ship a
/// screen with an empty image.
/// </summary>
public static class ArtReferences
{
    public static IEnumerable<string> Missing(string contentDir, IEnumerable<ContentItem> items)
    {
        var atlases = SpriteNamesByAtlas(contentDir);
        if (atlases.Count == 0)
        {
            return [];
        }
        var problems = new List<string>();
        foreach (var item in items.Where(i => i.Kind is BundleAssetKind.Template or BundleAssetKind.Scene))
        {
            foreach (var (atlas, sprite) in SpriteReferences(item.SourcePath))
            {
                if (atlases.TryGetValue(atlas, out var names) && !names.Contains(sprite))
                {
                    var expected = Path.Combine(contentDir, ArtAtlasBuilder.ArtFolder, atlas, sprite + ".svg");
                    problems.Add($"'{item.SourcePath}' asks atlas '{atlas}' for sprite '{sprite}', but '{expected}' is missing");
                }
            }
        }
        return problems;
    }

    private static Dictionary<string, HashSet<string>> SpriteNamesByAtlas(string contentDir)
    {
        var art = Path.Combine(contentDir, ArtAtlasBuilder.ArtFolder);
        if (!Directory.Exists(art))
        {
            return [];
        }
        return Directory.EnumerateDirectories(art).ToDictionary(folder => Path.GetFileName(folder), folder =>
            Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Select(file => Path.GetFileNameWithoutExtension(file))
                .ToHashSet(StringComparer.OrdinalIgnoreCase), StringComparer.Ordinal);
    }

    /// <summary>Every (atlas, sprite) pair in a JSON file; one that is not JSON is left to its own validation.</summary>
    private static List<(string Atlas, string Sprite)> SpriteReferences(string path)
    {
        var found = new List<(string, string)>();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            Walk(document.RootElement, found);
        }
        catch (JsonException)
        {
        }
        return found;
    }

    private static void Walk(JsonElement element, List<(string, string)> found)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            if (element.TryGetProperty("atlas", out var atlas) && atlas.ValueKind == JsonValueKind.String
                && element.TryGetProperty("sprite", out var sprite) && sprite.ValueKind == JsonValueKind.String)
            {
                found.Add((atlas.GetString()!, sprite.GetString()!));
            }
            foreach (var property in element.EnumerateObject())
            {
                Walk(property.Value, found);
            }
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in element.EnumerateArray())
            {
                Walk(child, found);
            }
        }
    }
}
