/*
 * Collects named payloads and joins them into one array, packed without gaps behind the head. The
 * head stores absolute offsets, so ToBytes measures it first, assigns the offsets, and only then
 * encodes it and copies each payload to its recorded place.
 */
namespace Platform.Bundles;

/// <summary>Builds the bytes of one bundle: assets in the order added, payloads behind the head.</summary>
public sealed class BundleWriter(string bundleName)
{
    private readonly List<(string Name, BundleAssetKind Kind, byte[] Payload)> _assets = new();

    public string BundleName { get; } = bundleName;

    public int Count => _assets.Count;

    public BundleWriter Add(string name, BundleAssetKind kind, byte[] payload)
    {
        _assets.Add((name, kind, payload));
        return this;
    }

    public byte[] ToBytes()
    {
        long offset = BundleHeader.MeasureSize(BundleName, _assets.Select(a => a.Name));
        var entries = new List<BundleEntry>(_assets.Count);
        foreach (var asset in _assets)
        {
            entries.Add(new BundleEntry(asset.Name, asset.Kind, offset, asset.Payload.Length));
            offset += asset.Payload.Length;
        }
        var head = new BundleHeader(BundleName, entries).ToBytes();
        // By now offset is the total size. Bundle "ab" with assets "x" of 10 bytes and "y" of 5
        // has a 56-byte head, offsets 56 and 66, and 71 bytes in all.
        var bytes = new byte[offset];
        head.CopyTo(bytes, 0);
        for (var i = 0; i < entries.Count; i++)
        {
            _assets[i].Payload.CopyTo(bytes, entries[i].Offset);
        }
        return bytes;
    }
}
