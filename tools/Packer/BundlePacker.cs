/*
 * Runs the whole build in Pack: it collects and checks the source items, groups them by bundle
 * name, clears the previous output, then writes the bundles, the build-manifest bundle, the raw
 * files and last the list file. Problems with single assets gather in the shared warning and error
 * lists instead of stopping the run, so one run can report many of them. Those lists are never
 * cleared, so use a new instance for each run.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Pelloway.Packer.Art;
using Platform.Bundles;
using Platform.Crypto;

namespace Pelloway.Packer;

/// <summary>
/// Packs content/ into bundles, the build-manifest bundle named after the game, and "ABFiles.txt". Bundles are
/// stored under the MD5 of their logical name; when enciphering, each stored file is masked (or, under "data/",
/// enciphered whole) and the manifest header carries the key. The one-shot sounds are also stored plain under their
/// own path and listed by it, as the native effect player reads those files directly.
/// </summary>
public sealed class BundlePacker(PackOptions options)
{
    public const string ManifestFileName = "ABFiles.txt";
    public const string ManifestAssetName = nameof(BundleManifest);

    /// <summary>The content folder whose files the native side reads as they are, beside their bundles.</summary>
    public const string RawFileFolder = "audio/once/";

    private readonly List<string> _warnings = new();
    private readonly List<string> _errors = new();

    public PackResult Pack()
    {
        var items = CollectItems();
        // These checks only add errors; packing continues, and the caller learns of the failure
        // from the result.
        _errors.AddRange(ArtReferences.Missing(options.ContentDir, items));
        _errors.AddRange(TableChecks.Errors(items));
        // Ordinal sorting keeps the order independent of locale and of how the file system lists
        // files.
        var bundles = items.GroupBy(i => i.BundleName, StringComparer.Ordinal).OrderBy(g => g.Key, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.ToList(), StringComparer.Ordinal);
        var dependencies = DependencyGraph.Resolve(bundles, options.BundleExtension);
        Directory.CreateDirectory(options.OutputDir);
        // Must follow CreateDirectory, since listing a missing folder throws, and precede the
        // first Store, since it would delete newly stored files as well.
        RemoveOldOutput(options.OutputDir);
        var packed = new List<PackedBundle>();
        foreach (var (name, assets) in bundles)
        {
            // Null means that no asset of the bundle could be used, so no file is stored for it.
            if (BuildBundle(name, assets) is { } bytes)
            {
                packed.Add(Store(name, bytes));
            }
        }
        var manifest = new BundleManifest(ManifestAssetName, bundles.Keys, [], dependencies);
        var manifestBytes = new BundleWriter(options.GameName).Add(ManifestAssetName, BundleAssetKind.BuildManifest, manifest.ToJson()).ToBytes();
        // The build manifest goes through Store like the other bundles, so it is masked under the
        // same option and gets its own line in the list file.
        packed.Add(Store(options.GameName, manifestBytes));
        // Raw files are picked by their path relative to the content folder, with a case-sensitive
        // prefix. They are added to the list on top of the bundles that already hold them.
        packed.AddRange(items.Select(item => Path.GetRelativePath(options.ContentDir, item.SourcePath).Replace('\\', '/'))
            .Where(path => path.StartsWith(RawFileFolder, StringComparison.Ordinal)).Select(StoreRaw));
        // Comes last because the text needs the hash and size of everything stored before it.
        WriteManifestFile(packed);
        return new PackResult(packed, _warnings, _errors);
    }

    /// <summary>The "ABFiles.txt" text: the header, then one line per bundle.</summary>
    public static string ManifestText(PackOptions options, IEnumerable<PackedBundle> bundles)
    {
        // The header has four fields when bundles are masked and two when they are not, for
        // example "1|build" for version 1.
        var header = options.IsEncrypAB
            ? $"{options.ResourceVersion}|{options.ResourceVersionData}|0|{options.Key}"
            : $"{options.ResourceVersion}|{options.ResourceVersionData}";
        var text = new StringBuilder(header).Append('\n');
        foreach (var bundle in bundles)
        {
            text.Append(bundle.ToManifestLine()).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Depends on the logical name alone, so a bundle keeps its file name when its content changes;
    /// the hash in its manifest line is what changes. The name is case-sensitive.
    /// </summary>
    public static string ObfuscatorName(string bundleName) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(bundleName)));

    private List<ContentItem> CollectItems()
    {
        var items = new List<ContentItem>();
        if (!Directory.Exists(options.ContentDir))
        {
            // A missing folder is only a warning, and the early return leaves out the art atlases
            // too.
            _warnings.Add($"content folder '{options.ContentDir}' does not exist");
            return items;
        }
        var files = Directory.EnumerateFiles(options.ContentDir, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetFileName(f).StartsWith('.') && !Path.GetFileName(f).Equals("README.md", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => f, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var item = ContentRules.Classify(options.ContentDir, file, options.BundleExtension, out var skipReason);
            if (item is not null)
            {
                items.Add(item);
            }
            else if (skipReason is not null)
            {
                _warnings.Add(skipReason);
            }
        }
        items.AddRange(ArtAtlasItems.Collect(options.ArtDir, options.BundleExtension));
        return items;
    }

    private byte[]? BuildBundle(string name, List<ContentItem> assets)
    {
        var writer = new BundleWriter(name);
        var seen = new HashSet<(string, BundleAssetKind)>();
        foreach (var asset in assets)
        {
            // Names are compared without case but per kind: textures "Hero" and "hero" collide,
            // while a texture and a material may share a name. The first one is kept and the later
            // one reported.
            if (!seen.Add((asset.AssetName.ToLowerInvariant(), asset.Kind)))
            {
                _errors.Add($"bundle '{name}' has two assets named '{asset.AssetName}' ({asset.SourcePath})");
                continue;
            }
            if (Payload(asset) is { } payload)
            {
                writer.Add(asset.AssetName, asset.Kind, payload);
            }
        }
        return writer.Count > 0 ? writer.ToBytes() : null;
    }

    /// <summary>
    /// Reads an asset and, where it has a sidecar, encodes the two together as a sprite sheet. The
    /// caught exception types become an error entry and null, so the other assets are still
    /// processed; other exceptions end the run.
    /// </summary>
    private byte[]? Payload(ContentItem asset)
    {
        try
        {
            var bytes = File.ReadAllBytes(asset.SourcePath);
            var payload = asset.SidecarPath is null ? bytes : SpriteSheet.Encode(bytes, File.ReadAllBytes(asset.SidecarPath));
            Validate(asset, payload);
            return payload;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or JsonException)
        {
            _errors.Add($"'{asset.SourcePath}': {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Decodes only for the exceptions a bad payload raises and drops the result. Kinds not listed
    /// here pass unchecked.
    /// </summary>
    private static void Validate(ContentItem asset, byte[] payload)
    {
        switch (asset.Kind)
        {
            case BundleAssetKind.Texture:
                TextureImage.Decode(asset.AssetName, payload);
                break;
            case BundleAssetKind.SpriteAtlas:
                SpriteSheet.Decode(asset.AssetName, payload);
                break;
            case BundleAssetKind.Material:
                MaterialContent.Decode(asset.AssetName, payload);
                break;
        }
    }

    private PackedBundle Store(string bundleName, byte[] bytes)
    {
        var storedName = ObfuscatorName(bundleName);
        // Masking takes the logical name, not the stored one, because the name decides how the
        // file is treated.
        var stored = options.IsEncrypAB ? AssetMask.Mask(bundleName, bytes, options.Key) : bytes;
        File.WriteAllBytes(Path.Combine(options.OutputDir, storedName), stored);
        // Hash and size describe the bytes on disk, after any masking.
        return new PackedBundle(bundleName, storedName, Convert.ToHexStringLower(MD5.HashData(stored)), stored.Length, options.ResourceVersion);
    }

    private PackedBundle StoreRaw(string relativePath)
    {
        var bytes = File.ReadAllBytes(Path.Combine(options.ContentDir, relativePath));
        var stored = Path.Combine(options.OutputDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(stored)!);
        File.WriteAllBytes(stored, bytes);
        return new PackedBundle(relativePath, relativePath, Convert.ToHexStringLower(MD5.HashData(bytes)), bytes.Length, options.ResourceVersion);
    }

    private void WriteManifestFile(List<PackedBundle> packed)
    {
        // Masking of bundles and enciphering of this text are separate options with separate keys,
        // so either can be on without the other.
        var text = Encoding.UTF8.GetBytes(ManifestText(options, packed));
        var bytes = options.IsReleaseAB ? Xxtea.Encrypt(text, options.DataFileKey) : text;
        File.WriteAllBytes(Path.Combine(options.OutputDir, ManifestFileName), bytes);
    }

    /// <summary>Deletes what an earlier run stored (files named by a 32-digit MD5, the raw files, and the manifest file).</summary>
    private static void RemoveOldOutput(string outputDir)
    {
        var raw = Path.Combine(outputDir, RawFileFolder);
        if (Directory.Exists(raw))
        {
            Directory.Delete(raw, recursive: true);
        }
        foreach (var file in Directory.EnumerateFiles(outputDir))
        {
            var name = Path.GetFileName(file);
            // An MD5 is 16 bytes, hence 32 hex digits. Files with other names are left in place.
            if (name == ManifestFileName || (name.Length == 32 && name.All(Uri.IsHexDigit)))
            {
                File.Delete(file);
            }
        }
    }
}
