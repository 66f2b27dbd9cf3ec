using Platform.Scene;

namespace GameFramework;

/// <summary>Keeps its object (a developer-only control) shown only in builds that are not release builds.</summary>
public sealed class ReleaseVerSwitch : Component
{
    protected override void OnStart() => SceneObject.SetActive(!GlobalData.IsReleaseVersion);
}
