/*
 * Lays out a canvas of pointer targets over a 3D cube, so UI and model clicks can be tried
 * together. Build makes sure the event system exists, adds the cube, then fills the canvas through
 * the AddImage and AddLabel helpers. Those return the image or text, and callers attach the
 * behaviour to the same object.
 */
using System.Numerics;
using GameFramework;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;
using Platform.UI.Events;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// The pointer on a screen: a button that counts its taps, a square to drag about, a slider, and below the
/// panel a cube in the 3D scene that changes colour when clicked through the transparent part of the canvas.
/// </summary>
public static class PointerScene
{
    public const string Name = "pointer";

    public static readonly Rgba ButtonColour = Rgba.FromBytes(70, 140, 230);
    public static readonly Rgba SquareColour = Rgba.FromBytes(230, 120, 50);

    public static void Build()
    {
        PointerEventSystem.Ensure();
        AddCube();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiScaler>();
        canvas.AddComponent<UiRaycaster>();
        AddLabel(canvas, "Title", "Pointer 指针", new Vector2(0f, 540f), 48);
        AddCounterButton(canvas);
        // Having no image child, the square takes the drag itself through DragFollower.
        AddImage(canvas, "Square", SquareColour, new Vector2(0f, 100f), new Vector2(160f)).AddComponent<DragFollower>();
        AddSlider(canvas);
    }

    private static void AddCube()
    {
        var camera = new SceneObject("Camera").AddComponent<ViewCamera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var cube = new SceneObject("Cube");
        cube.Transform.Position = new Vector3(0f, -3.4f, 0f);
        cube.Transform.LocalEulerAngles = new Vector3(20f, 30f, 0f);
        var tap = cube.AddComponent<ModelTapColour>();
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(new Vector3(2f));
        // A material of its own, starting at First; click 1 is odd and gives Second, click 2
        // returns to First.
        renderer.SharedMaterial = new Material("cube", tap.First);
        // Same size as the mesh, so the clickable volume matches the visible cube.
        cube.AddComponent<BoxCollider>().Size = new Vector3(2f);
    }

    private static void AddCounterButton(SceneObject canvas)
    {
        var button = AddImage(canvas, "Button", ButtonColour, new Vector2(0f, 360f), new Vector2(360f, 110f)).AddComponent<UiButton>();
        var label = AddLabel(button.SceneObject, "Label", "0", Vector2.Zero, 40);
        // The listener captures this local, so the count lives as long as the listener does; the
        // first tap shows 1.
        var taps = 0;
        button.OnClick.AddListener(() => label.Text = (++taps).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void AddSlider(SceneObject canvas)
    {
        var track = AddImage(canvas, "Slider", Rgba.FromBytes(90, 90, 100), new Vector2(0f, -150f), new Vector2(480f, 40f));
        var fill = AddImage(track.SceneObject, "Fill", Rgba.FromBytes(70, 200, 100), Vector2.Zero, Vector2.Zero);
        // Hits go through the fill to the track, which carries the slider.
        fill.RaycastTarget = false;
        fill.Rect.AnchorMin = Vector2.Zero;
        // With zero size the anchors alone set the extent: half of the 480-unit track is 240,
        // matching the starting value of 0.5.
        fill.Rect.AnchorMax = new Vector2(0.5f, 1f);
        var slider = track.AddComponent<UiSlider>();
        slider.FillRect = fill.Rect;
        slider.Value = 0.5f;
    }

    private static UiImage AddImage(SceneObject parent, string name, Rgba colour, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        // Without keeping world placement, the position and size set below are read relative to
        // the parent.
        obj.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        var image = obj.AddComponent<UiImage>();
        image.Colour = colour;
        image.Rect.SizeDelta = size;
        image.Rect.AnchoredPosition = position;
        return image;
    }

    private static UiText AddLabel(SceneObject parent, string name, string text, Vector2 position, int size)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAlignment.MiddleCenter;
        // The label is 600 units wide and the button only 360, so a label that took hits would
        // cover the button and catch taps outside it.
        label.RaycastTarget = false;
        // The height follows the font: size 48 gives 72 units, size 40 gives 60.
        label.Rect.SizeDelta = new Vector2(600f, size * 1.5f);
        label.Rect.AnchoredPosition = position;
        return label;
    }
}
