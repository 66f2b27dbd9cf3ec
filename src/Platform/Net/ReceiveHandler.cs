namespace Platform.Net;

/// <summary>Takes the body of a web request as it arrives. Called on the transfer thread, never the main thread.</summary>
public abstract class ReceiveHandler
{
    /// <summary>Total body length the server announced, or null when it gave none.</summary>
    public long? ContentLength { get; internal set; }

    /// <summary>A chunk of the body; the span is only valid during the call.</summary>
    protected internal abstract void ReceiveData(ReadOnlySpan<byte> chunk);

    /// <summary>The whole body has arrived.</summary>
    protected internal virtual void CompleteContent()
    {
    }
}
