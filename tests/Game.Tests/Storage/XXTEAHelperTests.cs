/*
 * Checks XXTEAHelper at two levels: byte arrays under text or byte keys, where padding and a
 * length word are added, and raw blocks of uint words. Fixed vectors pin the exact output, so a
 * change that still round-trips but alters the stored format is caught. The remaining tests cover
 * round trips, key handling, wrong keys and the limits of the length word.
 */
using GameFramework.Tests.Support;
using System.Security.Cryptography;
using System.Text;

namespace GameFramework.Tests.Storage;

[EngineFree]
public class XXTEAHelperTests
{
    /// <summary>
    /// Repeatable test data: the cast keeps the low eight bits, so index 0 gives 7, 1 gives 38 and
    /// 9 gives 286 - 256 = 30.
    /// </summary>
    private static byte[] Bytes(int length) => Enumerable.Range(0, length).Select(i => (byte)(i * 31 + 7)).ToArray();

    /// <summary>
    /// Input is padded to whole four-byte words and one length word is added: 5 bytes become 8,
    /// plus 4 makes 12.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(8, 12)]
    [InlineData(9, 16)]
    public void Output_holds_the_padded_words_and_the_length_word(int length, int expected)
    {
        Assert.Equal(expected, XXTEAHelper.Encrypt(Bytes(length), "kemRap").Length);
    }

    [Fact]
    public void Every_length_up_to_a_few_hundred_and_a_large_buffer_round_trip()
    {
        foreach (var length in Enumerable.Range(1, 300).Append(1 << 20))
        {
            var plain = Bytes(length);
            var cipher = XXTEAHelper.Encrypt(plain, "Rv3nTq8w");
            Assert.Equal(plain, XXTEAHelper.Decrypt(cipher, "Rv3nTq8w"));
        }
    }

    [Fact]
    public void Empty_input_is_returned_as_the_same_array()
    {
        var empty = Array.Empty<byte>();
        // Empty input skips the cipher and gains no length word, so callers get their own array
        // back.
        Assert.Same(empty, XXTEAHelper.Encrypt(empty, "k"));
        Assert.Same(empty, XXTEAHelper.Decrypt(empty, "k"));
    }

    [Fact]
    public void Word_level_vector_of_the_published_algorithm()
    {
        // Zero key over two zero words, and a three-word block; computed with an independent implementation.
        Assert.Equal(new uint[] { 0x053704AB, 0x575D8C80 }, XXTEAHelper.Encrypt(new uint[2], new uint[4]));
        // The word overloads add neither padding nor a length word: three words in, three out.
        var block = XXTEAHelper.Encrypt(new uint[] { 0x01234567, 0x89ABCDEF, 0xDEADBEEF }, new uint[] { 0x00112233, 0x44556677, 0x8899AABB, 0xCCDDEEFF });
        Assert.Equal(new uint[] { 0x8BC9B9E1, 0xAD71315C, 0xE593CFE5 }, block);
        Assert.Equal(new uint[] { 0x01234567, 0x89ABCDEF, 0xDEADBEEF }, XXTEAHelper.Decrypt(block, new uint[] { 0x00112233, 0x44556677, 0x8899AABB, 0xCCDDEEFF }));
    }

    [Fact]
    public void Save_key_bytes_match_an_independent_computation()
    {
        // "Pelloway" under "kemRap" as UTF-16LE with four zero bytes; computed with an independent implementation.
        Assert.Equal(Convert.FromHexString("9cdbf8897b9c27df0284af78"), XXTEAHelper.Encrypt(Encoding.ASCII.GetBytes("Pelloway"), "kemRap"));
    }

    [Fact]
    public void Text_keys_are_their_utf16_bytes_and_only_the_first_eight_characters_count()
    {
        var plain = Bytes(40);
        var keyBytes = Encoding.Unicode.GetBytes("kemRap");
        Assert.Equal(XXTEAHelper.Encrypt(plain, "kemRap"), XXTEAHelper.Encrypt(plain, keyBytes));
        // Six characters are 12 bytes in UTF-16, and a short key is filled with zeros to 16, so
        // spelling out the four zeros changes nothing.
        Assert.Equal(XXTEAHelper.Encrypt(plain, "kemRap"), XXTEAHelper.Encrypt(plain, [.. keyBytes, 0, 0, 0, 0]));
        // Eight characters already fill the 16 key bytes, so "ru" is ignored; the next check shows
        // that the eighth character still counts.
        Assert.Equal(XXTEAHelper.Encrypt(plain, "PomTakVeru"), XXTEAHelper.Encrypt(plain, "PomTakVe"));
        Assert.NotEqual(XXTEAHelper.Encrypt(plain, "PomTakVeru"), XXTEAHelper.Encrypt(plain, "PomTakVa"));
    }

    [Fact]
    public void Another_key_never_gives_back_the_plaintext()
    {
        foreach (var length in new[] { 5, 16, 100, 1000 })
        {
            var plain = Bytes(length);
            var cipher = XXTEAHelper.Encrypt(plain, "kemRap");
            try
            {
                // A wrong key may also decrypt to a length word that happens to be in range; the
                // bytes returned must then differ from the plaintext.
                Assert.NotEqual(plain, XXTEAHelper.Decrypt(cipher, "Rv3nTq8w"));
            }
            catch (CryptographicException)
            {
                // A length word out of range is the usual outcome.
            }
        }
    }

    /// <summary>
    /// A lone word is not decrypted but read as the length, which may be at most its own 4 bytes,
    /// so 5 and a set top bit are refused. The two-byte input is first padded to a full word. An
    /// expected length of -1 stands for the exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 3, 0, 0, 0 }, 3)]
    [InlineData(new byte[] { 0, 0, 0, 0 }, 0)]
    [InlineData(new byte[] { 4, 0, 0, 0 }, 4)]
    [InlineData(new byte[] { 5, 0, 0, 0 }, -1)]
    [InlineData(new byte[] { 0, 0, 0, 0x80 }, -1)]
    [InlineData(new byte[] { 2, 0 }, 2)]
    public void A_single_word_is_its_own_length_word(byte[] data, int expectedLength)
    {
        if (expectedLength < 0)
        {
            Assert.Throws<CryptographicException>(() => XXTEAHelper.Decrypt(data, "k"));
            return;
        }
        var plain = XXTEAHelper.Decrypt(data, "k");
        // The plaintext is the start of the same word: { 3, 0, 0, 0 } gives { 3, 0, 0 }.
        Assert.Equal(data.Concat(new byte[4]).Take(expectedLength), plain);
    }
}
