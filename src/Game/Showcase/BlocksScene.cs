/*
 * Builds a still life of the game's play view from hand-placed objects, without loading a level.
 * Build first makes two cameras with the same pose, then fills the world: cargo box, hold cells,
 * pieces, tray, portrait and effect sprites. Layers decide which camera draws what, so an object's
 * layer matters as much as its position. AddPiece and AddMesh create the block and surface objects
 * that the other methods arrange.
 */
using System.Numerics;
using GameFramework;
using Platform.Animation;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// The look of play: a hold of unit cells in an open cargo box, pieces made of bevelled blocks in it, a tray of
/// pieces drawn by a second camera over the first, one of them outlined, and a count label.
/// </summary>
public static class BlocksScene
{
    public const string Name = "blocks";
    /// <summary>
    /// The hold's size in unit cells along x, y and z. The box, the tiles and the warning plane
    /// follow these constants, but the pieces and the green marker have literal positions that must
    /// be changed by hand.
    /// </summary>
    public const int Width = 4;
    public const int Height = 4;
    public const int Length = 6;

    public static readonly Rgba OutlineColour = Rgba.FromBytes(255, 214, 0);
    public static readonly Rgba Background = new(0.55f, 0.75f, 0.86f);
    public static readonly Rgba LabelColour = Rgba.FromBytes(200, 0, 40);
    public static readonly Rgba LowSpriteColour = Rgba.FromBytes(150, 40, 220);
    public static readonly Rgba HighSpriteColour = Rgba.FromBytes(250, 250, 60);

    /// <summary>
    /// Shifts the hold left by half its width, so cells 0 to 4 along x span -2 to 2 in the world
    /// and line up with the truck, which is built around x = 0.
    /// </summary>
    private static readonly Vector3 s_holdOrigin = new(-Width / 2f, 0f, 0f);

    public static void Build()
    {
        // The inverted mask leaves out the tray's layer, drawn by the second camera, and the
        // portrait's layer, drawn by the third.
        var main = AddCamera("Main", depth: 0, CameraClear.Background, ~LayerMask.FromNames("Scenes11", "Npc").Bits);
        // Clearing just the depth keeps the first camera's picture and lets the tray draw over it
        // even where the hold is nearer.
        AddCamera("Model", depth: 1, CameraClear.DepthOnly, LayerMask.FromNames("Scenes11"));

        var hold = new SceneObject("Grid");
        hold.Transform.Position = s_holdOrigin;
        AddCargoBox();
        AddCells(hold);
        AddHoldPieces(hold);
        AddTray();
        AddCustomerPortrait();
        AddEffectSprites();
        main.SceneObject.AddComponent<FrameTimeReport>();
    }

