namespace GameFramework;

/// <summary>Base of the framework's event-argument records; <see cref="Clear"/> readies a record for reuse.</summary>
public abstract class GameFrameworkEventArgs : EventArgs
{
    public abstract void Clear();
}
