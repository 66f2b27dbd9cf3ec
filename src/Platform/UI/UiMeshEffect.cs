using Platform.Scene;

namespace Platform.UI;

/// <summary>A mesh modifier that rebuilds its graphic's mesh whenever it is switched on or off.</summary>
public abstract class UiMeshEffect : Component, IUiMeshModifier
{
    public UiGraphic? Graphic => SceneObject?.GetComponent<UiGraphic>();

    public abstract void ModifyMesh(List<UiVertex> stream);

    protected void RebuildMesh() => Graphic?.SetVerticesDirty();

    protected override void OnEnabled() => RebuildMesh();

    protected override void OnDisabled() => RebuildMesh();
}
