namespace Platform.NativeSdk;

/// <summary>A component that receives native answers: it names its receivers once, in an explicit table.</summary>
public interface INativeReceiver
{
    void RegisterReceivers(NativeReceiverTable receivers);
}
