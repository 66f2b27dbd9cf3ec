/*
 * Build lays six text lines down a full-canvas panel, each placed by its entry in LineCentres and
 * showing its own effect. Stretched makes a rectangle that fills its parent, Line narrows that to
 * a top-anchored strip of text, and Outlined adds the common outline and returns it so that Build
 * can switch on a shadow or a curve. The last two lines skip the outline and carry a vertical
 * gradient component instead.
 */
using System.Numerics;
using GameFramework;
using Platform.Animation;
using Platform.Logging;
using Platform.Rendering;
using Platform.Resources;
using Platform.Scene;
using Platform.Text;
using Platform.UI;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// The text mesh effects on a dark panel: outlined Latin and Chinese lines, one with an offset shadow that has an
/// outline of its own, a line bent along a curve, and the three-colour and two-colour vertical gradients.
/// </summary>
public static class TextEffectsScene
{
    public const string Name = "texteffects";
    public const string OutlineMaterial = "Materials/FontOutline";

    public static readonly Rgba Background = new(0.125f, 0.19f, 0.375f);
    public static readonly Rgba Fill = Rgba.White;
    public static readonly Rgba Outline = new(1f, 0.5f, 0f);
    public static readonly Rgba Shadow = new(0f, 0f, 0f, 0.8f);

    /// <summary>Each line's centre, in design units below the top of the 720 × 1280 canvas.</summary>
    public static readonly float[] LineCentres = [140f, 300f, 460f, 640f, 820f, 1000f];

    public static void Build()
    {
        var template = BuiltinResources.Default.GetMaterial(OutlineMaterial);
        // A missing material is only logged: the canvas and all six lines are still built, and the
        // four outlined ones receive a null template.
        if (template is null)
        {
            EngineLog.Error($"The outline material '{OutlineMaterial}' is missing from the built-in resources.");
        }
        var canvas = new SceneObject("TextEffectsCanvas").AddComponent<UiCanvas>();
        canvas.AddComponent<UiScaler>();
        var panel = Stretched("Panel", canvas.SceneObject).AddComponent<UiImage>();
        panel.Colour = Background;

        Outlined(Line("Outline", canvas, LineCentres[0], "Outline Abc"), template);
        Outlined(Line("OutlineCjk", canvas, LineCentres[1], "描边文字"), template);
        var shadowed = Outlined(Line("Shadow", canvas, LineCentres[2], "Shadow 阴影"), template);
        (shadowed.UseShadow, shadowed.ShadowOutlineOffset, shadowed.ShadowOutlineWidth) = (true, new Vector2(6f, -6f), 2f);
        // Both keys hold the same colour, so the shadow is one flat black at 0.8 alpha from end to
        // end.
        shadowed.ShadowGradient = new ColourGradient(new GradientKey(0f, Shadow), new GradientKey(1f, Shadow));
        var bent = Outlined(Line("Curve", canvas, LineCentres[3], "Curved 弯曲"), template);
        // An arch over the line's 640 units: the last key follows the rectangle's width, the middle one is placed at its half.
        (bent.UseCurve, bent.curve) = (true, new ValueCurve(new CurveKey(0f, -30f, 0f, 0.35f), new CurveKey(320f, 30f), new CurveKey(640f, -30f, -0.35f, 0f)));
        (bent.UseTextGradient, bent.TextGradient) = (true, new ColourGradient(new GradientKey(0f, Fill), new GradientKey(1f, new Rgba(1f, 0.8f, 0.1f))));
        var banded = Line("ThreeColour", canvas, LineCentres[4], "Gradient 渐变");
        // Only the centre colour is set here; the component's other colours keep their own
        // defaults.
        banded.AddComponent<TextVerticalGradientThreeColor>().colorCenter = new Rgba(1f, 0.85f, 0f);
        var blended = Line("TwoColour", canvas, LineCentres[5], "Two colours 双色");
        var two = blended.AddComponent<TextVerticalGradientTwoColor>();
        (two.topColor, two.bottomColor) = (new Rgba32(120, 220, 255), new Rgba32(40, 60, 255));
    }

    private static FontOutline Outlined(UiText text, Material? template)
    {
        var outline = text.AddComponent<FontOutline>();
        (outline.template_material, outline.OutlineColor, outline.OutlineWidth) = (template, Outline, 6f);
        return outline;
    }

    private static UiText Line(string name, UiCanvas canvas, float centreFromTop, string content)
    {
        var text = Stretched(name, canvas.SceneObject).AddComponent<UiText>();
        // Replaces the full stretch with anchors along the parent's top edge. The width is then
        // the parent's less 80, so 720 gives the 640 units that the curve's keys span, and a
        // centreFromTop of 140 becomes a Y of -140.
        var rect = text.Rect;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0f, 1f), new Vector2(1f, 1f));
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(-80f, 120f), new Vector2(0f, -centreFromTop));
        (text.Text, text.FontSize, text.Colour, text.Alignment) = (content, 72, Fill, TextAlignment.MiddleCenter);
        return text;
    }

    /// <summary>
    /// Serves both the panel, which keeps the full stretch, and Line, which overrides it with its
    /// own anchors and size.
    /// </summary>
    private static SceneObject Stretched(string name, SceneObject parent)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        obj.AddComponent<UiRect>().Stretch();
        return obj;
    }
}
