using System.Globalization;

namespace GameFramework;

/// <summary>One bundle line of a patch manifest.</summary>
public sealed class PatchElement
{
    public string EName = string.Empty;
    public string ObfuscatorName = string.Empty;
    public string MD5 = string.Empty;
    public ulong Size;
    public int Version;

    /// <summary>Always false after parsing; the manifest's own flag is the one that counts.</summary>
    public bool IsEncrypAB;

    /// <summary>The element as one manifest line: name, stored name, MD5, size and version joined by "|".</summary>
    public string GetFileString() => string.Join('|', EName, ObfuscatorName, MD5,
        Size.ToString(CultureInfo.InvariantCulture), Version.ToString(CultureInfo.InvariantCulture));
}
