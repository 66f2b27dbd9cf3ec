using System.Security.Cryptography;
using System.Text;

namespace Platform.Crypto;

/// <summary>
/// XXTEA over a whole byte array as one block, with a trailing length word. Text keys are their UTF-16LE bytes;
/// only the first four key words take part. A wrong key is not detected: it yields garbage or a bad length.
/// </summary>
public static class Xxtea
{
    private const uint Delta = 0x9E3779B9;

    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, KeyBytes(key));

    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
        {
            return data;
        }
        return WordsToBytes(Encrypt(BytesToWords(data, true), BytesToWords(key, false)), false);
    }

    public static byte[] Decrypt(byte[] data, string key) => Decrypt(data, KeyBytes(key));

    /// <exception cref="CryptographicException">The deciphered length word is out of range.</exception>
    public static byte[] Decrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
        {
            return data;
        }
        return WordsToBytes(Decrypt(BytesToWords(data, false), BytesToWords(key, false)), true);
    }

    /// <summary>Enciphers the words in place; fewer than two words are left as they are.</summary>
    public static uint[] Encrypt(uint[] v, uint[] k)
    {
        var n = v.Length;
        if (n < 2)
        {
            return v;
        }
        k = FixKey(k);
        uint z = v[n - 1], sum = 0;
        for (var rounds = 6 + 52 / n; rounds > 0; rounds--)
        {
            sum += Delta;
            var e = (sum >> 2) & 3;
            uint y;
            int p;
            for (p = 0; p < n - 1; p++)
            {
                y = v[p + 1];
                z = v[p] += Mix(z, y, sum, k, p, e);
            }
            y = v[0];
            z = v[n - 1] += Mix(z, y, sum, k, p, e);
        }
        return v;
    }

    /// <summary>Deciphers the words in place; fewer than two words are left as they are.</summary>
    public static uint[] Decrypt(uint[] v, uint[] k)
    {
        var n = v.Length;
        if (n < 2)
        {
            return v;
        }
        k = FixKey(k);
        var rounds = 6 + 52 / n;
        uint y = v[0], sum = unchecked((uint)rounds * Delta);
        while (sum != 0)
        {
            var e = (sum >> 2) & 3;
            uint z;
            int p;
            for (p = n - 1; p > 0; p--)
            {
                z = v[p - 1];
                y = v[p] -= Mix(z, y, sum, k, p, e);
            }
            z = v[n - 1];
            y = v[0] -= Mix(z, y, sum, k, p, e);
            sum -= Delta;
        }
        return v;
    }

    /// <summary>Little-endian words, the last one zero-padded; with the flag one more word holds the byte count.</summary>
    public static uint[] BytesToWords(byte[] data, bool withLength)
    {
        var count = (data.Length + 3) / 4;
        var words = new uint[withLength ? count + 1 : count];
        for (var i = 0; i < data.Length; i++)
        {
            words[i >> 2] |= (uint)data[i] << ((i & 3) << 3);
        }
        if (withLength)
        {
            words[count] = (uint)data.Length;
        }
        return words;
    }

    /// <summary>All words as little-endian bytes, or, with the flag, as many bytes as the last word says.</summary>
    /// <exception cref="CryptographicException">The length word exceeds the bytes there are.</exception>
    public static byte[] WordsToBytes(uint[] data, bool withLength)
    {
        var length = data.Length << 2;
        if (withLength)
        {
            var stated = (int)data[^1];
            if (stated < 0 || stated > length)
            {
                throw new CryptographicException($"XXTEA length word {stated} is out of range for {length} bytes.");
            }
            length = stated;
        }
        var bytes = new byte[length];
        for (var i = 0; i < length; i++)
        {
            bytes[i] = (byte)(data[i >> 2] >> ((i & 3) << 3));
        }
        return bytes;
    }

    private static byte[] KeyBytes(string key) => Encoding.Unicode.GetBytes(key);

    private static uint[] FixKey(uint[] k)
    {
        if (k.Length >= 4)
        {
            return k;
        }
        var fixedKey = new uint[4];
        k.CopyTo(fixedKey, 0);
        return fixedKey;
    }

    private static uint Mix(uint z, uint y, uint sum, uint[] k, int p, uint e) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ e] ^ z));
}
