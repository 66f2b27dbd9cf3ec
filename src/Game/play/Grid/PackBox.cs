using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Proj_Pelloway;

/// <summary>The pack prop's box: it takes the packed piece's tray slot and scores as that piece did.</summary>
public static class PackBox
{
    public const int ItemId = 1000;
    public const string ModelName = "1000";
    public const string ModelNodeName = "Group1000";

    /// <summary>The box model's child that shows the packed piece in small.</summary>
    public const string MarkName = "PackedMark";

    private const float MarkSize = 0.6f;

    /// <summary>How far the mark stands out of the lid.</summary>
    private const float MarkRelief = 0.12f;

    /// <summary>The top of the box's one block, in its model.</summary>
    private const float LidHeight = 0.5f;

    /// <summary>The separate-slot box: the piece flies off, a box appears in its place and slides into its slot.</summary>
    public static IEnumerator CreateSeparate(GridEntity grid, MoveControl move, ItemEntity piece, int trayIndex, ItemTemplates? templates, Action? onMade = null)
    {
        var making = new BoxInMaking();
        yield return MakeBox(grid, move, piece, trayIndex, templates, making);
        if (making.Box is not { } box)
        {
            yield break;
        }
        onMade?.Invoke();
        move.RemoveItemOut(piece);
        grid.CurItemEntities.Remove(piece);
        move.AddItem(box, trayIndex);
        move.SetItemOffsetX();
        var x = box.OffsetX + (box.RotCount is 1 or 2 ? box.GetSizeX() - 1 : 0);
        box.Transform.TweenLocalMove(new Vector3(x, 0f, -box.GetMiddlePos(2)), 0.5f).OnComplete(() => move.SetItemsPos(true, box));
        box.RotateListAgain(false);
        yield return new WaitForGameSeconds(0.5f);

        LockInput(false);
        box.PackBlockCount = making.PackCount;
    }

    /// <summary>
    /// The stacked-slot box (channel B): boxes share one slot, the newest on top in its closed look, and the tray
    /// slides to show it.
    /// </summary>
    public static IEnumerator CreateStacked(GridEntity grid, MoveControl move, ItemEntity piece, int trayIndex, ItemTemplates? templates, Action? onMade = null)
    {
        var making = new BoxInMaking();
        yield return MakeBox(grid, move, piece, trayIndex, templates, making);
        if (making.Box is not { } box)
        {
            yield break;
        }
        onMade?.Invoke();
        box.ModelName = ModelName;
        move.RemoveItemOut(piece);
        grid.CurItemEntities.Remove(piece);
        move.SetItemOffsetX();
        box.RotCount = 1;
        box.RotateListAgain(false);
        yield return new WaitForGameSeconds(0.3f);

        TrayStacks.Push(move.ModelStacks, box);
        var boxes = move.ModelStacks[ModelName];
        var bottom = boxes[0];
        if (boxes.Count > 1)
        {
            move.AddItem(box, bottom.Transform.SiblingIndex);
            box.SceneObject.SetActive(false);
        }
        else
        {
            move.AddItem(box, trayIndex);
        }
        move.SetItemsPos(false);
        move.SetItemsPos(true, box);
        MsgDispatcher.SendMessage(GlobalEventType.UpdatePackItem);
        box.Transform.LocalPosition = bottom.Transform.LocalPosition;
        box.Transform.LocalRotation = bottom.Transform.LocalRotation;
        LockInput(false);
        box.PackBlockCount = making.PackCount;
        if (box.Transform.Find(ModelNodeName) is { Children.Count: >= 2 } model)
        {
            model.Children[1].Owner.SetActive(false);
            model.Children[0].Owner.SetActive(true);
        }
        move.UpdateTempModel();
        move.SetItemsPos(true, box);
        move.MovePackItemToViewCenter();
    }

