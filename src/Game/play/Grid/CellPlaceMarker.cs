using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>A floor marker under a bottom block of the dragged piece; depth ≤ 0 counts the empty rows below it.</summary>
public sealed class CellPlaceMarker
{
    public required SceneObject markerObject;
    public MeshRenderer? markerRenderer;
    public int depth;
    public bool isResting;
}
