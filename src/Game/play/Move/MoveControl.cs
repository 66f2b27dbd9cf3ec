using GameFramework;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway;

/// <summary>
/// The tray and the finger's control over pieces. So far only what the grid and the pieces call: the input pause
/// after a placement, the prop lock, the tray stacks and taking a piece back out of the hold.
/// </summary>
public sealed class MoveControl : Component
{
    /// <summary>Input pause after a piece is placed.</summary>
    public const float DragedPauseSeconds = 0.666f;

    private float m_DragedUntil = float.NegativeInfinity;

    public static MoveControl? Instance { get; private set; }

    /// <summary>A prop flight is running; input waits for it.</summary>
    public static bool UsingProp { get; set; }

    /// <summary>Tray stacks by model name (channel B shows one slot per stack).</summary>
    public Dictionary<string, List<ItemEntity>> ModelStacks { get; } = new();

    /// <summary>The tray node pieces return to.</summary>
    public SceneTransform? items { get; set; }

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
        piece.Transform.LocalScale = System.Numerics.Vector3.One;
        ItemEntity.SetAsModelLayer(piece.SceneObject);
        piece.SetLocalPosition(false);
        AudioHelp.PlayAudioTanHui();
    }

    /// <summary>Forgets the tray of the level that ended.</summary>
    public void Clear()
    {
        ModelStacks.Clear();
        Draged = false;
        CLog.Log("MoveControl.Clear");
    }

    internal static void ResetForTests()
    {
        Instance = null;
        UsingProp = false;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
