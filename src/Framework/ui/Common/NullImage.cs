using Platform.UI;

namespace GameFramework;

/// <summary>A graphic that draws nothing and still catches hits: an invisible cover over the screens below.</summary>
public sealed class NullImage : UiGraphic
{
    protected override void OnFillMesh(UiMeshBuilder mesh)
    {
    }
}
