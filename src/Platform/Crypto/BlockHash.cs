using System.Buffers.Binary;

namespace Platform.Crypto;

/// <summary>
/// What MD5 and SHA-256 share: input cut into 64-byte blocks, then a tail of 0x80, zeros and the length in bits.
/// Our own code, so hashing a save or an id does not load the system's crypto library.
/// </summary>
public abstract class BlockHash
{
    protected const int BlockLength = 64;

    private const int StreamBufferLength = 64 * 1024;

    private readonly byte[] _pending = new byte[BlockLength];
    private int _pendingLength;
    private long _totalLength;

    /// <summary>MD5 writes the bit length little-endian, SHA-256 big-endian.</summary>
    protected abstract bool LengthIsBigEndian { get; }

    protected abstract void Compress(ReadOnlySpan<byte> block);

    protected abstract byte[] Digest();

    public void Append(ReadOnlySpan<byte> data)
    {
        _totalLength += data.Length;
        if (_pendingLength > 0)
        {
            var taken = Math.Min(BlockLength - _pendingLength, data.Length);
            data[..taken].CopyTo(_pending.AsSpan(_pendingLength));
            _pendingLength += taken;
            data = data[taken..];
            if (_pendingLength < BlockLength)
            {
                return;
            }
            Compress(_pending);
            _pendingLength = 0;
        }
        for (; data.Length >= BlockLength; data = data[BlockLength..])
        {
            Compress(data[..BlockLength]);
        }
        data.CopyTo(_pending);
        _pendingLength = data.Length;
    }

    public void Append(Stream stream)
    {
        var buffer = new byte[StreamBufferLength];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            Append(buffer.AsSpan(0, read));
        }
    }

    /// <summary>Pads the input and gives the digest; the hash is spent afterwards.</summary>
    public byte[] Finish()
    {
        Span<byte> tail = stackalloc byte[BlockLength * 2];
        tail.Clear();
        _pending.AsSpan(0, _pendingLength).CopyTo(tail);
        tail[_pendingLength] = 0x80;
        var tailLength = _pendingLength + 1 + sizeof(ulong) <= BlockLength ? BlockLength : BlockLength * 2;
        var bitLength = tail.Slice(tailLength - sizeof(ulong), sizeof(ulong));
        var bits = (ulong)_totalLength * 8;
        if (LengthIsBigEndian)
        {
            BinaryPrimitives.WriteUInt64BigEndian(bitLength, bits);
        }
        else
        {
            BinaryPrimitives.WriteUInt64LittleEndian(bitLength, bits);
        }
        for (var offset = 0; offset < tailLength; offset += BlockLength)
        {
            Compress(tail.Slice(offset, BlockLength));
        }
        return Digest();
    }
}
