using System.Numerics;
using Pelloway.Fitments;
using Platform.Hosting;
using Platform.Physics;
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

    /// <summary>A piece is pressed only this far inside the screen's sides, where a real pointer can reach it.</summary>
    private const float ReachMarginPixels = 12f;

    /// <summary>The piece's box round its whole shape, which the touch does not pick by.</summary>
    private const string WholeShapeBox = "deformer";

    private const float SwipeStepPixels = 20f;

    /// <summary>The last moves of a swipe crawl, so that the tray does not coast on after the release.</summary>
    private const int SwipeCrawlSteps = 3;

    /// <summary>A swipe that crawls to its end leaves nothing to settle: the next press can follow at once.</summary>
    private const int SwipeRestMs = 250;

    /// <summary>Where the last placed piece ended up, for a failure message.</summary>
    public string LastOutcome { get; private set; } = string.Empty;

    /// <summary>
    /// When set, the move from the lift to the drop glides in steps of at most this many pixels, a frame each, as a
    /// hand moves a mouse; otherwise the pointer jumps there in one frame.
    /// </summary>
    public float? GlideStepPixels { get; init; }

    /// <summary>Every press, move and release so far, in screen pixels, so a real pointer can play them again.</summary>
    public List<PointerStep> Steps { get; init; } = new();

    /// <summary>Puts a tray piece of the placement's item where the placement says; false when it landed elsewhere.</summary>
    public bool Place(Placement placement)
    {
        var piece = ShownTrayPieces(move).First(p => p.ItemID == placement.ItemId);
        for (var taps = 0; taps < 4 && piece.RotCount != placement.RotCount; taps++)
        {
            Tap(PointInReach(piece));
        }
        // A turn can move the piece past the screen's side.
        var pointer = PointInReach(piece);
        Press(pointer);
        for (var i = 0; i < 4; i++)
        {
            pointer += new Vector2(0f, LiftStepPixels);
            MoveTo(pointer);
        }
        // Once lifted, the piece's middle follows the pointer over the floor.
        var middle = new Vector3(piece.GetMiddlePos(0), 0f, piece.GetMiddlePos(2));
        GlideTo(pointer, Project(hold.GetCellCenterPos(placement.Origin.X, placement.Origin.Z) + middle));
        Release();
        WaitForInput();
        LastOutcome = $"ingrid={piece.InGrid} at {piece.InGridPos} rot={piece.RotCount} look={move.lookLinePos}";
        return piece.InGrid && piece.InGridPos == new CellPos(placement.Origin.X, placement.Origin.Y, placement.Origin.Z);
    }

    /// <summary>
    /// Taps the first piece shown on the tray, or the first of them that the filter takes, swiping it into reach
    /// first; an armed prop acts on it.
    /// </summary>
    public void TapFirstTrayPiece(Func<ItemEntity, bool>? takes = null)
    {
        Tap(PointInReach(ShownTrayPieces(move).First(p => takes?.Invoke(p) ?? true)));
    }

    /// <summary>The pieces shown on the tray, in tray order.</summary>
    public static IEnumerable<ItemEntity> ShownTrayPieces(MoveControl move) =>
        move.items!.Children.Select(c => c.Owner.GetComponent<ItemEntity>()).OfType<ItemEntity>().Where(p => !p.InGrid && p.SceneObject.ActiveSelf);

    /// <summary>A point of the piece a real pointer can press, swiping the tray sideways as a player does until there is one.</summary>
    private Vector2 PointInReach(ItemEntity piece)
    {
        for (var swipes = 0; swipes < 30; swipes++)
        {
            if (ShownPoint(piece) is { } point)
            {
                return point;
            }
            var trayX = move.items!.LocalPosition.X;
            var middle = ScreenPointOf(piece);
            var width = host.ScreenWidth;
            var away = middle.X < width * 0.5f ? middle.X - ReachMarginPixels : middle.X - (width - ReachMarginPixels);
            // The press only scrolls once it has moved past the scroll threshold.
            var threshold = DragGesture.ScrollDistance / DragGesture.ReferencePerWindowPixel;
            var travel = -Math.Sign(away) * Math.Min(Math.Abs(away) + threshold, width * 0.5f);
            var from = new Vector2(travel < 0f ? width * 0.75f : width * 0.25f, middle.Y);
            SwipeTray(from, from + new Vector2(travel, 0f));
            if (move.items.LocalPosition.X == trayX)
            {
                break; // the tray is at its end
            }
        }
        return ShownPoint(piece) ?? throw new InvalidOperationException($"tray piece {piece.ItemID} stays out of the pointer's reach");
    }

    /// <summary>
    /// The middle of the block of the piece nearest the screen's middle that shows within reach and that a touch there
    /// picks.
    /// </summary>
    private Vector2? ShownPoint(ItemEntity piece)
    {
        var width = host.ScreenWidth;
        return piece.SceneObject.GetComponentsInChildren<BoxCollider>()
            .Where(block => block.SceneObject.Name != WholeShapeBox)
            .Select(block => Project(block.Bounds.Center))
            .Where(point => point.X >= ReachMarginPixels && point.X <= width - ReachMarginPixels && move.PieceAt(point) == piece)
            .OrderBy(point => Math.Abs(point.X - width * 0.5f))
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    private void SwipeTray(Vector2 from, Vector2 to)
    {
        WaitForInput();
        Press(from);
        var crawl = Math.Sign(to.X - from.X);
        var glideEnd = to - new Vector2(crawl * SwipeCrawlSteps, 0f);
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, glideEnd) / SwipeStepPixels));
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, glideEnd, i / (float)steps));
        }
        for (var i = SwipeCrawlSteps - 1; i >= 0; i--)
        {
            MoveTo(to - new Vector2(crawl * i, 0f));
        }
        Release(SwipeRestMs);
        host.RunUntil(() => move.speed <= 0f, MaxPauseFrames);
        WaitForInput();
    }

    private void Tap(Vector2 at)
    {
        WaitForInput();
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

    /// <summary>Lets go where the pointer is; the window then rests the given time, or its usual settling rest.</summary>
    private void Release(int restMilliseconds = 0)
    {
        Steps.Add(PointerStep.Release(Steps[^1].At, restMilliseconds));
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

    /// <summary>Where the piece's pick box shows its middle: its own origin may lie at an empty corner.</summary>
    private Vector2 ScreenPointOf(ItemEntity piece) => Project(piece.boxCollider_deformer?.Bounds.Center ?? piece.Transform.Position);

    private Vector2 Project(Vector3 world)
    {
        var screen = hold.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}

public enum PointerStepKind
{
    Press,
    Move,
    Release,

    /// <summary>Waits until the game has logged the line's text that many times.</summary>
    Await,

    /// <summary>Waits the given time, as the headless run waited for the play to settle.</summary>
    Rest,

    /// <summary>Takes a screenshot of the given name.</summary>
    Capture,
}

/// <summary>
/// One step of a scripted play: a pointer action at a screen point (pixels from the bottom left), a wait for a log
/// line's count or for a time, or a screenshot. A release may give its own rest in milliseconds, where what it starts
/// must be caught before the usual rest after a release is over.
/// </summary>
public readonly record struct PointerStep(PointerStepKind Kind, Vector2 At, string? Text = null, int Count = 0)
{
    public static PointerStep Release(Vector2 at, int restMilliseconds) => new(PointerStepKind.Release, at, null, restMilliseconds);

    public static PointerStep Await(string line, int count) => new(PointerStepKind.Await, default, line, count);

    public static PointerStep Rest(int milliseconds) => new(PointerStepKind.Rest, default, null, milliseconds);

    public static PointerStep Capture(string name) => new(PointerStepKind.Capture, default, name);
}
