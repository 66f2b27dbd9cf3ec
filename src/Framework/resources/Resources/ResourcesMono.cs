using Platform.Scene;

namespace GameFramework;

/// <summary>Runs the resources module's bundle-load routines; its object survives scene loads.</summary>
public sealed class ResourcesMono : Component
{
    protected override void OnCreated() => SceneObject.KeepAcrossScenes();
}
