/*
 * Build puts up the canvas with its backdrop and adds HelpersLoader, whose base class brings up
 * the bundle module and then calls Load. Load awaits the two atlases and passes them to Lay, which
 * makes one captioned button per entry of Looks and applies the helper for that entry. Only the
 * backdrop shows until both atlases have arrived.
 */
using System.Numerics;
using GameFramework;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// The looks the UI helpers give a button, side by side on the packaged button art: normal, grey, lit and flashing,
/// each with an icon child, so the tree forms can be seen reaching the children.
/// </summary>
public static class UiHelpersScene
{
    public const string Name = "uihelpers";
    public const string ButtonAtlas = "PublickBK";
    public const string IconAtlas = "PublickIcon";

    public static readonly Rgba Backdrop = new(0.93f, 0.95f, 0.98f);
    public static readonly Rgba Ink = new(0.15f, 0.18f, 0.25f);
    /// <summary>
    /// Paired by index with RowCentres, so a new look needs a centre too; the strings also name the
    /// scene objects, supply the captions and select the case in Lay.
    /// </summary>
    public static readonly string[] Looks = ["Normal", "Grey", "Light", "Flash"];

    /// <summary>Each button's centre, in design units below the top of the 720 × 1280 canvas.</summary>
    public static readonly float[] RowCentres = [260f, 520f, 780f, 1040f];

    public static void Build()
    {
        var canvas = new SceneObject("UiHelpersCanvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiScaler>();
        canvas.AddComponent<UiImage>().Colour = Backdrop;
        // Added last, so the canvas has its scaler and backdrop before the loader starts work on
        // it.
        canvas.AddComponent<HelpersLoader>();
    }

    public sealed class HelpersLoader : ShippedBundlesLoader
    {
        protected override async Task Load(AssetbundleModule module)
        {
            var buttons = await module.LoadSpriteAtlas(ButtonAtlas);
            var icons = await module.LoadSpriteAtlas(IconAtlas);
            // One missing atlas is enough to stop: the error names both, and no button is laid.
            if (buttons is null || icons is null)
            {
                CLog.Error("The showcase's atlases are missing: " + ButtonAtlas + ", " + IconAtlas);
                return;
            }
            Lay(SceneObject, SpriteAtlas.FromSheet(buttons), SpriteAtlas.FromSheet(icons));
        }
    }

    private static void Lay(SceneObject canvas, SpriteAtlas buttons, SpriteAtlas icons)
    {
        for (var i = 0; i < Looks.Length; i++)
        {
            var button = Button(canvas, Looks[i], buttons.GetSprite("btn_primary"), icons.GetSprite("gear"), RowCentres[i]);
            // Button has added the icon child by now, so the helper is applied to the whole tree.
            // Normal matches no case and keeps the plain look.
            switch (Looks[i])
            {
                case "Grey":
                    button.SetGray(true);
                    break;
                case "Light":
                    button.SetLight(true);
                    break;
                case "Flash":
                    button.Setflash(true);
                    break;
            }
            // The button is 140 tall and the caption 60, so an offset of 110 leaves a gap of 10:
            // in the first row the button ends at 330 and the caption starts at 340.
            Label(canvas, Looks[i], RowCentres[i] + 110f);
        }
    }

    private static UiButton Button(SceneObject canvas, string name, Sprite? face, Sprite? icon, float centreFromTop)
    {
        var obj = Child(canvas, name, new Vector2(360f, 140f), centreFromTop);
        obj.AddComponent<UiImage>().Sprite = face;
        var button = obj.AddComponent<UiButton>();
        var mark = new SceneObject(name + "Icon");
        mark.Transform.SetParent(obj.Transform, keepWorldPlacement: false);
        mark.AddComponent<UiRect>().SizeDelta = new Vector2(96f);
        mark.AddComponent<UiImage>().Sprite = icon;
        return button;
    }

    private static void Label(SceneObject canvas, string text, float centreFromTop)
    {
        var label = Child(canvas, text + "Label", new Vector2(600f, 60f), centreFromTop).AddComponent<UiText>();
        (label.Text, label.FontSize, label.Colour, label.Alignment) = (text, 36, Ink, TextAlignment.MiddleCenter);
    }

    /// <summary>A child centred across the canvas at a height below its top.</summary>
    private static SceneObject Child(SceneObject canvas, string name, Vector2 size, float centreFromTop)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(canvas.Transform, keepWorldPlacement: false);
        var rect = obj.AddComponent<UiRect>();
        // Anchoring to the parent's top centre makes the offset below count from there, with Y
        // pointing up: a depth of 260 becomes -260.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(0f, -centreFromTop);
        return obj;
    }
}
