using Platform.Audio;

namespace Platform.Bundles;

public enum SoundFormat
{
    Unknown,
    Wav,
    Ogg,
}

/// <summary>An audio clip, kept encoded; the audio backend decodes it.</summary>
public sealed class SoundClip(string name, byte[] bytes) : BundleAsset(name)
{
    private const int DecodedBytesPerSecond = 44100 * 2 * 2;

    /// <summary>Decoded 16-bit stereo samples at 44.1 kHz for the clip's length; the encoded size when the header tells none.</summary>
    public override long RuntimeMemorySize => SoundHeader.Length(this) is { } seconds ? (long)(seconds * DecodedBytesPerSecond) : Bytes.Length;

    public byte[] Bytes { get; } = bytes;

    public SoundFormat Format { get; } = Detect(bytes);

    private static SoundFormat Detect(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith("RIFF"u8) ? SoundFormat.Wav : bytes.StartsWith("OggS"u8) ? SoundFormat.Ogg : SoundFormat.Unknown;
}
