namespace Platform.Net;

/// <summary>Hands each chunk to a callback as it arrives (on the transfer thread), keeping nothing.</summary>
public sealed class StreamingReceiveHandler : ReceiveHandler
{
    private readonly Action<byte[]> _onChunk;
    private readonly Action? _onComplete;

    public StreamingReceiveHandler(Action<byte[]> onChunk, Action? onComplete = null)
    {
        _onChunk = onChunk;
        _onComplete = onComplete;
    }

    protected internal override void ReceiveData(ReadOnlySpan<byte> chunk) => _onChunk(chunk.ToArray());

    protected internal override void CompleteContent() => _onComplete?.Invoke();
}
