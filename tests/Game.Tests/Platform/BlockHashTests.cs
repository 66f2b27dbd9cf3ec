/*
 * Checks the platform's Md5 and Sha256 in two ways: against fixed SHA-256 digests, and against the
 * system library for lengths that stress block handling. The second theory hashes the same bytes
 * whole and through InPieces, and for MD5 from a stream too, so each route must give one digest.
 */
using GameFramework.Tests.Support;
using System.Text;
using Platform.Crypto;
using SystemMd5 = System.Security.Cryptography.MD5;
using SystemSha256 = System.Security.Cryptography.SHA256;

namespace GameFramework.Tests.Platform;

[EngineFree]
public sealed class BlockHashTests
{
    /// <summary>Lengths around the padding's edges (55, 56, 63, 64 bytes and a block on), and a few long ones.</summary>
    public static TheoryData<int> Lengths => [0, 1, 3, 55, 56, 57, 63, 64, 65, 119, 120, 127, 128, 129, 1000, 65_536, 200_003];

    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Sha256_gives_the_published_digests(string text, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes(text))));

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Both_agree_with_the_system_library_whole_in_pieces_and_from_a_stream(int length)
    {
        // Repeatable data; the shifted term varies the pattern, since i * 131 alone repeats every
        // 256 bytes.
        var data = Enumerable.Range(0, length).Select(i => (byte)((i * 131) ^ (i >> 5))).ToArray();
        var (md5, sha) = (SystemMd5.HashData(data), SystemSha256.HashData(data));

        Assert.Equal(md5, Md5.HashData(data));
        Assert.Equal(sha, Sha256.HashData(data));
        Assert.Equal(md5, Md5.HashData(new MemoryStream(data)));
        Assert.Equal(md5, InPieces(new Md5(), data));
        Assert.Equal(sha, InPieces(new Sha256(), data));
    }

    /// <summary>Fed in uneven pieces, so a piece often ends inside a block.</summary>
    private static byte[] InPieces(BlockHash hash, byte[] data)
    {
        // Piece sizes run 1, 4, 13, 40, 24 and stay within 1 to 97. Empty data skips the loop and
        // goes straight to Finish.
        for (var (offset, piece) = (0, 1); offset < data.Length; offset += piece, piece = piece * 3 % 97 + 1)
        {
            // The last piece is cut to what is left.
            hash.Append(data.AsSpan(offset, Math.Min(piece, data.Length - offset)));
        }
        return hash.Finish();
    }
}