    /// <summary>
    /// The part both boxes share: input waits, the piece flies off, a box is made where it was and shows its
    /// packing look a moment. A box that cannot be made or whose model never comes gives the piece back.
    /// </summary>
    private static IEnumerator MakeBox(GridEntity grid, MoveControl move, ItemEntity piece, int trayIndex, ItemTemplates? templates, BoxInMaking making)
    {
        grid.ShowItemsHighlight(false);
        grid.SetMask(false);
        LockInput(true);
        piece.Transform.SetParent(null, keepWorldPlacement: true);
        making.PackCount = piece.PackBlockCount > 0 ? piece.PackBlockCount : piece.BlockCount;
        yield return new WaitForGameSeconds(0.5f);

        var box = templates?.Create(ItemId);
        if (box == null)
        {
            GiveUp(move, piece, null, trayIndex, "装箱模板不存在");
            yield break;
        }
        box.InitRandomSkinAndRot(ItemId, false);
        box.Transform.Position = piece.Transform.Position;
        var giveUpAt = EngineTime.Time + ItemEntity.ModelWaitSeconds;
        while (box.Transform.Find(ModelNodeName) == null && EngineTime.Time < giveUpAt)
        {
            yield return null;
        }
        if (box.Transform.Find(ModelNodeName) is not { } model)
        {
            GiveUp(move, piece, box, trayIndex, "装箱模型加载超时");
            yield break;
        }
        ShowPackingLook(model);
        MarkWith(model, piece);
        yield return new WaitForGameSeconds(1.2f);
        making.Box = box;
    }

    /// <summary>The second look of the box (being packed) when its model has one.</summary>
    private static void ShowPackingLook(SceneTransform model)
    {
        if (model.Children.Count < 2)
        {
            return;
        }
        model.Children[0].Owner.SetActive(false);
        model.Children[1].Owner.SetActive(true);
    }

    /// <summary>
    /// A small copy of the packed piece pressed flat onto the box's lid, in its colour, so the box still tells what
    /// it holds; low enough not to reach into the cell above.
    /// </summary>
    private static void MarkWith(SceneTransform model, ItemEntity piece)
    {
        if (piece.Center?.Owner.GetComponent<MeshRenderer>() is not { Mesh: { } mesh } look)
        {
            return;
        }
        var bounds = mesh.Bounds;
        var size = bounds.Max - bounds.Min;
        var across = MarkSize / MathF.Max(size.X, size.Z);
        var scale = new Vector3(across, MathF.Min(across, MarkRelief / size.Y), across);
        var mark = new SceneObject(MarkName) { Layer = model.Owner.Layer };
        mark.Transform.SetParent(model, false);
        mark.Transform.LocalScale = scale;
        mark.Transform.LocalPosition = new Vector3(0f, LidHeight, 0f) - scale * new Vector3(bounds.Center.X, bounds.Min.Y, bounds.Center.Z);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = look.SharedMaterial;
    }

    /// <summary>A box that cannot be made: the piece goes back to its slot unpacked and input is free again.</summary>
    private static void GiveUp(MoveControl move, ItemEntity piece, ItemEntity? box, int trayIndex, string reason)
    {
        CLog.Error(reason + "，道具未完成");
        if (box != null)
        {
            SceneObject.DestroyImmediate(box.SceneObject);
        }
        piece.Transform.KillTweens();
        move.AddItem(piece, trayIndex);
        if (GameHelp.IsPackageB())
        {
            TrayStacks.Push(move.ModelStacks, piece);
            move.UpdateTempModel();
        }
        move.SetItemsPos(false);
        LockInput(false);
    }

    private static void LockInput(bool locked)
    {
        MoveControl.UsingProp = locked;
        MsgDispatcher.SendMessage(GlobalEventType.SetMask, locked);
    }

    /// <summary>What the shared part hands on: the box once made, and the blocks it stands for.</summary>
    private sealed class BoxInMaking
    {
        public ItemEntity? Box { get; set; }

        public int PackCount { get; set; }
    }
}
