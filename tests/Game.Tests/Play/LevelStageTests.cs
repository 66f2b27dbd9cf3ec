/*
 * Checks what the player sees around a level: the truck's arrival and departure, the growth of the
 * hold, the packing of a piece into a box, and the models and materials behind them. The tests act
 * on the level that PlaySceneFixture provides, run a set number of Host frames, and look at the
 * scene part way and at the end, so the frame counts pin the order of the animation steps.
 * Messages that switch the input mask are gathered in _masks from the constructor on. Three of the
 * tests look up figures, materials or shadows without playing the level.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Xunit;
using Events = Proj_Pelloway.GlobalEventType;

namespace GameFramework.Tests.Play;

public sealed class LevelStageTests : PlaySceneFixture
{
    /// <summary>
    /// The values sent with SetMask, in order of arrival: true when the mask goes up, false when it
    /// comes down.
    /// </summary>
    private readonly List<bool> _masks = new();

    public LevelStageTests() =>
        MsgDispatcher.AddEventListener(Events.SetMask, args => _masks.Add((bool)args![0]!));

    [Fact]
    public void The_truck_fits_the_hold_opens_its_doors_and_the_guides_take_the_hold_size()
    {
        var truck = Hold.carObject!;
        var skin = truck.GetComponent<CarSkinChange>()!;
        // The body is scaled, not rebuilt: its scale times the model's own height must come to the
        // hold's height in rows.
        Assert.Equal(Hold.Height, skin.ScaleRoot!.LocalScale.Y * TruckModels.BodyHeight, 3);
        Assert.Equal(TruckMotion.DoorsOpenClip, truck.GetComponent<ClipAnimator>()!.CurrentClip?.Name);
        Host.RunFrames(20); // the doors' swing
        Assert.Equal(TruckModels.CoverLift, Cover(truck).LocalPosition.Y, 3);
        Assert.True(Cover(truck).Position.Y > Hold.Main!.Transform.Position.Y, "the lifted cover hangs in the view");
        Assert.Equal(new Vector3(Hold.Width, 1f, Hold.Length), Hold.debug_bottom!.Transform.LocalScale);
        // A floor of 3 by 4 cells has 4 lines one way and 5 the other, and with four corners a
        // strip that makes 36 positions.
        Assert.Equal(4 * (Hold.Width + 1 + Hold.Length + 1), Hold.floorLines!.Mesh!.Positions.Count); // a strip per cell line
        Assert.Equal(Hold.Height + 0.001f, Hold.TopEff!.Transform.LocalPosition.Y, 4);
        Assert.Equal(TruckMaterials.Body(Level.curCarSkin), skin.carSkinRender1[0].SharedMaterial);
    }

    [Fact]
    public void The_floor_rides_in_with_the_truck_while_fixed_pieces_hide_and_touches_wait_for_it()
    {
        // Input is switched off first, then the level is loaded, and only then does the routine
        // present it. The test can thus see the routine hide the fixed piece and give input back
        // at the end.
        Move.DisValidate();
        Level.LoadLevel(Templates);
        Host.World.Routines.Start(LevelStage.Present(Hold, Move));
        Host.RunFrame();
        var fixedPiece = Hold.placedItems.Values.Single();
        Assert.False(fixedPiece.SceneObject.ActiveSelf);
        Assert.False(Move.isValid);
        // Just one truck may hang under the node, so the one from the earlier level must be gone.
        Assert.Single(Hold.CarNode!.Children, c => c.Owner.GetComponent<CarSkinChange>() != null);
        Host.RunFrames(20);
        var truckZ = Hold.carObject!.Transform.Position.Z;
        Assert.True(truckZ < -1f, "the truck is still on its way");
        // The floor and its lines must share the truck's Z in the middle of the drive, not just at
        // the end, or the hold would seem to slide apart from the truck.
        Assert.Equal(truckZ, Hold.debug_bottom!.Transform.Position.Z, 4);
        Assert.Equal(truckZ, Hold.floorLines!.Transform.Position.Z, 4);

        Host.RunFrames(42);
        Assert.True(fixedPiece.SceneObject.ActiveSelf);
        Assert.True(Move.isValid);
    }

    [Fact]
    public void A_storage_up_grows_the_body_by_one_row_while_input_waits_and_widens_the_view()
    {
        var skin = Hold.carObject!.GetComponent<CarSkinChange>()!;
        // Brings the hold to three rows whatever height it starts with; from two rows the loop
        // runs once. Each growth gets 20 frames to finish before the next.
        for (var grown = Hold.Height; grown < 3; grown++)
        {
            Hold.GridHeightUp(); // a low first hold: the view widens from three rows up
            Host.RunFrames(20);
        }
        // Forgets the masks of the preparing growths, so the later check sees the single pair from
        // the growth under test.
        _masks.Clear();
        var rows = skin.ScaleRoot!.LocalScale.Y * TruckModels.BodyHeight;
        Assert.Equal(3, Hold.Height);
        Assert.Equal(HoldCameraView.StartFieldOfView, Hold.Main!.FieldOfView, 3);

        Hold.GridHeightUp();
        Assert.True(MoveControl.UsingProp);
        Host.RunFrames(20);

        Assert.False(MoveControl.UsingProp);
        Assert.Equal(rows + 1f, skin.ScaleRoot.LocalScale.Y * TruckModels.BodyHeight, 3);
        Assert.Equal([true, false], _masks);
        // The view takes longer than the body: input is free after 20 frames, while the field of
        // view is checked only 15 frames later.
        Host.RunFrames(15);
        Assert.Equal(HoldCameraView.TallFieldOfView, Hold.Main.FieldOfView, 3);
        Assert.Equal(HoldCameraView.TallFieldOfView, Hold.Model!.FieldOfView, 3);
    }

    [Fact]
    public void Success_closes_the_doors_then_takes_the_placed_pieces_and_drives_the_truck_off()
    {
        var truck = Hold.carObject!;
        var fixedPiece = Hold.placedItems.Values.Single();
        // A function and not a value, because the node moves between the checks below.
        var carZ = () => Hold.CarNode!.LocalPosition.Z;

        Level.LevelSuccess(3);
        Host.RunFrame();
        Assert.Equal(TruckMotion.DoorsCloseClip, truck.GetComponent<ClipAnimator>()!.CurrentClip?.Name);
        Assert.True(Level.DisableOperateUI);
        Assert.False(Hold.isValid);

        // This is the moment between two steps: the doors and the cover are shut, yet the pieces
        // are still there and the truck has not moved. Taking the pieces sooner would show them
        // vanish from an open hold.
        Host.RunFrames(15);
        Assert.True(SceneObject.IsAlive(fixedPiece.SceneObject), "the pieces wait for the doors");
        Assert.Equal(0f, carZ());
        Assert.Equal(Vector3.Zero, Cover(truck).LocalPosition);
        Assert.All(new[] { "ScaleRoot/DoorLeft", "ScaleRoot/DoorRight" }, door => Assert.Equal(Quaternion.Identity, truck.Transform.Find(door)!.LocalRotation));
        var roof = truck.Transform.Find("ScaleRoot/Cover/Roof")!.Owner.GetComponent<MeshRenderer>()!.Bounds;
        // The roof must span the hold's width and length and must not dip below its top row, give
        // or take 0.01.
        Assert.True(roof.Min.X <= 0f && roof.Max.X >= Hold.Width && roof.Max.Z - roof.Min.Z >= Hold.Length && roof.Min.Y >= Hold.Height - 0.01f, "the roof does not close the hold");

        Host.RunFrames(5);
        Assert.False(SceneObject.IsAlive(fixedPiece.SceneObject));
        Assert.Empty(Hold.placedItems);
        Assert.InRange(carZ(), 0f, 10f);

        Host.RunFrames(45);
        Assert.Equal(TruckMotion.DriveOffEndZ, carZ(), 3);
        Assert.True(SceneObject.IsAlive(truck), "the truck stays until the next level clears it");

        // The departed truck is destroyed by the next load, which also sets the node back to the
        // start of the drive in.
        Level.LoadLevel(Templates);
        Assert.False(SceneObject.IsAlive(truck));
        Assert.Equal(TruckMotion.DriveInStartZ, carZ());
    }

    [Fact]
    public void A_packed_piece_comes_back_as_a_box_in_its_slot_worth_its_blocks_and_the_prop_is_spent_once()
    {
        // Two props are given so that a single use leaves one; a prop spent twice would leave
        // none.
        ItemManager.Instance!.AddItemCount(MoveControl.PackItemId, 2);
        Move.templates = Templates;
        var piece = TrayPieces.MinBy(p => p.BlockCount)!;
        // Slot and block count are read now because the piece is destroyed once the box replaces
        // it.
        var (slot, blocks) = (piece.Transform.SiblingIndex, piece.BlockCount);
        var look = piece.Center!.Owner.GetComponent<MeshRenderer>()!;

        Move.isDBItemState = true;
        Tap(ScreenPointOf(piece));
        Assert.True(MoveControl.UsingProp);
        Host.RunFrames(60);
        // At 30 frames a second 2.2 s is 66 frames, so the prop is still busy after 60 and done
        // after 70.
        Assert.True(MoveControl.UsingProp, "the box takes 2.2 s");
        Host.RunFrames(10);

        Assert.False(MoveControl.UsingProp);
        Assert.False(SceneObject.IsAlive(piece.SceneObject));
        var box = TrayPieces[slot];
        Assert.Equal(PackBox.ItemId, box.ItemID);
        Assert.Equal(blocks, box.PackBlockCount);
        var mark = box.GroupItem!.Transform.Find(PackBox.MarkName)!.Owner.GetComponent<MeshRenderer>()!;
        // The box wears the mesh and material of the packed piece as its mark, which shows the
        // player what is inside.
        Assert.Same(look.Mesh, mark.Mesh);
        Assert.Same(look.SharedMaterial, mark.SharedMaterial);
        Assert.InRange(mark.Bounds.Max.Y - box.Center!.Owner.GetComponent<MeshRenderer>()!.Bounds.Max.Y, 0.01f, 0.2f); // on the lid, low
        Assert.Equal(blocks * Config.settingConfig.BaseBlockScore, GridEntity.ScoreOf(box));
        Assert.Equal(1, ItemManager.Instance!.GetItemCount(MoveControl.PackItemId));
        Assert.DoesNotContain(piece, Hold.CurItemEntities);
        // Distinct drops repeats, so the check is that the mask went up first and came down later,
        // not how many times it was sent.
        Assert.Equal([true, false], _masks.Distinct());
    }

    [Fact]
    public void When_no_box_can_be_made_the_piece_stays_input_is_free_and_the_prop_is_not_spent()
    {
        ItemManager.Instance!.AddItemCount(MoveControl.PackItemId, 1);
        // With no templates there is nothing to build the box from, so the use must undo itself:
        // the piece keeps its place and full size, and the count stays at 1.
        Move.templates = null;
        var piece = TrayPieces[0];
        Move.isDBItemState = true;
        Tap(ScreenPointOf(piece));
        Host.RunFrames(20);

        Assert.False(MoveControl.UsingProp);
        Assert.False(Move.isDBItemState);
        Assert.Contains(piece, TrayPieces);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.Equal(1, ItemManager.Instance!.GetItemCount(MoveControl.PackItemId));
    }

    [Theory]
    [InlineData("Npc01", false)]
    [InlineData("Npc02", false)]
    [InlineData("NpcVip01", true)]
    public void Every_customer_of_the_table_has_a_figure(string name, bool vip)
    {
        // Ties the test's own names to the table: a row that is renamed or changes its VIP flag
        // fails here, before the figure is looked at.
        Assert.Contains(Config.dicNPC.Values, row => row.PrefabName == name && (row.IsVipRole != 0) == vip);
        var figure = CustomerFigures.Create(name)!;
        Assert.Equal(vip, figure.Transform.Find("Crown") != null);
        Assert.Null(CustomerFigures.Create("Nobody"));
    }

    [Fact]
    public void Every_truck_colour_of_the_table_has_both_materials()
    {
        Assert.True(Config.dicCarSkin.Count >= 2);
        foreach (var row in Config.dicCarSkin.Values)
        {
            Assert.NotNull(TruckMaterials.Load(TruckMaterials.Folder + row.matName + "_01"));
            Assert.NotNull(TruckMaterials.Load(TruckMaterials.Folder + row.matName + "_02"));
        }
        Assert.Null(TruckMaterials.Load(TruckMaterials.Folder + "CarRed_03"));
    }

    [Fact]
    public void Only_meshes_the_play_view_sees_cast_shadows_and_none_receive_them()
    {
        var node = new SceneObject("Model");
        var seen = Part(node, new Vector3(2f, 1f, 2f));
        // This part lies 500 units back and is switched off as well, while the other stands by the
        // hold.
        var behind = Part(node, new Vector3(2f, 1f, -500f));
        behind.SceneObject.SetActive(false);

        Hold.UpdateModelActive(node);

        Assert.True(seen.CastShadows);
        Assert.False(behind.CastShadows);
        Assert.False(seen.ReceiveShadows || behind.ReceiveShadows);
    }

    private static SceneTransform Cover(SceneObject truck) => truck.Transform.Find("ScaleRoot/Cover")!;

    /// <summary>
    /// Makes a unit box under the parent. The position is set after the parenting, so it is a place
    /// in the world and not an offset from the parent.
    /// </summary>
    private static MeshRenderer Part(SceneObject parent, Vector3 at)
    {
        var part = new SceneObject("Part");
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.Position = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(Vector3.One);
        return renderer;
    }
}
