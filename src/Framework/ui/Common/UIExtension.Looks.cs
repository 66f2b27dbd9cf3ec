using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// Grey, mark-grey, light and flash looks by swapping a widget's material; no material (the default UI one)
/// undoes any of them. Tree forms skip inactive objects, and switching off never loads a material.
/// </summary>
public static partial class UIExtension
{
    public const float DefaultBright = 1.5f;
    public const string BrightProperty = "_Bright";

    public static void SetGray(this UiImage img, bool gray = true) => img.Material = gray ? Look(UILookMaterials.Gray) : null;

    /// <summary>Greys every active graphic of the tree; outlines and shadows show only while not grey.</summary>
    public static void SetGray(this SceneObject obj, bool gray = true)
    {
        foreach (var graphic in obj.GetComponentsInChildren<UiGraphic>())
        {
            foreach (var effect in graphic.SceneObject.GetComponents<UiShadow>())
            {
                effect.Enabled = !gray;
            }
            graphic.Material = gray ? Look(UILookMaterials.Gray) : null;
        }
    }

    public static void SetGray(this UiButton button, bool gray = true) => ForButtonImages(button, img => img.SetGray(gray));

    public static void SetGrayByUIMark(this UiImage img, bool gray = true) => img.Material = gray ? Look(UILookMaterials.MarkGray) : null;

    public static void SetGrayByUIMark(this SceneObject obj, bool gray = true)
    {
        foreach (var graphic in obj.GetComponentsInChildren<UiGraphic>())
        {
            graphic.Material = gray ? Look(UILookMaterials.MarkGray) : null;
        }
    }

    /// <summary>Kept for callers; a button's grey look comes from <see cref="SetGray(UiButton, bool)"/>.</summary>
    public static void SetGrayButton(this UiButton button, bool gray = true) { }

    /// <summary>Each lit widget gets its own copy of the light material, so brightnesses do not overwrite each other.</summary>
    public static void SetLight(this UiImage img, bool on = true, float bright = DefaultBright)
    {
        if (!on || Look(UILookMaterials.Light) is not { } light)
        {
            img.Material = null;
            return;
        }
        var own = new Material(light);
        own.SetFloat(BrightProperty, bright);
        img.Material = own;
    }

    public static void SetLight(this UiButton button, bool on = true) => ForButtonImages(button, img => img.SetLight(on));

    public static void Setflash(this UiImage img, bool on = true) => img.Material = on ? Look(UILookMaterials.Flash) : null;

    public static void Setflash(this UiButton button, bool on = true) => ForButtonImages(button, img => img.Setflash(on));

    public static void CloseAllLight(this UiImage img) => img.Material = null;

    private static Material? Look(string path) => UILookMaterials.Current.Get(path);

    /// <summary>The button's own image, then every active image of its tree (the own one again among them).</summary>
    private static void ForButtonImages(UiButton button, Action<UiImage> apply)
    {
        if (button.GetComponent<UiImage>() is { } own)
        {
            apply(own);
        }
        foreach (var img in button.SceneObject.GetComponentsInChildren<UiImage>())
        {
            apply(img);
        }
    }
}
