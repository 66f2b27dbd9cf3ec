using System.Numerics;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>
/// Truck models made from boxes around a hold of W×L×H cells: the cargo interior is [0, W]×[0, H]×[0, L] with the
/// open end at z = 0 and the cab toward +z. The walls stand under a floor-pivoted scale root so that one
/// storage-up step of the body adds one row. Two doors swing on the open end; a cover (roof and open side) lifts
/// off as they open and comes down as they close, so the truck arrives and leaves shut with its load.
/// </summary>
public static class TruckModels
{
    /// <summary>Wall height under the scale root: one storage-up step (0.265) of it is one cell.</summary>
    public const float BodyHeight = 1f / CarSkinChange.ScaleStep;

    private const float Wall = 0.25f;
    private const float DoorSwingSeconds = 0.5f;

    /// <summary>How high the open cover waits, under the scale root: above the cameras, out of the view.</summary>
    public const float CoverLift = 40f;

    private const float CoverThickness = 0.1f;

    /// <summary>Keeps the wall's inner face off the hold's left guide plane.</summary>
    private const float GuideGap = 0.03f;

    private static readonly Material s_trim = new("truck_trim", ScenePalette.Plum);
    private static readonly Material s_glass = new("truck_glass", ScenePalette.SkyLight);

    /// <summary>The truck "Prefabs/3D/Car/" + name, sized for the hold; the name picks the cab's shape.</summary>
    public static SceneObject Create(string carModel, int width, int length, int height)
    {
        var truck = new SceneObject(carModel);
        var skin = truck.AddComponent<CarSkinChange>();
        var body = new List<MeshRenderer>();
        var trim = new List<MeshRenderer>();

        var scaleRoot = Node(truck.Transform, "ScaleRoot", Vector3.Zero);
        scaleRoot.LocalScale = new Vector3(1f, height / BodyHeight, 1f);
        skin.ScaleRoot = scaleRoot;
        trim.Add(Box(truck.Transform, "Floor", new Vector3(width / 2f, -0.2f - GuideGap, length / 2f), new Vector3(width + 2 * Wall, 0.4f, length + Wall)));
        body.Add(Box(scaleRoot, "Left", new Vector3(-Wall / 2f - GuideGap, BodyHeight / 2f, length / 2f), new Vector3(Wall, BodyHeight, length + Wall)));
        body.Add(Box(scaleRoot, "Front", new Vector3(width / 2f, BodyHeight / 2f, length + Wall / 2f), new Vector3(width + 2 * Wall, BodyHeight, Wall)));

        AddCab(truck.Transform, carModel, width, length, body, trim);
        AddWheels(truck.Transform, width, length, trim);
        AddCover(scaleRoot, width, length, body);
        AddDoors(truck, scaleRoot, width, body);

        skin.carSkinRender1 = body.ToArray();
        skin.carSkinRender2 = trim.ToArray();
        skin.SetCarRender(TruckMaterials.Body("CarRed"), TruckMaterials.Trim("CarRed"));
        return truck;
    }

    private static void AddCab(SceneTransform truck, string carModel, int width, int length, List<MeshRenderer> body, List<MeshRenderer> trim)
    {
        var depth = carModel.EndsWith('2') ? 2.6f : 2.1f;
        var cabHeight = carModel.EndsWith('3') ? 3f : 2.4f;
        var z = length + Wall + depth / 2f + 0.1f;
        body.Add(Box(truck, "Cab", new Vector3(width / 2f, cabHeight / 2f, z), new Vector3(width + 2 * Wall, cabHeight, depth)));
        var window = Box(truck, "Window", new Vector3(width / 2f, cabHeight * 0.72f, z + depth / 2f + 0.02f), new Vector3(width * 0.8f, cabHeight * 0.3f, 0.05f));
        window.SharedMaterial = s_glass;
        trim.Add(Box(truck, "Bumper", new Vector3(width / 2f, 0.25f, z + depth / 2f + 0.1f), new Vector3(width + 2 * Wall, 0.3f, 0.2f)));
    }

