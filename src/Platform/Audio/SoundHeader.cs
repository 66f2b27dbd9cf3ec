using System.Buffers.Binary;
using Platform.Bundles;

namespace Platform.Audio;

/// <summary>Reads a clip's length from its header alone, so a backend without a decoder keeps the real clock.</summary>
public static class SoundHeader
{
    private const int VorbisIdHeaderType = 1;

    /// <summary>Seconds of the clip; null when the header cannot be read.</summary>
    public static float? Length(SoundClip clip) => clip.Format switch
    {
        SoundFormat.Wav => WavLength(clip.Bytes),
        SoundFormat.Ogg => OggLength(clip.Bytes),
        _ => null,
    };

    /// <summary>The "data" chunk's size over the "fmt " chunk's bytes per second.</summary>
    private static float? WavLength(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return null;
        }
        uint bytesPerSecond = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var body = offset + 8;
            if (id.SequenceEqual("fmt "u8) && body + 12 <= bytes.Length)
            {
                bytesPerSecond = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(body + 8, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                var dataBytes = Math.Min(size, (uint)(bytes.Length - body));
                return bytesPerSecond == 0 ? null : (float)((double)dataBytes / bytesPerSecond);
            }
            // Chunks are padded to an even size.
            var next = body + (long)size + (size & 1);
            if (next > bytes.Length)
            {
                return null;
            }
            offset = (int)next;
        }
        return null;
    }

    /// <summary>The last page's sample position over the rate of the first page's identification header.</summary>
    private static float? OggLength(ReadOnlySpan<byte> bytes)
    {
        var rate = VorbisSampleRate(bytes);
        var last = bytes.LastIndexOf("OggS"u8);
        if (rate is null or 0 || last < 0 || last + 14 > bytes.Length)
        {
            return null;
        }
        var samples = BinaryPrimitives.ReadInt64LittleEndian(bytes.Slice(last + 6, 8));
        return samples < 0 ? null : (float)((double)samples / rate.Value);
    }

    private static uint? VorbisSampleRate(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 27)
        {
            return null;
        }
        var segments = bytes[26];
        var packet = 27 + segments;
        if (packet + 16 > bytes.Length || bytes[packet] != VorbisIdHeaderType || !bytes.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            return null;
        }
        return BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(packet + 12, 4));
    }
}
