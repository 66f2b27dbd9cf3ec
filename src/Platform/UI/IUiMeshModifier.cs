namespace Platform.UI;

/// <summary>
/// A component that rewrites the vertex stream of the graphic on its object each time that mesh is rebuilt
/// (outlines, shadows, gradients). Only enabled modifiers run, in component order.
/// </summary>
public interface IUiMeshModifier
{
    void ModifyMesh(List<UiVertex> stream);
}
