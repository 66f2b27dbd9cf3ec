using Platform.Scene;

namespace Platform.UI;

/// <summary>Clips every graphic below its object to its rectangle (a scissor, no stencil).</summary>
public sealed class UiRectClip : Component
{
    public UiRect Rect => SceneObject.GetOrAddComponent<UiRect>();
}
