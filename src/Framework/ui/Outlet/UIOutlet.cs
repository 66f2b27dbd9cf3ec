using Platform.Scene;

namespace GameFramework;

/// <summary>The outlet list of a UI template: the widgets code may reach by name.</summary>
public sealed class UIOutlet : Component, IUIoutlet
{
    public List<OutletInfo> OutletInfos { get; set; } = new();

    public SceneObject MsceneObject => SceneObject;
}
