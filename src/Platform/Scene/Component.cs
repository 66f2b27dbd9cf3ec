using System.Collections;
using Platform.Bundles;
using Platform.Diagnostics;
using Platform.Routines;

namespace Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle, in order: <see cref="OnCreated"/> (once, when the object
/// is first active), <see cref="OnEnabled"/>, <see cref="OnStart"/> (once, before the first step it takes part in),
/// then every frame <see cref="OnFixedStep"/> (zero or more times), <see cref="OnUpdate"/>, <see cref="OnLateUpdate"/>;
/// <see cref="OnDisabled"/> when it or its object stops being active, and <see cref="OnDestroyed"/> last.
/// </summary>
public abstract partial class Component : IEngineObject
{
    private bool _enabled = true;

    protected Component() => ObjectRegistry.Track(this);

    public SceneObject SceneObject { get; internal set; } = null!;

    public SceneTransform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public long RuntimeMemorySize => BundleAsset.SmallObjectSize;

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>Whether <see cref="OnEnabled"/> ran without a matching <see cref="OnDisabled"/>.</summary>
    internal bool IsLive { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            SceneObject?.World.RefreshLiveness(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive && !IsDestroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Starts a routine owned by this component; it runs to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator body) => SceneObject.World.Routines.Start(body, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.World.Routines.StopOwnedBy(this);

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }


    // The world calls the lifecycle through these, so subclasses in any assembly override plain protected members.
    internal void CallCreated() => OnCreated();

    internal void CallEnabled() => OnEnabled();

    internal void CallStart() => OnStart();

    internal void CallFixedStep() => OnFixedStep();

    internal void CallUpdate() => OnUpdate();

    internal void CallLateUpdate() => OnLateUpdate();

    internal void CallDisabled() => OnDisabled();

    internal void CallDestroyed() => OnDestroyed();

    internal void CallApplicationQuit() => OnApplicationQuit();

    internal void CallApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}
