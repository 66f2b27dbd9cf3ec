/*
 * Works out which other bundles each bundle needs. Resolve first collects direct dependencies,
 * reading the texture name out of each material's JSON, then walks them with a stack to get the
 * full list per bundle. Bundles that need nothing get no entry in the result.
 */
using System.Text.Json;
using Platform.Bundles;

namespace Pelloway.Packer;

/// <summary>Each bundle's full dependency list: a material needs its texture's bundle; lists are closed transitively.</summary>
internal static class DependencyGraph
{
    public static Dictionary<string, string[]> Resolve(IReadOnlyDictionary<string, List<ContentItem>> bundles, string bundleExtension)
    {
        var direct = bundles.ToDictionary(b => b.Key, b => DirectDependencies(b.Value, bundles, bundleExtension).ToList(), StringComparer.Ordinal);
        var result = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var name in bundles.Keys)
        {
            var all = Closure(name, direct);
            if (all.Count > 0)
            {
                result[name] = all.ToArray();
            }
        }
        return result;
    }

    private static IEnumerable<string> DirectDependencies(List<ContentItem> assets,
        IReadOnlyDictionary<string, List<ContentItem>> bundles, string bundleExtension)
    {
        foreach (var asset in assets.Where(a => a.Kind == BundleAssetKind.Material))
        {
            var texture = TextureOf(asset.SourcePath);
            // Must yield the same name that ContentRules gives the texture's file: "Hero" becomes
            // "textures/hero.png" plus the extension.
            var bundle = texture is null ? null : ("textures/" + texture + ".png").ToLowerInvariant() + bundleExtension;
            if (bundle is not null && bundles.ContainsKey(bundle))
            {
                yield return bundle;
            }
        }
    }

    /// <summary>
    /// Unreadable JSON counts as having no texture here; the packer decodes the material again when
    /// it builds the bundle.
    /// </summary>
    private static string? TextureOf(string materialPath)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(materialPath));
            return document.RootElement.TryGetProperty("texture", out var texture) ? texture.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static List<string> Closure(string name, Dictionary<string, List<string>> direct)
    {
        var found = new List<string>();
        // Starting with the bundle's own name keeps it out of its own list, and the set also ends
        // the walk if dependencies form a circle.
        var seen = new HashSet<string>(StringComparer.Ordinal) { name };
        var stack = new Stack<string>(direct[name]);
        while (stack.Count > 0)
        {
            var next = stack.Pop();
            if (!seen.Add(next))
            {
                continue;
            }
            found.Add(next);
            foreach (var further in direct.GetValueOrDefault(next) ?? [])
            {
                stack.Push(further);
            }
        }
        return found;
    }
}
