using System.Security.Cryptography;
using Platform.Crypto;

namespace GameFramework;

/// <summary>The framework's name for the XXTEA cipher the platform implements, so the packer enciphers with the same code.</summary>
public static class XXTEAHelper
{
    public static byte[] Encrypt(byte[] data, string key) => Xxtea.Encrypt(data, key);

    public static byte[] Encrypt(byte[] data, byte[] key) => Xxtea.Encrypt(data, key);

    public static byte[] Decrypt(byte[] data, string key) => Xxtea.Decrypt(data, key);

    /// <exception cref="CryptographicException">The deciphered length word is out of range.</exception>
    public static byte[] Decrypt(byte[] data, byte[] key) => Xxtea.Decrypt(data, key);

    public static uint[] Encrypt(uint[] v, uint[] k) => Xxtea.Encrypt(v, k);

    public static uint[] Decrypt(uint[] v, uint[] k) => Xxtea.Decrypt(v, k);

    public static uint[] BytesToWords(byte[] data, bool withLength) => Xxtea.BytesToWords(data, withLength);

    public static byte[] WordsToBytes(uint[] data, bool withLength) => Xxtea.WordsToBytes(data, withLength);
}
