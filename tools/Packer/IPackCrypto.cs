namespace Pelloway.Packer;

/// <summary>The framework's cipher and file masking, as the packer uses them.</summary>
public interface IPackCrypto
{
    /// <summary>XXTEA over the whole array with a text key.</summary>
    byte[] Encrypt(byte[] data, string key);

    /// <summary>Masks a stored bundle in place: a 512-byte head, or for "data/" names the whole file enciphered.</summary>
    void MaskFile(string bundleName, string path, string key);
}
