/*
 * Looks up function offsets by walking an ELF file's section headers. Find loads the whole file,
 * and for each symbol table section it locates the linked string table and hands both to
 * ReadTable, which adds matches to the one dictionary Find returns. A file with another header, or
 * one stripped of its full symbol table, gives an empty dictionary, so callers must expect names
 * to be missing.
 */
using System.Buffers.Binary;
using System.Text;

namespace Platform.Desktop;

/// <summary>Reads the offsets of named functions from the full symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;

    /// <summary>Each name found, with its value (its offset in the loaded image); names not in the table are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var file = File.ReadAllBytes(path);
        // Bytes 4 and 5 give the word size and byte order; 2 and 1 mean 64-bit and little-endian,
        // the only layout the fixed offsets below fit.
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[4] != 2 || file[5] != 1)
        {
            return found;
        }
        var sectionsAt = (int)ReadLong(file, 0x28);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sectionsAt + i * sectionSize;
            if (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(header + 4)) != SymbolTableType)
            {
                continue;
            }
            // The header's link field is a section index, not an offset: index 5 with 64-byte
            // headers is the header 320 bytes into the table.
            var strings = sectionsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(header + 0x28)) * sectionSize;
            ReadTable(file, (int)ReadLong(file, header + 0x18), (int)ReadLong(file, header + 0x20), (int)ReadLong(file, strings + 0x18), names, found);
        }
        return found;
    }

    private static void ReadTable(byte[] file, int at, int length, int stringsAt, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        // Stops before a partial last entry: a length of 60 gives two symbols and leaves 12 bytes
        // unread.
        for (var symbol = at; symbol + SymbolSize <= at + length; symbol += SymbolSize)
        {
            var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(symbol));
            var end = Array.IndexOf(file, (byte)0, nameAt);
            var name = Encoding.ASCII.GetString(file, nameAt, end - nameAt);
            if (names.Contains(name))
            {
                // A name that occurs more than once keeps the value read last.
                found[name] = ReadLong(file, symbol + 8);
            }
        }
    }

    private static ulong ReadLong(byte[] file, int at) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at));
}
