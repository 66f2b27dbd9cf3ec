using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>
/// The play scene "Main": the hold at the world origin with its guide planes, warning top, floor marker, mask,
/// pack point and truck node; the play and piece cameras looking in from behind the open end; the tray strip in
/// front of the hold, turned with the view so that it runs across the screen.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    public const float FieldOfView = HoldCameraView.StartFieldOfView;

    /// <summary>The phone screen the view is laid out for: any window keeps its truck and tray whole.</summary>
    public const float PhoneAspect = 720f / 1280f;

    /// <summary>The yaw of the view and the tray, so that the tray runs across the screen.</summary>
    public const float ViewYaw = -30f;

    /// <summary>The sky at the top of the view; it fades to <see cref="Horizon"/> at the bottom.</summary>
    public static readonly Rgba Background = ScenePalette.SkyLight;
    public static readonly Rgba Horizon = ScenePalette.SkyPale;
    public static readonly Rgba Green = ScenePalette.Grass;
    public static readonly Rgba Red = ScenePalette.Coral;

    /// <summary>The customer picture's pixels; the screen's "imgNpc" keeps the same shape.</summary>
    public const int NpcPictureWidth = 420;
    public const int NpcPictureHeight = 520;

    private const float NpcFieldOfView = 44f;

    /// <summary>Before the customer (who stands turned round) and a little above, looking down on it, local to its parent.</summary>
    private static readonly Vector3 s_npcCameraPosition = new(-1.16f, -5.9f, 9.8f);

    private const float NpcCameraPitch = 14f;

    /// <summary>The yard the truck stands on, at its wheels' lowest point: from behind the open end to past the cab.</summary>
    private static readonly Vector3 s_groundCorner = new(-2.5f, -0.6f, -1.2f);
    private static readonly Vector2 s_groundSize = new(10.5f, 14f);

    /// <summary>Just darker than the cream floor: an aid to aim, not a pattern that competes with the pieces.</summary>
    public static readonly Rgba FloorLineColour = ScenePalette.Sand;

    /// <summary>Cell lines stand this far above the floor so the floor never draws over them.</summary>
    public const float FloorLineLift = 0.004f;

    /// <summary>The point the cameras look at, for the hold sizes of the tables.</summary>
    private static readonly Vector3 s_lookTarget = new(2.5f, 0f, 0.9f);

    /// <summary>How far in front of the look point, toward the viewer, the tray's visible middle lies.</summary>
    private const float TrayDistance = 4.4f;

    /// <summary>
    /// The tray's pieces are drawn smaller than in the hold, so that the whole strip they can travel over shows with
    /// room for deep pieces at its ends.
    /// </summary>
    public const float TrayScale = 0.8f;

    private static Quaternion ViewTurn => Quaternion.CreateFromAxisAngle(Vector3.UnitY, ViewYaw * MathF.PI / 180f);

    public static void Build()
    {
        var grid = BuildHold();
        BuildTray(grid);
        BuildGround();
    }

    /// <summary>The scene with the saved level started in it.</summary>
    public static void BuildWithLevel()
    {
        Build();
        new SceneObject(nameof(LevelStart)).AddComponent<LevelStart>();
    }

    private static GridEntity BuildHold()
    {
        var node = new SceneObject("GridEntity");
        var grid = node.AddComponent<GridEntity>();
        grid.TopEff = Plane(node, "TopEff", new Material("TopEff", Red with { A = 0.35f }) { Transparent = true });
        grid.CarNode = Child(node, "CarNode", Vector3.Zero).Transform;
        // The floor, its cell lines and the side wall ride in with the truck.
        var truck = grid.CarNode.Owner;
        grid.debug_bottom = Plane(truck, "debug_bottom", new Material("debug_bottom", ScenePalette.Cream));
        grid.floorLines = FloorLines(truck);
        grid.debug_left = Plane(truck, "debug_left", new Material("debug_left", ScenePalette.Sand with { A = 0.4f }) { Transparent = true });
        grid.debug_left.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        grid.CellPlaceEffMat_green = new Material("CellPlaceEffMat_green", Green);
        grid.CellPlaceEffMat_red = new Material("CellPlaceEffMat_red", Red);
        grid.CellPlaceEff = CellMarker(node, grid.CellPlaceEffMat_green);
        grid.Mask = Child(node, "Mask", new Vector3(-20f, 12f, -20f));
        var mask = grid.Mask.AddComponent<MeshRenderer>();
        mask.Mesh = Meshes.Plane(60f, 60f);
        mask.SharedMaterial = new Material("Mask", new Rgba(0f, 0f, 0f, 0.45f)) { Transparent = true };
        grid.Mask.SetActive(false);
        grid.PackPos = Child(node, "PackPos", s_lookTarget + new Vector3(0f, 6f, -3f)).Transform;
        grid.Main = Camera("Main", 0, CameraClear.Background, ~LayerMask.FromNames("Scenes11", "Npc").Bits);
        grid.Model = Camera("Model", 1, CameraClear.DepthOnly, LayerMask.FromNames("Scenes11"));
        return grid;
    }

    /// <summary>The tray strip: the tray node, its touch area on "Scenes6" and the control that reads the finger.</summary>
    private static void BuildTray(GridEntity grid)
    {
        var root = new SceneObject("MoveControl");
        var move = root.AddComponent<MoveControl>();
        move.gridEntity = grid;
        move.main_camera = grid.Main;
        var tray = Child(root, "items", MoveControl.TrayRestPosition);
        tray.Transform.LocalScale = new Vector3(TrayScale);
        move.items = tray.Transform;

        var area = Child(root, "MoveArea", Vector3.Zero);
        area.Layer = SceneLayers.IndexOf("Scenes6");
        var collider = area.AddComponent<BoxCollider>();
        move.moveAreaBoxCollider = collider;
        var trayMiddle = s_lookTarget - Vector3.Transform(Vector3.UnitZ, ViewTurn) * TrayDistance;
        root.AddComponent<TrayFraming>().Frame(move, grid.Main!, collider, trayMiddle, ViewTurn);
        move.NPC_CameraObj = Child(root, "NPC_CameraObj", new Vector3(100f, 3f, 95f));
        NpcCamera(move.NPC_CameraObj);
    }

    /// <summary>
    /// The customer's camera, far from the play and drawing only the "Npc" layer into the picture the in-level
    /// screen shows: it looks along its parent's z at a customer standing at the arrival spot.
    /// </summary>
    private static void NpcCamera(SceneObject parent)
    {
        var camera = Child(parent, "NpcCamera", s_npcCameraPosition).AddComponent<ViewCamera>();
        camera.Transform.LocalEulerAngles = new Vector3(NpcCameraPitch, 180f, 0f);
        camera.FieldOfView = NpcFieldOfView;
        camera.CullingMask = LayerMask.FromNames("Npc");
        camera.Background = ScenePalette.SkyPale;
        camera.BackgroundBottom = ScenePalette.Cream;
        camera.TargetTexture = new RenderTarget(NpcPictureWidth, NpcPictureHeight);
    }

    /// <summary>A lilac yard under the truck; the sky shows around it and behind the tray.</summary>
    private static void BuildGround()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = s_groundCorner;
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Plane(s_groundSize.X, s_groundSize.Y);
        renderer.SharedMaterial = new Material("Ground", ScenePalette.Lilac);
        renderer.CastShadows = false;
    }

    private static ViewCamera Camera(string name, int depth, CameraClear clear, LayerMask mask)
    {
        var camera = new SceneObject(name).AddComponent<ViewCamera>();
        camera.Transform.Position = s_lookTarget + Vector3.Transform(new Vector3(0f, 13f, -9.4f), ViewTurn);
        camera.Transform.LookAt(s_lookTarget);
        camera.FieldOfView = FieldOfView;
        camera.DesignAspect = PhoneAspect;
        camera.Depth = depth;
        camera.Clear = clear;
        camera.CullingMask = mask;
        camera.Background = Background;
        camera.BackgroundBottom = Horizon;
        return camera;
    }

    /// <summary>A unit plane with its corner at the node, sized by the node's scale.</summary>
    private static SceneObject Plane(SceneObject parent, string name, Material material)
    {
        var node = Child(parent, name, Vector3.Zero);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Plane(1f, 1f);
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        return node;
    }

    private static MeshRenderer FloorLines(SceneObject truck)
    {
        var lines = Child(truck, "FloorLines", new Vector3(0f, FloorLineLift, 0f));
        var renderer = lines.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("FloorLines", FloorLineColour);
        renderer.CastShadows = false;
        return renderer;
    }

    private static SceneObject CellMarker(SceneObject parent, Material material)
    {
        var marker = Child(parent, "CellPlaceEff", Vector3.Zero);
        var quad = Child(marker, "Quad", new Vector3(-0.45f, 0f, -0.45f));
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Plane(0.9f, 0.9f);
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        marker.SetActive(false);
        return marker;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}
