/*
 * Builds customer figures in code from coloured boxes, looking up shirt, hair and VIP mark by
 * prefab name. Create makes an empty root, hangs each box on it through Part, then moves the whole
 * tree to the "Npc" layer, which the customer camera in MainScene draws. LevelContent registers a
 * bundle path for each of the Names, so a new entry in the look table becomes loadable as well as
 * buildable.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>The customer figures "Prefabs/3D/NPC/" + name, built of blocks: body, head, arms, and a crown for a VIP.</summary>
public static class CustomerFigures
{
    /// <summary>
    /// Keys are the exact, case-sensitive prefab names.
    /// </summary>
    private static readonly Dictionary<string, (Rgba Shirt, Rgba Hair, bool Vip)> s_looks = new()
    {
        ["Npc01"] = (new Rgba(0.35f, 0.6f, 0.85f), new Rgba(0.3f, 0.2f, 0.12f), false),
        ["Npc02"] = (new Rgba(0.4f, 0.75f, 0.45f), new Rgba(0.85f, 0.7f, 0.3f), false),
        ["NpcVip01"] = (new Rgba(0.55f, 0.3f, 0.7f), new Rgba(0.1f, 0.1f, 0.12f), true),
    };

    private static readonly Rgba s_skin = new(0.96f, 0.78f, 0.62f);
    private static readonly Rgba s_gold = new(0.98f, 0.8f, 0.2f);
    private static readonly Rgba s_ink = new(0.23f, 0.14f, 0.29f);
    private static readonly Rgba s_trousers = new(0.35f, 0.25f, 0.43f);

    public static IReadOnlyCollection<string> Names => s_looks.Keys;

    /// <summary>A new figure, or none for a name without a look.</summary>
    public static SceneObject? Create(string prefabName)
    {
        if (!s_looks.TryGetValue(prefabName, out var look))
        {
            return null;
        }
        var figure = new SceneObject(prefabName);
        // Positions are box centres, with the feet at y 0: legs fill 0 to 0.4, the body 0.4 to 1.6
        // and the head 1.65 to 2.35. Changing one height means moving the parts above it.
        Part(figure, "Body", new Vector3(0f, 1f, 0f), new Vector3(0.9f, 1.2f, 0.5f), look.Shirt);
        Part(figure, "Head", new Vector3(0f, 2f, 0f), new Vector3(0.7f, 0.7f, 0.7f), s_skin);
        Part(figure, "Hair", new Vector3(0f, 2.4f, 0.05f), new Vector3(0.75f, 0.2f, 0.75f), look.Hair);
        Part(figure, "ArmLeft", new Vector3(-0.6f, 1.05f, 0f), new Vector3(0.25f, 1f, 0.3f), look.Shirt);
        Part(figure, "ArmRight", new Vector3(0.6f, 1.05f, 0f), new Vector3(0.25f, 1f, 0.3f), look.Shirt);
        Part(figure, "LegLeft", new Vector3(-0.22f, 0.2f, 0f), new Vector3(0.36f, 0.4f, 0.42f), s_trousers);
        Part(figure, "LegRight", new Vector3(0.22f, 0.2f, 0f), new Vector3(0.36f, 0.4f, 0.42f), s_trousers);
        // The face looks along -z: the way a customer turned round by the screen faces its camera.
        Part(figure, "EyeLeft", new Vector3(-0.15f, 2.05f, -0.36f), new Vector3(0.1f, 0.14f, 0.04f), s_ink);
        // The head's front is at z -0.35, and a feature centred at -0.36 with depth 0.04 runs from
        // -0.38 to -0.34, so it stands out from the face without a gap behind it.
        Part(figure, "EyeRight", new Vector3(0.15f, 2.05f, -0.36f), new Vector3(0.1f, 0.14f, 0.04f), s_ink);
        Part(figure, "Mouth", new Vector3(0f, 1.84f, -0.36f), new Vector3(0.24f, 0.05f, 0.04f), s_ink);
        // The crown has to join before the layer is set below, or it would miss the "Npc" layer
        // the other parts get.
        if (look.Vip)
        {
            Part(figure, "Crown", new Vector3(0f, 2.65f, 0f), new Vector3(0.6f, 0.25f, 0.6f), s_gold);
        }
        // Only the customer's camera draws them.
        figure.SetLayerRecursively(SceneLayers.IndexOf("Npc"));
        return figure;
    }

    /// <summary>
    /// Adds one box as a direct child of the figure, so position is measured from the figure's root
    /// and moving the root moves every part.
    /// </summary>
    private static void Part(SceneObject figure, string name, Vector3 position, Vector3 size, Rgba colour)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(figure.Transform, keepWorldPlacement: false);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(size);
        // Each part gets its own material, named like "Npc01Body", so recolouring one part leaves
        // the others and other figures alone.
        renderer.SharedMaterial = new Material(figure.Name + name, colour);
    }
}
