namespace Platform.Net;

/// <summary>Keeps the whole body in memory. Once disposed it keeps what arrived and takes no more.</summary>
public sealed class MemoryReceiveHandler : ReceiveHandler, IDisposable
{
    private readonly MemoryStream _buffer = new();
    private bool _disposed;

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
            if (!_disposed)
            {
                _buffer.Write(chunk);
            }
        }
    }

    public void Dispose()
    {
        lock (_buffer)
        {
            _disposed = true;
            _buffer.Dispose();
        }
    }
}
