using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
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

    /// <summary>The bytes are copied once into the result, which the cipher then works on in place.</summary>
    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
        {
            return data;
        }
        var count = (data.Length + 3) / 4;
        var result = new byte[(count + 1) * 4];
        data.CopyTo(result, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(result.AsSpan(count * 4), (uint)data.Length);
        var words = AsWords(result);
        Encipher(words, PackKey(key, stackalloc uint[4]));
        SwapOnBigEndian(words);
        return result;
    }

    public static byte[] Decrypt(byte[] data, string key) => Decrypt(data, KeyBytes(key));

    /// <summary>Deciphers in a pooled working copy; the only array made is the plaintext.</summary>
    /// <exception cref="CryptographicException">The deciphered length word is out of range.</exception>
    public static byte[] Decrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
        {
            return data;
        }
        var size = (data.Length + 3) / 4 * 4;
        var work = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            var block = work.AsSpan(0, size);
            data.CopyTo(block);
            block[data.Length..].Clear();
            var words = AsWords(block);
            Decipher(words, PackKey(key, stackalloc uint[4]));
            SwapOnBigEndian(words);
            return block[..StatedLength(block)].ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(work);
        }
    }

    /// <summary>Enciphers the words in place; fewer than two words are left as they are.</summary>
    public static uint[] Encrypt(uint[] v, uint[] k)
    {
        Encipher(v, FixKey(k, stackalloc uint[4]));
        return v;
    }

    /// <summary>Deciphers the words in place; fewer than two words are left as they are.</summary>
    public static uint[] Decrypt(uint[] v, uint[] k)
    {
        Decipher(v, FixKey(k, stackalloc uint[4]));
        return v;
    }

    /// <summary>Little-endian words, the last one zero-padded; with the flag one more word holds the byte count.</summary>
    public static uint[] BytesToWords(byte[] data, bool withLength)
    {
        var count = (data.Length + 3) / 4;
        var words = new uint[withLength ? count + 1 : count];
        var bytes = MemoryMarshal.AsBytes(words.AsSpan());
        data.CopyTo(bytes);
        if (withLength)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(bytes[(count * 4)..], (uint)data.Length);
        }
        SwapOnBigEndian(words);
        return words;
    }

    /// <summary>All words as little-endian bytes, or, with the flag, as many bytes as the last word says.</summary>
    /// <exception cref="CryptographicException">The length word exceeds the bytes there are.</exception>
    public static byte[] WordsToBytes(uint[] data, bool withLength)
    {
        var bytes = new byte[data.Length * 4];
        var words = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        data.CopyTo(words);
        SwapOnBigEndian(words);
        return withLength ? bytes[..StatedLength(bytes)] : bytes;
    }

    private static int StatedLength(ReadOnlySpan<byte> block)
    {
        var stated = (int)BinaryPrimitives.ReadUInt32LittleEndian(block[^4..]);
        if (stated < 0 || stated > block.Length)
        {
            throw new CryptographicException($"XXTEA length word {stated} is out of range for {block.Length} bytes.");
        }
        return stated;
    }

    private static void Encipher(Span<uint> v, ReadOnlySpan<uint> k)
    {
        var n = v.Length;
        if (n < 2)
        {
            return;
        }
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
    }

    private static void Decipher(Span<uint> v, ReadOnlySpan<uint> k)
    {
        var n = v.Length;
        if (n < 2)
        {
            return;
        }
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
    }

    /// <summary>A block of stored (little-endian) bytes as words the machine can compute with.</summary>
    private static Span<uint> AsWords(Span<byte> block)
    {
        var words = MemoryMarshal.Cast<byte, uint>(block);
        SwapOnBigEndian(words);
        return words;
    }

    /// <summary>Turns words between the stored little-endian order and the machine's, both ways.</summary>
    private static void SwapOnBigEndian(Span<uint> words)
    {
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(words, words);
        }
    }

    /// <summary>The first four key words, zero-padded, packed as the data is.</summary>
    private static ReadOnlySpan<uint> PackKey(byte[] key, Span<uint> into)
    {
        into.Clear();
        var bytes = MemoryMarshal.AsBytes(into);
        key.AsSpan(0, Math.Min(key.Length, bytes.Length)).CopyTo(bytes);
        SwapOnBigEndian(into);
        return into;
    }

    private static byte[] KeyBytes(string key) => Encoding.Unicode.GetBytes(key);

    private static ReadOnlySpan<uint> FixKey(uint[] k, Span<uint> padded)
    {
        if (k.Length >= 4)
        {
            return k;
        }
        padded.Clear();
        k.CopyTo(padded);
        return padded;
    }

    private static uint Mix(uint z, uint y, uint sum, ReadOnlySpan<uint> k, int p, uint e) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(int)((uint)(p & 3) ^ e)] ^ z));
}
