using GameFramework;
using Platform.Scene;
using Platform.Timing;
using System.Numerics;

namespace Proj_Pelloway;

/// <summary>
/// The tray and the finger's control over pieces. So far only what the grid and the pieces call: the input pause
/// after a placement, the prop lock, the tray stacks and taking a piece back out of the hold.
/// </summary>
public sealed class MoveControl : Component
{
    /// <summary>Input pause after a piece is placed.</summary>
    public const float DragedPauseSeconds = 0.666f;

    /// <summary>Inertia decay per second.</summary>
    public const float SpeedReduceRate = 2f;

    /// <summary>The tray's leftmost local x.</summary>
    public const float MinX = -13.77f;

    private static readonly Vector3 TrayRestPosition = new(-0.8f, 0f, 1.2f);

    private float m_DragedUntil = float.NegativeInfinity;

    public static MoveControl? Instance { get; private set; }

    /// <summary>A prop flight is running; input waits for it.</summary>
    public static bool UsingProp { get; set; }

    /// <summary>Tray stacks by model name (channel B shows one slot per stack).</summary>
    public Dictionary<string, List<ItemEntity>> ModelStacks { get; } = new();

    /// <summary>The tray node pieces return to.</summary>
    public SceneTransform? items { get; set; }

    /// <summary>Tray inertia speed, ≥ 0; <see cref="speedDir"/> gives its sign.</summary>
    public float speed { get; private set; }

    public int speedDir { get; private set; } = 1;

    /// <summary>True while the finger holds the tray or a piece; inertia waits.</summary>
    public bool controlMove { get; set; }

    /// <summary>True during the short pause after a placement; setting it starts the pause.</summary>
    public bool Draged
    {
        get => EngineTime.Time < m_DragedUntil;
        set => m_DragedUntil = value ? (float)EngineTime.Time + DragedPauseSeconds : float.NegativeInfinity;
    }

    /// <summary>Takes a piece out of the hold, unscores it and puts it back in the tray.</summary>
    public void RemoveItemInGrid(GridEntity grid, ItemEntity piece)
    {
        grid.ClearFillItem(piece);
        grid.OnRemoveItem(piece);
        grid.HideTopWarmingEff();
        if (items != null)
        {
            piece.Transform.SetParent(items, false);
        }
        piece.Transform.LocalScale = Vector3.One;
        ItemEntity.SetAsModelLayer(piece.SceneObject);
        piece.SetLocalPosition(false);
        AudioHelp.PlayAudioTanHui();
    }

    /// <summary>
    /// The finger scrolled the tray by <paramref name="dx"/> pixels over a frame. A frame that took no time keeps the
    /// last speed rather than dividing by zero.
    /// </summary>
    public void SlideTray(float dx, float frameTime)
    {
        if (frameTime > 0f)
        {
            speed = Math.Abs(dx / frameTime * 0.0015f);
        }
        speedDir = dx > 0 ? 1 : -1;
        MsgDispatcher.SendMessage(GlobalEventType.OnControlItemsSlide);
    }

    /// <summary>Forgets the tray of the level that ended.</summary>
    public void Clear()
    {
        if (items != null)
        {
            items.LocalPosition = TrayRestPosition;
        }
        speed = 0f;
        ModelStacks.Clear();
        Draged = false;
    }

    internal static void ResetForTests()
    {
        Instance = null;
        UsingProp = false;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnUpdate()
    {
        if (!controlMove)
        {
            ApplyInertia(EngineTime.DeltaTime);
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void ApplyInertia(float frameTime)
    {
        if (speed <= 0f || items == null)
        {
            return;
        }
        var p = items.LocalPosition;
        items.LocalPosition = p with { X = Math.Clamp(p.X + speed * speedDir * 0.01f, MinX, 0f) };
        speed = Math.Max(speed - frameTime * SpeedReduceRate, 0f);
        MsgDispatcher.SendMessage(GlobalEventType.UpdateNumItem);
    }
}
