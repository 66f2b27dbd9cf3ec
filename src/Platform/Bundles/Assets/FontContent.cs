namespace Platform.Bundles;

/// <summary>A font file (TTF or OTF) kept as bytes for the text renderer.</summary>
public sealed class FontContent(string name, byte[] bytes) : BundleAsset(name)
{
    public override long RuntimeMemorySize => Bytes.Length;

    public byte[] Bytes { get; } = bytes;
}
