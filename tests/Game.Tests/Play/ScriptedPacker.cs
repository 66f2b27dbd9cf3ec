using System.Numerics;
using Pelloway.Fitments;
using Platform.Hosting;
using Proj_Pelloway;

namespace GameFramework.Tests.Play;

/// <summary>
/// Plays pack placements through the touch control as a player would, with pointer presses, moves and releases:
/// taps turn the tray piece, an upward drag lifts it into the hold, then the finger steers the look point to the
/// placement's column, and the release drops it.
/// </summary>
public sealed class ScriptedPacker(HeadlessHost host, GridEntity hold, MoveControl move)
{
    /// <summary>Frames for the tap lock and for the pause after a piece is scored.</summary>
    private const int PauseFrames = 25;

    private const float LiftStepPixels = 40f;
    private const float LookStep = 0.3f;

    /// <summary>Puts a tray piece of the placement's item where the placement says; false when it landed elsewhere.</summary>
    public bool Place(Placement placement)
    {
        var piece = move.items!.Children.Select(c => c.Owner.GetComponent<ItemEntity>())
            .First(p => p != null && p.ItemID == placement.ItemId && !p.InGrid && p.SceneObject.ActiveSelf)!;
        for (var taps = 0; taps < 4 && piece.RotCount != placement.RotCount; taps++)
        {
            Tap(ScreenPointOf(piece));
        }
        var pointer = ScreenPointOf(piece);
        host.Input.Press(pointer);
        host.RunFrame();
        for (var i = 0; i < 4; i++)
        {
            pointer += new Vector2(0f, LiftStepPixels);
            MoveTo(pointer);
        }
        var target = hold.GetCellCenterPos(placement.Origin.X, placement.Origin.Z);
        for (var step = 0; step < 200; step++)
        {
            var error = new Vector2(target.X - move.lookLinePos.X, target.Z - move.lookLinePos.Z);
            if (error.Length() < LookStep)
            {
                break;
            }
            pointer += ScreenDeltaFor(error.Length() > LookStep ? error * (LookStep / error.Length()) : error);
            MoveTo(pointer);
        }
        host.Input.Release();
        host.RunFrame();
        host.RunFrames(PauseFrames);
        return piece.InGrid && piece.InGridPos == new CellPos(placement.Origin.X, placement.Origin.Y, placement.Origin.Z);
    }

    private void Tap(Vector2 at)
    {
        host.Input.Press(at);
        host.RunFrame();
        host.Input.Release();
        host.RunFrames(PauseFrames);
    }

    private void MoveTo(Vector2 pointer)
    {
        host.Input.MoveTo(pointer);
        host.RunFrame();
    }

    /// <summary>The finger move that carries the look point by the wanted floor offset (x, z), from the touch control's own mapping.</summary>
    private static Vector2 ScreenDeltaFor(Vector2 look)
    {
        var right = DragGesture.LookPointMove(Vector2.UnitX);
        var up = DragGesture.LookPointMove(Vector2.UnitY);
        var det = right.X * up.Z - up.X * right.Z;
        return new Vector2((look.X * up.Z - up.X * look.Y) / det, (right.X * look.Y - look.X * right.Z) / det);
    }

    private Vector2 ScreenPointOf(ItemEntity piece)
    {
        var screen = hold.Main!.WorldToScreenPoint(piece.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
