using Platform.Logging;

namespace Platform.Bundles;

/// <summary>Opening a bundle file whose content starts at a byte offset (0, or behind a masking head).</summary>
public sealed class BundleOpenRequest : FrameRequest
{
    internal BundleOpenRequest(string path, long offset)
    {
        Path = path;
        Offset = offset;
    }

    public string Path { get; }

    public long Offset { get; }

    /// <summary>The open bundle once done; null while running and when opening failed.</summary>
    public ContentBundle? Bundle { get; private set; }

    protected override void Complete()
    {
        try
        {
            using var stream = File.OpenRead(Path);
            if (stream.Length < Offset)
            {
                throw new BundleFormatException($"file is {stream.Length} bytes, shorter than its offset {Offset}");
            }
            stream.Position = Offset;
            var header = BundleHeader.Read(stream, stream.Length - Offset);
            Bundle = ContentBundle.Register(header, new FileBundleSource(Path, Offset));
        }
        catch (Exception e) when (e is BundleFormatException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Error = e.Message;
            EngineLog.Warning($"Bundle file '{Path}' couldn't be opened: {e.Message}");
        }
    }
}
