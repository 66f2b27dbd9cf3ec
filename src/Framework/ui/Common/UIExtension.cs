using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>Small operations every screen uses on its widgets.</summary>
public static partial class UIExtension
{
    public const float UnClickAlpha = 0.3f;

    /// <summary>Touches on the button's image where its alpha is below 0.3 miss the button.</summary>
    public static void AlphaUnClick(this UiButton button)
    {
        if (button.GetComponent<UiImage>() is { } img)
        {
            img.AlphaHitThreshold = UnClickAlpha;
        }
    }

    /// <summary>The object's direct children in sibling order.</summary>
    public static List<SceneTransform> GetChildrenTransform(this SceneObject obj)
    {
        var children = new List<SceneTransform>(obj.Transform.ChildCount);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            children.Add(obj.Transform.GetChild(i));
        }
        return children;
    }

    /// <summary>A text without a font of its own takes the default one; a chosen font stays.</summary>
    public static void SetDefultFont(this UiText text)
    {
        if (!text.HasFont && UILookMaterials.Current.Font() is { } font)
        {
            text.Font = font;
        }
    }

    /// <summary>
    /// The screen points of the rectangle's corners measured from its pivot as if it were the centre: top left,
    /// bottom left, top right, bottom right. UI world space is screen pixels, so no camera is needed.
    /// </summary>
    public static Vector2[] GetRect4ScreenPointPoint(this UiRect rect)
    {
        var half = rect.Rect.Size / 2f;
        return
        [
            rect.ToWorld(new Vector2(-half.X, half.Y)),
            rect.ToWorld(new Vector2(-half.X, -half.Y)),
            rect.ToWorld(new Vector2(half.X, half.Y)),
            rect.ToWorld(new Vector2(half.X, -half.Y)),
        ];
    }

    public static void SetAlpha<T>(this T graphic, float alpha) where T : UiGraphic =>
        graphic.Colour = graphic.Colour with { A = alpha };

    public static void Dispose<T>(this List<T> items) where T : UIObject
    {
        foreach (var item in items)
        {
            item.Dispose();
        }
        items.Clear();
    }
}
