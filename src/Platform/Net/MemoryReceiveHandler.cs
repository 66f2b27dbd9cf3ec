namespace Platform.Net;

/// <summary>Keeps the whole body in memory.</summary>
public sealed class MemoryReceiveHandler : ReceiveHandler
{
    private readonly MemoryStream _buffer = new();

    public byte[] Data
    {
        get
        {
            lock (_buffer)
            {
                return _buffer.ToArray();
            }
        }
    }

    protected internal override void ReceiveData(ReadOnlySpan<byte> chunk)
    {
        lock (_buffer)
        {
            _buffer.Write(chunk);
        }
    }
}
