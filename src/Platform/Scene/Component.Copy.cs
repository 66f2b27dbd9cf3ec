namespace Platform.Scene;

public abstract partial class Component
{
    /// <summary>
    /// Called on a copy made by <see cref="SceneObject.Instantiate"/>, before its <see cref="OnCreated"/>, with the
    /// component it was copied from; fields holding state other than arrays and lists can be copied here.
    /// </summary>
    protected virtual void OnCopied(Component original) { }

    /// <summary>A field-by-field copy with none of the engine's state: not attached, created, started or destroyed.</summary>
    internal Component CopyDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.IsDestroyed = false;
        copy.IsCreated = false;
        copy.IsStarted = false;
        copy.IsLive = false;
        return copy;
    }

    internal void CallCopied(Component original) => OnCopied(original);
}
