using System.Numerics;
using GameFramework;
using Proj_Pelloway.Item;

namespace Proj_Pelloway;

/// <summary>
/// The three props on the play: which one waits for its target (the in-level screen arms it), what a tap on a piece
/// does with the pack or auto-place armed, what the next press does with storage up armed, and spending one once its
/// work is certain.
/// </summary>
public sealed class PropActions(MoveControl move)
{
    public enum Prop
    {
        Pack = 0,
        AutoPlace = 1,
        StorageUp = 2,
    }

    private static readonly (int ItemId, Action<PlayerData> MarkGuideSeen)[] s_props =
    [
        (MoveControl.PackItemId, static data => data.GuideDB = true),
        (MoveControl.AutoPlaceItemId, static data => data.GuideFZ = true),
        (MoveControl.StorageUpItemId, static data => data.GuideKR = true),
    ];

    private readonly bool[] _armed = new bool[s_props.Length];

    /// <summary>The hold has been raised in this level; it is raised once a level.</summary>
    public bool UsedStorageUp { get; set; }

    /// <summary>Some prop waits for its target: a drag moves no piece meanwhile.</summary>
    public bool AnyArmed => _armed.Any(armed => armed);

    public bool IsArmed(Prop prop) => _armed[(int)prop];

    public void Arm(Prop prop, bool armed) => _armed[(int)prop] = armed;

    /// <summary>No prop waits for a target.</summary>
    public void Disarm() => Array.Clear(_armed);

    /// <summary>A new level: the hold is at its height and no prop is armed.</summary>
    public void StartLevel()
    {
        UsedStorageUp = false;
        Disarm();
    }

    /// <summary>The pop-up goes, then one of the prop is spent.</summary>
    internal static void UseUp(Prop prop)
    {
        MsgDispatcher.SendMessage(GlobalEventType.HideItemPopUp);
        Spend(prop);
    }

    /// <summary>A tap on a piece with the pack or auto-place armed does the prop's work; false when the tap is the play's own.</summary>
    public bool TryTap(ItemEntity piece)
    {
        if (IsArmed(Prop.Pack))
        {
            TapWithPack(piece);
            return true;
        }
        if (!IsArmed(Prop.AutoPlace))
        {
            return false;
        }
        if (!piece.InGrid)
        {
            AutoPlace(piece);
            move.SetItemsPos(false);
        }
        return true;
    }

    /// <summary>The auto-place prop: flies the piece to the first full fit, or tells that there is no room and spends nothing.</summary>
    public void AutoPlace(ItemEntity piece)
    {
        if (move.Hold is not { } grid)
        {
            return;
        }
        var point = grid.GetAutoEnterGridPoint(piece, out var result);
        var placed = result == PutResult.Success;
        if (placed)
        {
            if (GameHelp.IsPackageB())
            {
                move.TakeFromStack(piece);
            }
            piece.FZAnimation(grid, point);
        }
        else
        {
            MsgDispatcher.SendMessage(GlobalEventType.ShowTip, ModuleHelp.LangModule.Get(MoveControl.NoRoomTip));
        }
        Arm(Prop.AutoPlace, false);
        grid.ShowItemsHighlight(false);
        grid.SetMask(false);
        if (placed)
        {
            UseUp(Prop.AutoPlace);
        }
        else
        {
            MsgDispatcher.SendMessage(GlobalEventType.HideItemPopUp);
        }
    }

    /// <summary>
    /// The pack prop: the piece flies off and comes back as a box worth as much. The prop is spent only once the
    /// box exists; without a box template nothing starts.
    /// </summary>
    public void Pack(ItemEntity piece)
    {
        if (move.Hold is not { } grid)
        {
            return;
        }
        Arm(Prop.Pack, false);
        MsgDispatcher.SendMessage(GlobalEventType.HideItemPopUp);
        if (move.templates is not { } templates || !templates.Contains(PackBox.ItemId))
        {
            CLog.Error("装箱模板不存在，道具未使用");
            return;
        }
        if (grid.PackPos != null)
        {
            piece.DBAnimation(grid.PackPos);
        }
        var index = piece.Transform.SiblingIndex;
        if (GameHelp.IsPackageB())
        {
            move.TakeFromStack(piece);
            move.StartRoutine(PackBox.CreateStacked(grid, move, piece, index, templates, SpendPack));
        }
        else
        {
            move.StartRoutine(PackBox.CreateSeparate(grid, move, piece, index, templates, SpendPack));
        }
    }

    /// <summary>Storage up acts on a press anywhere but on the screen's buttons; a press on one puts the prop away.</summary>
    public void PressWithStorageUp(Vector2 pressedAt)
    {
        // The forced guide takes the press (its hand closes it): the prop waits for the next tap.
        if (GameFrameEntry.HaveModule<UIModule>()?.GetUI<UI.Guide.ForceGuideUI>() is not null)
        {
            return;
        }
        if (UIControl.IsPointerOverButton(pressedAt))
        {
            MsgDispatcher.SendMessage(GlobalEventType.HideItemPopUp);
            return;
        }
        Arm(Prop.StorageUp, false);
        move.Hold?.GridHeightUp();
        UsedStorageUp = true;
    }

    private static void SpendPack() => Spend(Prop.Pack);

    /// <summary>Takes one of the prop, tells the screens its count changed and marks its guide as seen.</summary>
    private static void Spend(Prop prop)
    {
        var (itemId, markGuideSeen) = s_props[(int)prop];
        ItemManager.Instance?.AddItemCount(itemId, -1);
        MsgDispatcher.SendMessage(GlobalEventType.RefreshItemState);
        markGuideSeen(PlayerControl.I.GetPlayeeData());
    }

    private void TapWithPack(ItemEntity piece)
    {
        if (piece.InGrid)
        {
            return;
        }
        if (piece.PackBlockCount > 0 || piece.ModelName == PackBox.ModelName)
        {
            MsgDispatcher.SendMessage(GlobalEventType.ShowTip, ModuleHelp.LangModule.Get(MoveControl.UsedPackTip));
            return;
        }
        Pack(piece);
    }
}
