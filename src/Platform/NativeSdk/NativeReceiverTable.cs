namespace Platform.NativeSdk;

/// <summary>One component's answer receivers by method name (case-sensitive).</summary>
public sealed class NativeReceiverTable
{
    private readonly Dictionary<string, Action<string?>> _receivers = new(StringComparer.Ordinal);

    /// <summary>A receiver that takes the answer's text.</summary>
    public void Add(string method, Action<string?> receiver) => _receivers.Add(method, receiver);

    /// <summary>A receiver without argument: the answer's text, if any, is not passed on.</summary>
    public void Add(string method, Action receiver) => _receivers.Add(method, _ => receiver());

    public IEnumerable<string> Methods => _receivers.Keys;

    public bool TryGet(string method, out Action<string?> receiver) => _receivers.TryGetValue(method, out receiver!);
}
