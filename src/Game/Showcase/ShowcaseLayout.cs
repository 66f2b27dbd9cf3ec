using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Proj_Pelloway.Showcase;

/// <summary>Placing the showcases' hand-built widgets on the 720 × 1280 design.</summary>
public static class ShowcaseLayout
{
    /// <summary>A child centred across its parent at a height below the parent's top (0: at its centre).</summary>
    public static SceneObject Child(SceneTransform parent, string name, Vector2 size, float centreFromTop)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPlacement: false);
        var rect = obj.AddComponent<UiRect>();
        if (centreFromTop != 0f)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2(0f, -centreFromTop);
        }
        rect.SizeDelta = size;
        return obj;
    }
}
