using Platform.Scene;

namespace GameFramework;

/// <summary>Gives a controller class its single, lazily made instance, kept in the running world's services.</summary>
public abstract class ControlBase<T> where T : ControlBase<T>, new()
{
#pragma warning disable CA1000 // the controller's well-known single instance
    public static T I => WorldServices.Current.Get<T>();
#pragma warning restore CA1000

    /// <summary>Forgets the instance; a controller calls it when it disposes so the next access makes a new one.</summary>
    protected static void ResetInstance() => WorldServices.Current.Remove<T>();
}
