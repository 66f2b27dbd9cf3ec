using Platform.Scene;
using Platform.Timing;

namespace Platform.Rendering;

/// <summary>
/// An eye looking along its transform's forward axis. Every live camera draws, in ascending <see cref="Depth"/>,
/// the objects on the layers of its <see cref="CullingMask"/>, to the screen or into its <see cref="TargetTexture"/>.
/// </summary>
public sealed partial class ViewCamera : Component
{
    private static readonly List<ViewCamera> s_found = new();
    private static (World?, int, int) s_mainStamp;
    private static ViewCamera? s_main;
    private int _depth;
    private RenderTarget? _targetTexture;

    /// <summary>Vertical field of view in degrees (at the design aspect, when one is set).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The width over height the view is laid out for, or none. A narrower output widens the view so the design's
    /// width stays whole; a wider one shows the design's view whole with more of the world beside it.
    /// </summary>
    public float? DesignAspect { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public Rgba Background { get; set; } = new(0.18f, 0.2f, 0.25f);

    /// <summary>When set, the cleared background fades from <see cref="Background"/> at the top of the view to this at the bottom (a sky).</summary>
    public Rgba? BackgroundBottom { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Background;

    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Order of drawing: lower first, so a higher camera draws over a lower one.</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            SceneObject?.World.StructureChanged();
        }
    }

    /// <summary>The texture this camera draws into instead of the screen, for an image on the overlay.</summary>
    public RenderTarget? TargetTexture
    {
        get => _targetTexture;
        set
        {
            _targetTexture = value;
            SceneObject?.World.StructureChanged();
        }
    }

    /// <summary>
    /// The screen camera drawn first (lowest depth): the one the game reads the world through. Found once a frame,
    /// and again only when components come or go within it.
    /// </summary>
    public static ViewCamera? Main
    {
        get
        {
            if (!World.HasCurrent)
            {
                return null;
            }
            var world = World.Current;
            var stamp = (world, EngineTime.FrameCount, world.StructureVersion);
            if (stamp != s_mainStamp)
            {
                s_mainStamp = stamp;
                s_main = FindMain(world);
            }
            return s_main;
        }
    }

    private static ViewCamera? FindMain(World world)
    {
        world.FindComponents(s_found);
        ViewCamera? main = null;
        foreach (var camera in s_found)
        {
            if (camera.TargetTexture is null && (main is null || camera.Depth < main.Depth))
            {
                main = camera;
            }
        }
        s_found.Clear();
        return main;
    }
}
