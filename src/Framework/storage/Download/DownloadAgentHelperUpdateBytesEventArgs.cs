namespace GameFramework.Download;

/// <summary>A received piece of the body: a block of a buffer the helper reuses, valid only during the call.</summary>
public sealed class DownloadAgentHelperUpdateBytesEventArgs : GameFrameworkEventArgs, IReference
{
    private byte[]? _bytes;

    public int Offset { get; private set; }

    public int Length { get; private set; }

    public byte[] GetBytes() => _bytes ?? [];

    public static DownloadAgentHelperUpdateBytesEventArgs Create(byte[]? bytes, int offset, int length)
    {
        if (bytes is null)
        {
            throw new GameFrameworkException("Create DownloadAgentHelperUpdateBytesEventArgs: Bytes is invalid.");
        }
        if (offset < 0 || offset >= bytes.Length)
        {
            throw new GameFrameworkException("Create DownloadAgentHelperUpdateBytesEventArgs: Offset is invalid.");
        }
        if (length < 1 || offset + length > bytes.Length)
        {
            throw new GameFrameworkException("Create DownloadAgentHelperUpdateBytesEventArgs: Length is invalid.");
        }
        var args = ReferencePool.Acquire<DownloadAgentHelperUpdateBytesEventArgs>();
        args._bytes = bytes;
        args.Offset = offset;
        args.Length = length;
        return args;
    }

    public override void Clear()
    {
        _bytes = null;
        Offset = 0;
        Length = 0;
    }
}
