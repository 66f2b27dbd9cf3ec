/*
 * Computes 16-byte MD5 digests on top of the block splitting and padding in BlockHash. HashData
 * makes a fresh instance, appends the input and finishes it; those base methods call back into
 * Compress for each 64-byte block, and Finish ends with Digest. The four state words carry over
 * from block to block, so one instance serves one message.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Platform.Crypto;

/// <summary>MD5 (RFC 1321).</summary>
public sealed class Md5 : BlockHash
{
    public const int DigestLength = 16;

    private static readonly int[] s_shifts = [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    /// <summary>The integer part of 2^32 · |sin(i + 1)|, as the algorithm defines its constants.</summary>
    private static readonly uint[] s_sines = Enumerable.Range(1, 64)
        .Select(static i => (uint)(Math.Abs(Math.Sin(i)) * 4294967296.0))
        .ToArray();

    private uint _a = 0x67452301;
    private uint _b = 0xefcdab89;
    private uint _c = 0x98badcfe;
    private uint _d = 0x10325476;

    protected override bool LengthIsBigEndian => false;

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        var md5 = new Md5();
        md5.Append(data);
        return md5.Finish();
    }

    public static byte[] HashData(Stream stream)
    {
        var md5 = new Md5();
        md5.Append(stream);
        return md5.Finish();
    }

    protected override void Compress(ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[16];
        for (var i = 0; i < words.Length; i++)
        {
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(block[(i * 4)..]);
        }
        uint a = _a, b = _b, c = _c, d = _d;
        for (var i = 0; i < 64; i++)
        {
            // Each run of 16 steps has its own mixing function and reads the 16 words in its own
            // order: step 17 takes word (5 * 17 + 1) % 16 = 6.
            var (mix, word) = (i / 16) switch
            {
                0 => ((b & c) | (~b & d), i),
                1 => ((d & b) | (~d & c), ((5 * i) + 1) % 16),
                2 => (b ^ c ^ d, ((3 * i) + 5) % 16),
                _ => (c ^ (b | ~d), 7 * i % 16),
            };
            // Computed before the variables shift round, because it needs the old a. The shift
            // leaves b alone, so the sum lands on the old b, which c now holds too. Step 17
            // rotates by s_shifts[5] = 9.
            var rotated = BitOperations.RotateLeft(mix + a + s_sines[i] + words[word], s_shifts[((i / 16) * 4) + (i % 4)]);
            (a, d, c) = (d, c, b);
            b += rotated;
        }
        // Added to the state from before the block, not stored over it, which chains the blocks
        // together.
        _a += a;
        _b += b;
        _c += c;
        _d += d;
    }

    protected override byte[] Digest()
    {
        var digest = new byte[DigestLength];
        BinaryPrimitives.WriteUInt32LittleEndian(digest, _a);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4), _b);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(8), _c);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(12), _d);
        return digest;
    }
}
