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

    /// <summary>
    /// When set, the move from the lift to the drop glides in steps of at most this many pixels, a frame each, as a
    /// hand moves a mouse; otherwise the pointer jumps there in one frame.
    /// </summary>
    public float? GlideStepPixels { get; init; }

    /// <summary>Every press, move and release so far, in screen pixels, so a real pointer can play them again.</summary>
    public List<PointerStep> Steps { get; } = new();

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
        Press(pointer);
        for (var i = 0; i < 4; i++)
        {
            pointer += new Vector2(0f, LiftStepPixels);
            MoveTo(pointer);
        }
        // Once lifted, the piece's middle follows the pointer over the floor.
        var middle = new Vector3(piece.GetMiddlePos(0), 0f, piece.GetMiddlePos(2));
        GlideTo(pointer, PointerOver(hold.GetCellCenterPos(placement.Origin.X, placement.Origin.Z) + middle));
        Release();
        WaitForInput();
        LastOutcome = $"ingrid={piece.InGrid} at {piece.InGridPos} rot={piece.RotCount} look={move.lookLinePos}";
        return piece.InGrid && piece.InGridPos == new CellPos(placement.Origin.X, placement.Origin.Y, placement.Origin.Z);
    }

    private void Tap(Vector2 at)
    {
        Press(at);
        Release();
        WaitForInput();
    }

    private void Press(Vector2 at)
    {
        Steps.Add(new PointerStep(PointerStepKind.Press, at));
        host.Input.Press(at);
        host.RunFrame();
    }

    private void Release()
    {
        Steps.Add(new PointerStep(PointerStepKind.Release, Steps[^1].At));
        host.Input.Release();
        host.RunFrame();
    }

    /// <summary>Runs frames until the touch control takes input again (tap lock and score pause over).</summary>
    private void WaitForInput() => host.RunUntil(() => !move.Draged && !move.tapLocked && !move.CannotOperate, MaxPauseFrames);

    private void GlideTo(Vector2 from, Vector2 to)
    {
        var steps = GlideStepPixels is { } step ? Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step)) : 1;
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }
    }

    private void MoveTo(Vector2 pointer)
    {
        Steps.Add(new PointerStep(PointerStepKind.Move, pointer));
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

public enum PointerStepKind
{
    Press,
    Move,
    Release,
}

/// <summary>One pointer action of a scripted play, at a screen point (pixels from the bottom left).</summary>
public readonly record struct PointerStep(PointerStepKind Kind, Vector2 At);
