namespace GameFramework;

/// <summary>Gives a controller class its single, lazily made instance.</summary>
public abstract class ControlBase<T> where T : ControlBase<T>, new()
{
#pragma warning disable CA2211, CA1000 // the controller's well-known single instance
    public static T? instance;

    public static T I => instance ??= new T();
#pragma warning restore CA2211, CA1000

    /// <summary>Forgets the instance; a controller calls it when it disposes so the next access makes a new one.</summary>
    protected static void ResetInstance() => instance = null;
}
