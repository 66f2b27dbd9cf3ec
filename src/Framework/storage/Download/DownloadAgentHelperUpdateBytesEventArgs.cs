namespace GameFramework.Download;

/// <summary>A received piece of the body: a block of a buffer the helper reuses, valid only during the call.</summary>
public sealed class DownloadAgentHelperUpdateBytesEventArgs : GameFrameworkEventArgs, IReference
{
    private byte[]? m_Bytes;

    public int Offset { get; private set; }

    public int Length { get; private set; }

    public byte[] GetBytes() => m_Bytes ?? [];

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
        args.m_Bytes = bytes;
        args.Offset = offset;
        args.Length = length;
        return args;
    }

    public override void Clear()
    {
        m_Bytes = null;
        Offset = 0;
        Length = 0;
    }
}
