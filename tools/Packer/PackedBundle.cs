namespace Pelloway.Packer;

/// <summary>One bundle as written: its logical name, stored file name, MD5 and size of the stored file.</summary>
public sealed record PackedBundle(string EName, string ObfuscatorName, string MD5, long Size, int Version)
{
    public string ToManifestLine() => string.Join('|', EName, ObfuscatorName, MD5,
        Size.ToString(System.Globalization.CultureInfo.InvariantCulture), Version.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