    private static void AddWheels(SceneTransform truck, int width, int length, List<MeshRenderer> trim)
    {
        foreach (var z in new[] { 1f, length + 2f })
        {
            foreach (var x in new[] { -Wall - 0.2f, width + Wall + 0.2f })
            {
                trim.Add(Box(truck, "Wheel", new Vector3(x, -0.1f, z), new Vector3(0.4f, 1f, 1f)));
            }
        }
    }

    /// <summary>Two doors on the open end, hinged at its sides; the clips swing them out and back.</summary>
    private static void AddDoors(SceneObject truck, SceneTransform scaleRoot, int width, List<MeshRenderer> body)
    {
        var half = width / 2f;
        var left = Node(scaleRoot, "DoorLeft", new Vector3(-Wall, 0f, 0f));
        body.Add(Box(left, "Door", new Vector3(half / 2f + Wall / 2f, BodyHeight / 2f, -0.06f), new Vector3(half + Wall, BodyHeight, 0.1f)));
        var right = Node(scaleRoot, "DoorRight", new Vector3(width + Wall, 0f, 0f));
        body.Add(Box(right, "Door", new Vector3(-half / 2f - Wall / 2f, BodyHeight / 2f, -0.06f), new Vector3(half + Wall, BodyHeight, 0.1f)));

        var open = new Vector3(0f, 170f, 0f);
        var animator = truck.AddComponent<ClipAnimator>();
        var lifted = new Vector3(0f, CoverLift, 0f);
        animator.AddClip(new AnimationClip(TruckMotion.DoorsOpenClip,
            Swing("ScaleRoot/DoorLeft", Vector3.Zero, open), Swing("ScaleRoot/DoorRight", Vector3.Zero, -open), Slide(Vector3.Zero, lifted)));
        animator.AddClip(new AnimationClip(TruckMotion.DoorsCloseClip,
            Swing("ScaleRoot/DoorLeft", open, Vector3.Zero), Swing("ScaleRoot/DoorRight", -open, Vector3.Zero), Slide(lifted, Vector3.Zero)));
    }

    /// <summary>The roof and the side the view looks in through, one node the clips lift off and set back.</summary>
    private static void AddCover(SceneTransform scaleRoot, int width, int length, List<MeshRenderer> body)
    {
        var cover = Node(scaleRoot, "Cover", Vector3.Zero);
        var roof = Box(cover, "Roof", new Vector3(width / 2f, BodyHeight + CoverThickness / 2f, length / 2f), new Vector3(width + 2 * Wall, CoverThickness, length + Wall));
        var side = Box(cover, "Side", new Vector3(width + Wall / 2f, BodyHeight / 2f, length / 2f), new Vector3(Wall, BodyHeight, length + Wall));
        foreach (var part in new[] { roof, side })
        {
            // Lifted off, the cover must not darken the hold.
            part.CastShadows = false;
            body.Add(part);
        }
    }

    private static ClipTrack Slide(Vector3 from, Vector3 to) =>
        new("ScaleRoot/Cover", ClipProperty.LocalPosition, (0f, from), (DoorSwingSeconds, to));

    private static ClipTrack Swing(string path, Vector3 from, Vector3 to) =>
        new(path, ClipProperty.LocalEulerAngles, (0f, from), (DoorSwingSeconds, to));

    private static SceneTransform Node(SceneTransform parent, string name, Vector3 localPosition)
    {
        var node = new SceneObject(name).Transform;
        node.SetParent(parent, keepWorldPlacement: false);
        node.LocalPosition = localPosition;
        return node;
    }

    private static MeshRenderer Box(SceneTransform parent, string name, Vector3 localPosition, Vector3 size)
    {
        var renderer = Node(parent, name, localPosition).Owner.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(size);
        renderer.SharedMaterial = s_trim;
        return renderer;
    }
}
