using System.Collections;
using System.Numerics;
using GameFramework;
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

    /// <summary>The separate-slot box: the piece flies off, a box appears in its place and slides into its slot.</summary>
    public static IEnumerator CreateSeparate(GridEntity grid, MoveControl move, ItemEntity piece, int trayIndex, ItemTemplates? templates)
    {
        grid.ShowItemsHighlight(false);
        grid.SetMask(false);
        LockInput(true);
        piece.Transform.SetParent(null, keepWorldPlacement: true);
        var packCount = piece.PackBlockCount > 0 ? piece.PackBlockCount : piece.BlockCount;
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
        yield return new WaitForGameSeconds(1.2f);

        move.RemoveItemOut(piece);
        grid.CurItemEntities.Remove(piece);
        move.AddItem(box, trayIndex);
        move.SetItemOffsetX();
        var x = box.OffsetX + (box.RotCount is 1 or 2 ? box.GetSizeX() - 1 : 0);
        box.Transform.TweenLocalMove(new Vector3(x, 0f, -box.GetMiddlePos(2)), 0.5f).OnComplete(() => move.SetItemsPos(true, box));
        box.RotateListAgain(false);
        yield return new WaitForGameSeconds(0.5f);

        LockInput(false);
        box.PackBlockCount = packCount;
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
        move.SetItemsPos(false);
        LockInput(false);
    }

    private static void LockInput(bool locked)
    {
        MoveControl.UsingProp = locked;
        MsgDispatcher.SendMessage(GlobalEventType.SetMask, locked);
    }
}
