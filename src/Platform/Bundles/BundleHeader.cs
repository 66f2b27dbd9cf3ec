/*
 * Writes and parses the table that tells where each asset of a bundle lies. BundleWriter calls
 * MeasureSize to place payloads, then ToBytes, which fills an array of that size through
 * SpanWriter. Read goes the other way for files and memory alike, checking magic, version, count
 * and each entry's range before a header exists. Its field order, that of ToBytes and the sum in
 * MeasureSize describe one layout and must change together. Bad input ends in
 * BundleFormatException, which the code opening bundles catches.
 */
using System.Buffers.Binary;
using System.Text;

namespace Platform.Bundles;

/// <summary>
/// The head of a bundle: magic "TLB1", u16 format version, u16 flags, the bundle name, a u32 asset count and the
/// asset table (name, u8 kind, u64 offset, u64 length). Little-endian; strings are a u16 byte count and UTF-8.
/// Offsets count from the first byte of the head, so the same bytes open at any file offset or in memory.
/// </summary>
public sealed class BundleHeader
{
    public const ushort FormatVersion = 1;
    private static readonly byte[] s_magic = "TLB1"u8.ToArray();
    private const int MaxAssets = 1 << 20;
    /// <summary>
    /// The smallest table row, with an empty name: 19 bytes. Read divides the content length by it
    /// to bound the asset count.
    /// </summary>
    private const int MinEntrySize = 2 + 1 + 8 + 8;

    public BundleHeader(string bundleName, IReadOnlyList<BundleEntry> entries)
    {
        BundleName = bundleName;
        Entries = entries;
    }

    public string BundleName { get; }

    public IReadOnlyList<BundleEntry> Entries { get; }

    /// <summary>Bytes the head takes for the given names, so a writer can place the payloads behind it.</summary>
    public static int MeasureSize(string bundleName, IEnumerable<string> assetNames) =>
        s_magic.Length + 2 + 2 + 2 + Encoding.UTF8.GetByteCount(bundleName) + 4
        + assetNames.Sum(name => 2 + Encoding.UTF8.GetByteCount(name) + 1 + 8 + 8);

    public byte[] ToBytes()
    {
        // The array gets its full size before the first write and cannot grow, so a field written
        // below but not counted in MeasureSize would run past its end and throw.
        var size = MeasureSize(BundleName, Entries.Select(e => e.Name));
        var bytes = new byte[size];
        var writer = new SpanWriter(bytes);
        writer.Write(s_magic);
        writer.WriteUInt16(FormatVersion);
        // The flags are written as zero, and Read skips them without a check.
        writer.WriteUInt16(0);
        writer.WriteString(BundleName);
        writer.WriteUInt32((uint)Entries.Count);
        foreach (var entry in Entries)
        {
            writer.WriteString(entry.Name);
            writer.WriteByte((byte)entry.Kind);
            writer.WriteUInt64((ulong)entry.Offset);
            writer.WriteUInt64((ulong)entry.Length);
        }
        return bytes;
    }

    /// <summary>Parses a head from a stream placed at the content start; checks every entry lies inside the content.</summary>
    public static BundleHeader Read(Stream stream, long contentLength)
    {
        // The reader is not disposed and leaves the stream open, because the stream belongs to the
        // caller.
        var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            // ReadBytes returns fewer bytes at the end of the stream instead of throwing, so
            // content shorter than the magic is reported as wrong magic, not as truncated.
            var magic = reader.ReadBytes(s_magic.Length);
            if (!magic.AsSpan().SequenceEqual(s_magic))
            {
                throw new BundleFormatException("not a bundle (wrong magic)");
            }
            var version = reader.ReadUInt16();
            if (version != FormatVersion)
            {
                throw new BundleFormatException($"unsupported bundle format version {version}");
            }
            reader.ReadUInt16();
            var name = ReadString(reader);
            var count = reader.ReadUInt32();
            // Tested before the list is allocated, so a corrupt count cannot reserve a huge block.
            // Content of 190 bytes, for example, allows at most 190 / 19 = 10 assets.
            if (count > MaxAssets || count > contentLength / MinEntrySize)
            {
                throw new BundleFormatException($"asset count {count} is implausible");
            }
            var entries = new List<BundleEntry>((int)count);
            for (var i = 0; i < count; i++)
            {
                entries.Add(ReadEntry(reader, contentLength));
            }
            return new BundleHeader(name, entries);
        }
        catch (EndOfStreamException)
        {
            throw new BundleFormatException("bundle head is truncated");
        }
    }

    private static BundleEntry ReadEntry(BinaryReader reader, long contentLength)
    {
        var name = ReadString(reader);
        var kind = (BundleAssetKind)reader.ReadByte();
        if (!Enum.IsDefined(kind))
        {
            throw new BundleFormatException($"asset '{name}' has unknown kind {(byte)kind}");
        }
        var offset = reader.ReadUInt64();
        var length = reader.ReadUInt64();
        // Subtracts instead of adding offset and length, whose sum could wrap around. The first
        // test keeps the subtraction from going below zero: with 100 bytes of content and offset
        // 90, a length of 10 passes and 11 fails. Values that pass are no larger than
        // contentLength, so the casts to long below are lossless.
        if (offset > (ulong)contentLength || length > (ulong)contentLength - offset)
        {
            throw new BundleFormatException($"asset '{name}' lies beyond the end of the bundle (truncated?)");
        }
        return new BundleEntry(name, kind, (long)offset, (long)length);
    }

    private static string ReadString(BinaryReader reader)
    {
        var length = reader.ReadUInt16();
        var bytes = reader.ReadBytes(length);
        // A short read gives a short array without an exception, so one is raised here for Read to
        // report as a truncated head.
        if (bytes.Length != length)
        {
            throw new EndOfStreamException();
        }
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// A cursor over a fixed span: each write advances the position by the bytes it wrote. It is a
    /// mutable struct, so a copy would keep its own position; use it through a single local.
    /// </summary>
    private ref struct SpanWriter(Span<byte> target)
    {
        private readonly Span<byte> _target = target;
        private int _position;

        public void Write(ReadOnlySpan<byte> bytes)
        {
            bytes.CopyTo(_target[_position..]);
            _position += bytes.Length;
        }

        public void WriteByte(byte value) => _target[_position++] = value;

        public void WriteUInt16(ushort value)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(_target[_position..], value);
            _position += 2;
        }

        public void WriteUInt32(uint value)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(_target[_position..], value);
            _position += 4;
        }

        public void WriteUInt64(ulong value)
        {
            BinaryPrimitives.WriteUInt64LittleEndian(_target[_position..], value);
            _position += 8;
        }

        public void WriteString(string text)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            // The limit counts UTF-8 bytes, not characters, because the prefix is a u16. Exceeding
            // it takes over 21,000 characters, so the 40-character slice in the message is within
            // range.
            if (bytes.Length > ushort.MaxValue)
            {
                throw new ArgumentException($"name too long for a bundle: {text[..40]}...");
            }
            WriteUInt16((ushort)bytes.Length);
            Write(bytes);
        }
    }
}
