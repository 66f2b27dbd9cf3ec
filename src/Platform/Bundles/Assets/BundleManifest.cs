/*
 * Holds a build's bundle names, variant names and dependency lists, and converts them to and from
 * JSON. Decode parses the bytes into a ManifestDescription and passes its lists to the
 * constructor; ToJson fills the same description the other way, so both directions share one set
 * of property names. The getters hand out clones, which callers may change without altering the
 * manifest.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Bundles;

/// <summary>
/// The build's list of bundles: every bundle name, the variant bundles ("base.variant") and each bundle's full,
/// already transitive dependency list. JSON {"bundles":[...],"variants":[...],"dependencies":{"name":[...]}}.
/// </summary>
public sealed class BundleManifest : BundleAsset
{
    private readonly string[] _bundles;
    private readonly string[] _variants;
    private readonly Dictionary<string, string[]> _dependencies;

    public BundleManifest(string name, IEnumerable<string> bundles, IEnumerable<string> variants,
        IReadOnlyDictionary<string, string[]> dependencies) : base(name)
    {
        _bundles = bundles.ToArray();
        _variants = variants.ToArray();
        // Names match by exact case, whatever comparer the given dictionary used.
        _dependencies = new Dictionary<string, string[]>(dependencies, StringComparer.Ordinal);
    }

    public string[] GetAllAssetBundles() => (string[])_bundles.Clone();

    public string[] GetAllAssetBundlesWithVariant() => (string[])_variants.Clone();

    /// <summary>Every bundle the named one needs, directly or not; empty when it needs none or is unknown.</summary>
    public string[] GetAllDependencies(string bundleName) =>
        _dependencies.TryGetValue(bundleName, out var list) ? (string[])list.Clone() : [];

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(new ManifestDescription
    {
        Bundles = _bundles.ToList(),
        Variants = _variants.ToList(),
        Dependencies = _dependencies.ToDictionary(p => p.Key, p => p.Value.ToList()),
    }, LayoutJson.Default.ManifestDescription);

    public static BundleManifest Decode(string name, byte[] json)
    {
        ManifestDescription? description;
        try
        {
            description = JsonSerializer.Deserialize(json, LayoutJson.Default.ManifestDescription);
        }
        catch (JsonException e)
        {
            // Bad JSON surfaces as InvalidDataException, the type AssetDecoder.Decode promises for
            // a damaged payload; the parser's exception stays as the inner one.
            throw new InvalidDataException($"bundle manifest '{name}' is not valid JSON: {e.Message}", e);
        }
        // The JSON literal null parses without an error but yields no object; it becomes an empty
        // manifest.
        description ??= new ManifestDescription();
        return new BundleManifest(name, description.Bundles, description.Variants,
            description.Dependencies.ToDictionary(p => p.Key, p => p.Value.ToArray()));
    }

    /// <summary>
    /// The mutable JSON shape of the manifest. A property absent from the JSON keeps its empty
    /// default, so {"bundles":["a"]} decodes to one bundle with no variants or dependencies.
    /// </summary>
    internal sealed class ManifestDescription
    {
        [JsonPropertyName("bundles")]
        public List<string> Bundles { get; set; } = [];

        [JsonPropertyName("variants")]
        public List<string> Variants { get; set; } = [];

        [JsonPropertyName("dependencies")]
        public Dictionary<string, List<string>> Dependencies { get; set; } = new();
    }
}
