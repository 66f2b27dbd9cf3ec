using System.Text;

namespace Platform.Bundles;

/// <summary>A text asset (tables and the like): its raw bytes and their UTF-8 text.</summary>
public class TextContent(string name, byte[] bytes) : BundleAsset(name)
{
    private string? _text;

    public override long RuntimeMemorySize => Bytes.Length;

    public byte[] Bytes { get; } = bytes;

    public string Text => _text ??= DecodeText(Bytes);

    private static string DecodeText(byte[] bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        var span = bytes.AsSpan();
        return Encoding.UTF8.GetString(span.StartsWith(preamble) ? span[preamble.Length..] : span);
    }
}
