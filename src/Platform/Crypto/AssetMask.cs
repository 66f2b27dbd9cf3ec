using System.Text;

namespace Platform.Crypto;

/// <summary>
/// How shipped bundles are masked: configuration bundles (names under "data/") are enciphered whole; every other
/// bundle gets a 512-byte head made from the MD5 text of its bytes, which readers skip.
/// </summary>
public static class AssetMask
{
    public const int HeadLength = 512;

    private const string ConfigAssetPrefix = "data/";
    private const int Md5TextLength = 32;

    public static bool IsConfigAsset(string assetName) => assetName.StartsWith(ConfigAssetPrefix, StringComparison.Ordinal);

    /// <summary>The bundle's bytes as they ship: the whole enciphered for a configuration bundle, else head then bytes.</summary>
    public static byte[] Mask(string assetName, byte[] original, string key)
    {
        if (IsConfigAsset(assetName))
        {
            return Xxtea.Encrypt(original, key);
        }
        var head = Head(Convert.ToHexStringLower(Md5.HashData(original)), key);
        var masked = new byte[HeadLength + original.Length];
        head.AsSpan(0, HeadLength).CopyTo(masked);
        original.CopyTo(masked, HeadLength);
        return masked;
    }

    /// <summary>The enciphered, reversed block of the MD5 text repeated to 512 bytes (516 bytes with its length word).</summary>
    public static byte[] Head(string md5Text, string key)
    {
        var md5Bytes = Encoding.ASCII.GetBytes(md5Text);
        var block = new byte[HeadLength];
        for (var i = 0; i < HeadLength; i++)
        {
            block[i] = md5Bytes[i % Md5TextLength];
        }
        Array.Reverse(block);
        return Xxtea.Encrypt(block, key);
    }
}
