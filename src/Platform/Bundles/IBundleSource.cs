namespace Platform.Bundles;

/// <summary>Where an open bundle's bytes are: memory, or a file behind a byte offset.</summary>
internal interface IBundleSource
{
    byte[] ReadPayload(BundleEntry entry);
}

internal sealed class MemoryBundleSource(byte[] content) : IBundleSource
{
    public byte[] ReadPayload(BundleEntry entry) => content.AsSpan((int)entry.Offset, (int)entry.Length).ToArray();
}

/// <summary>Reads payloads from the file on demand, so an open bundle costs only its head in memory.</summary>
internal sealed class FileBundleSource(string path, long contentStart) : IBundleSource
{
    public byte[] ReadPayload(BundleEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var handle = File.OpenHandle(path);
        var read = 0;
        while (read < bytes.Length)
        {
            var count = RandomAccess.Read(handle, bytes.AsSpan(read), contentStart + entry.Offset + read);
            if (count == 0)
            {
                throw new InvalidDataException($"bundle file '{path}' ended inside asset '{entry.Name}'");
            }
            read += count;
        }
        return bytes;
    }
}
