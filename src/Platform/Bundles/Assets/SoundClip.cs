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
    public byte[] Bytes { get; } = bytes;

    public SoundFormat Format { get; } = Detect(bytes);

    private static SoundFormat Detect(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith("RIFF"u8) ? SoundFormat.Wav : bytes.StartsWith("OggS"u8) ? SoundFormat.Ogg : SoundFormat.Unknown;
}