    /// <summary>
    /// Both callers get the same position, target and field of view, so the two pictures line up;
    /// changing the pose for one alone would shift the tray against the hold.
    /// </summary>
    private static ViewCamera AddCamera(string name, int depth, CameraClear clear, LayerMask mask)
    {
        var camera = new SceneObject(name).AddComponent<ViewCamera>();
        camera.Transform.Position = new Vector3(-4.2f, 10.5f, -8.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 2.2f));
        camera.FieldOfView = 55f;
        camera.Depth = depth;
        camera.Clear = clear;
        camera.CullingMask = mask;
        camera.Background = Background;
        return camera;
    }

    private static void AddCargoBox()
    {
        var body = new Material("truck_body", new Rgba(0.93f, 0.93f, 0.9f));
        var truck = new SceneObject("Car");
        // Centred at y = -0.15 and 0.3 thick, so its upper face is at y = 0, where the hold's
        // cells begin.
        AddBox(truck, "Floor", new Vector3(0f, -0.15f, Length / 2f), new Vector3(Width + 0.6f, 0.3f, Length + 0.6f), body);
        // Centred at x = -2.2 and 0.3 thick, the wall spans -2.35 to -2.05 and stays clear of the
        // cells, which start at -2. The front wall keeps the same 0.05 gap beyond z = 6.
        AddBox(truck, "Left", new Vector3(-Width / 2f - 0.2f, Height / 2f, Length / 2f), new Vector3(0.3f, Height, Length + 0.6f), body);
        AddBox(truck, "Front", new Vector3(0f, Height / 2f, Length + 0.2f), new Vector3(Width + 0.6f, Height, 0.3f), body);
        AddBox(truck, "Cab", new Vector3(0f, 1.2f, Length + 1.6f), new Vector3(Width + 0.6f, 2.4f, 2.2f), new Material("truck_cab", new Rgba(0.85f, 0.33f, 0.3f)));

        // The right door stands open; the clip swings it shut and open again as the level ends and starts.
        var hinge = new SceneObject("DoorHinge");
        hinge.Transform.SetParent(truck.Transform, keepWorldPlacement: false);
        hinge.Transform.LocalPosition = new Vector3(Width / 2f + 0.2f, 0f, -0.3f);
        // The door is 2 long and centred 1 behind the hinge, so one edge lies on the hinge and
        // turning the hinge swings the door about that edge.
        AddBox(hinge, "Door", new Vector3(0f, Height / 2f, -Width / 4f), new Vector3(0.12f, Height, Width / 2f), body);
        var animator = truck.AddComponent<ClipAnimator>();
        // The track finds its target by the name "DoorHinge", so it must match the object's name.
        // The turn runs from 90 degrees to zero in half a second, leaving the door pointing
        // straight back along z.
        animator.AddClip(new AnimationClip("Car_Animation_open",
            new ClipTrack("DoorHinge", ClipProperty.LocalEulerAngles, (0f, new Vector3(0f, 90f, 0f)), (0.5f, Vector3.Zero))));
        animator.Play("Car_Animation_open");
    }

    private static void AddCells(SceneObject hold)
    {
        var light = new Material("cell_light", new Rgba(0.42f, 0.47f, 0.55f));
        var dark = new Material("cell_dark", new Rgba(0.36f, 0.41f, 0.49f));
        var cell = Meshes.Plane(0.96f, 0.96f);
        for (var x = 0; x < Width; x++)
        {
            for (var z = 0; z < Length; z++)
            {
                // A 0.96 tile set in by 0.02 leaves a gap of 0.04 between neighbours, and the
                // height of 0.001 keeps it from coinciding with the floor's upper face. An even x
                // + z is light, so cell 0 0 is light and 1 0 dark.
                var tile = AddMesh(hold, $"cell {x} {z}", new Vector3(x + 0.02f, 0.001f, z + 0.02f), cell, (x + z) % 2 == 0 ? light : dark);
                tile.CastShadows = false;
            }
        }
        var top = AddMesh(hold, "TopEff", new Vector3(0f, Height + 0.001f, 0f), Meshes.Plane(Width, Length),
            new Material("top_warning", new Rgba(0.95f, 0.2f, 0.2f, 0.28f)) { Transparent = true });
        top.CastShadows = false;
        // Lies in cell x = 3, z = 0, from 3.04 to 3.96 along x, and 0.001 above that cell's tile
        // so the two surfaces don't coincide.
        var marker = AddMesh(hold, "CellPlaceEff", new Vector3(3.04f, 0.002f, 0.02f), Meshes.Plane(0.92f, 0.92f), new Material("CellPlaceEffMat_green", new Rgba(0.3f, 0.85f, 0.35f)));
        marker.CastShadows = false;
    }

    private static void AddHoldPieces(SceneObject hold)
    {
        // Positions are cell centres, and shape entries are cell offsets from there: this piece
        // sits at cell (0, 0, 4), and its entry (0, 0, -1) fills cell (0, 0, 3). The three pieces'
        // cells don't overlap, which nothing here checks.
        AddPiece(hold, "sofa", new Vector3(0.5f, 0.5f, 4.5f), [(0, 0, 0), (1, 0, 0), (2, 0, 0), (0, 1, 0), (0, 0, -1)], new Rgba(0.36f, 0.55f, 0.86f));
        AddPiece(hold, "cupboard", new Vector3(3.5f, 0.5f, 4.5f), [(0, 0, 0), (0, 1, 0), (0, 2, 0), (0, 0, 1)], new Rgba(0.62f, 0.42f, 0.3f));
        AddPiece(hold, "table", new Vector3(1.5f, 0.5f, 2.5f), [(0, 0, 0), (1, 0, 0), (0, 0, -1), (1, 0, -1)], new Rgba(0.4f, 0.72f, 0.45f));
    }

    private static void AddTray()
    {
        var tray = new SceneObject("items");
        tray.Transform.Position = new Vector3(-3.4f, 0f, -2.2f);
        var chair = AddPiece(tray, "chair", new Vector3(0f, 0f, 0f), [(0, 0, 0), (0, 1, 0)], new Rgba(0.82f, 0.32f, 0.55f));
        var lamp = AddPiece(tray, "lamp", new Vector3(1.6f, 0f, 0f), [(0, 0, 0), (1, 0, 0), (1, 1, 0)], new Rgba(0.3f, 0.7f, 0.78f));
        var bed = AddPiece(tray, "bed", new Vector3(4f, 0f, 0f), [(0, 0, 0), (1, 0, 0), (0, 0, 1), (1, 0, 1)], new Rgba(0.93f, 0.55f, 0.25f));
        lamp.AddComponent<OutlineHighlight>().Colour = OutlineColour;
        // Runs after the pieces are attached, so that each moves to the layer the second camera
        // draws.
        tray.SetLayerRecursively(SceneLayers.IndexOf("Scenes11"));

        var count = new SceneObject("ModelNum");
        count.Transform.SetParent(bed.Transform, keepWorldPlacement: false);
        count.Transform.LocalPosition = new Vector3(0.5f, 1.3f, 0.5f);
        // The label is created after the recursive layer change, so it has to copy the layer from
        // its piece, and must do so after that change.
        count.Layer = bed.Layer;
        var label = count.AddComponent<WorldLabel>();
        label.Text = "×2 件";
        label.Size = 34f;
        label.Colour = LabelColour;

        // Linear easing keeps the speed even, so the endless repeat of a full turn every 4 seconds
        // shows no pause at the seam.
        chair.Transform.TweenLocalRotateBy(new Vector3(0f, 360f, 0f), 4f).SetEase(Ease.Linear).SetLoops(Tween.Endless);
    }

    /// <summary>Two overlapping effect sprites over the hold; the one made first has the higher order, so it draws over.</summary>
    private static void AddEffectSprites()
    {
        // Each sprite is 8 pixels at 8 pixels per unit, so 1 unit wide: centred at x = -0.4 and
        // -1, they share the strip from -0.9 to -0.5, where the sorting order shows.
        AddSprite("SparkHigh", new Vector3(-0.4f, 5.2f, 5f), HighSpriteColour, order: 1);
        AddSprite("SparkLow", new Vector3(-1f, 5.2f, 5f), LowSpriteColour, order: 0);
    }

    private static void AddSprite(string name, Vector3 position, Rgba colour, int order)
    {
        var texture = TextureImage.Solid(name, 8, 8, Rgba32.White);
        var sprite = new SceneObject(name).AddComponent<WorldSprite>();
        sprite.Transform.Position = position;
        sprite.Sprite = new Sprite(name, texture, new RectangleF(0f, 0f, 8f, 8f), new Vector2(0.5f));
        sprite.PixelsPerUnit = 8f;
        sprite.Colour = colour;
        sprite.SortingOrder = order;
    }

    /// <summary>A figure far off on its own layer, seen by a third camera into a texture shown in a corner.</summary>
    private static void AddCustomerPortrait()
    {
        var npcLayer = SceneLayers.IndexOf("Npc");
        var figure = AddPiece(null, "Customer", new Vector3(100f, 0f, 100f), [(0, 0, 0), (0, 1, 0), (0, 2, 0), (-1, 1, 0), (1, 1, 0)], new Rgba(0.95f, 0.7f, 0.55f));
        figure.Layer = npcLayer;

        var target = new RenderTarget(192, 192);
        var camera = new SceneObject("NPC_Camera").AddComponent<ViewCamera>();
        camera.Transform.Position = new Vector3(103f, 3f, 95f);
        camera.Transform.LookAt(new Vector3(100f, 1f, 100f));
        camera.FieldOfView = 40f;
        camera.CullingMask = LayerMask.Of(npcLayer);
        camera.Background = new Rgba(0.98f, 0.93f, 0.8f);
        camera.TargetTexture = target;
        // Lower than the depths 0 and 1 of the other cameras, so the portrait is rendered ahead of
        // the main view.
        camera.Depth = -1;

        var image = new SceneObject("imgNpc").AddComponent<RenderTargetImage>();
        image.Target = target;
        image.Size = new Vector2(160f, 160f);
        // The image is 160 wide, so an offset of 176 leaves 16 pixels to the right and top edges.
        // The screen size is read once, here.
        image.BottomLeft = new Vector2(ScreenInfo.Width - 176f, ScreenInfo.Height - 176f);
    }

    /// <summary>
    /// A null parent makes the piece a root object, so its local position is then its world
    /// position, as for the portrait figure.
    /// </summary>
    private static SceneObject AddPiece(SceneObject? parent, string name, Vector3 localPosition, (int, int, int)[] shape, Rgba colour)
    {
        var piece = new SceneObject(name);
        piece.Transform.SetParent(parent?.Transform, keepWorldPlacement: false);
        piece.Transform.LocalPosition = localPosition;
        piece.AddComponent<MeshRenderer>().Mesh = BlockMeshes.FromShape(shape);
        piece.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name, colour);
        var collider = piece.AddComponent<BoxCollider>();
        collider.Size = Vector3.One;
        return piece;
    }

    private static void AddBox(SceneObject parent, string name, Vector3 localPosition, Vector3 size, Material material) =>
        AddMesh(parent, name, localPosition, Meshes.Box(size), material);

    private static MeshRenderer AddMesh(SceneObject parent, string name, Vector3 localPosition, Mesh mesh, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        obj.Transform.LocalPosition = localPosition;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
