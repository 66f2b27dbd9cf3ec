using System.Security.Cryptography;
using Platform.Bundles;

namespace GameFramework;

/// <summary>
/// Fetches a bundle enciphered whole (the configuration tables), deciphers it with <see cref="m_Key"/> (the asset
/// key when empty) and opens it from memory. A failure to decipher ends the load without a bundle.
/// </summary>
public sealed class EncryptedWebAssetBundleLoadRequest(string url, string? key) : FetchedAssetBundleLoadRequest(url)
{
    public readonly string? m_Key = key;

    protected override ContentBundle? Open(byte[] fetched)
    {
        byte[] content;
        try
        {
            content = LocalFileCrypto.DecryptAssetBytes(fetched, m_Key ?? string.Empty);
        }
        catch (CryptographicException e)
        {
            CLog.Error("资源包解密失败[" + Url + "]：" + e.Message);
            return null;
        }
        return ContentBundle.OpenFromMemory(content, Url);
    }
}
