using System.Numerics;
using Pelloway.Fitments;
using Platform.Hosting;
using Proj_Pelloway;

namespace GameFramework.Tests.Play;

/// <summary>
/// Plays pack placements through the touch control as a player would, with pointer presses, moves and releases:
/// taps turn the tray piece, an upward drag lifts it into the hold, then the pointer moves to where the piece's
/// middle stands over the placement's column, and the release drops it.
/// </summary>
public sealed class ScriptedPacker(HeadlessHost host, GridEntity hold, MoveControl move)
{
    /// <summary>The most frames the tap lock or the pause after a score may take.</summary>
    private const int MaxPauseFrames = 120;

    private const float LiftStepPixels = 40f;

    /// <summary>Where the last placed piece ended up, for a failure message.</summary>
    public string LastOutcome { get; private set; } = string.Empty;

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
        // Once lifted, the piece's middle follows the pointer over the floor.
        var middle = new Vector3(piece.GetMiddlePos(0), 0f, piece.GetMiddlePos(2));
        MoveTo(PointerOver(hold.GetCellCenterPos(placement.Origin.X, placement.Origin.Z) + middle));
        host.Input.Release();
        host.RunFrame();
        WaitForInput();
        LastOutcome = $"ingrid={piece.InGrid} at {piece.InGridPos} rot={piece.RotCount} look={move.lookLinePos}";
        return piece.InGrid && piece.InGridPos == new CellPos(placement.Origin.X, placement.Origin.Y, placement.Origin.Z);
    }

    private void Tap(Vector2 at)
    {
        host.Input.Press(at);
        host.RunFrame();
        host.Input.Release();
        host.RunFrame();
        WaitForInput();
    }

    /// <summary>Runs frames until the touch control takes input again (tap lock and score pause over).</summary>
    private void WaitForInput() => host.RunUntil(() => !move.Draged && !move.tapLocked && !move.CannotOperate, MaxPauseFrames);

    private void MoveTo(Vector2 pointer)
    {
        host.Input.MoveTo(pointer);
        host.RunFrame();
    }

    private Vector2 PointerOver(Vector3 floor)
    {
        var screen = hold.Main!.WorldToScreenPoint(floor);
        return new Vector2(screen.X, screen.Y);
    }

    private Vector2 ScreenPointOf(ItemEntity piece)
    {
        var screen = hold.Main!.WorldToScreenPoint(piece.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
