using System.Numerics;
using GameFramework.Tests.Support;
using Pelloway.Fitments;
using Platform.UI;
using Proj_Pelloway;
using StbImageSharp;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// The game in a real window, played with the X server's mouse at a person's pace as scripted on a headless run of
/// level 1: a quick click turns a tray piece, and a press, move and release drops it into the hold where a solution of
/// the level puts it. The drop is seen in the hold itself: the tops of the cells it fills change, which they do not
/// when the piece springs back to the tray.
/// </summary>
public sealed class MousePlayWindowTests : ScriptedWindowFixture
{
    private const int Seed = 41;
    private const string Started = "mouse-play-0-start.png";
    private const string Clicked = "mouse-play-1-clicked.png";
    private const string Dropped = "mouse-play-2-dropped.png";

    /// <summary>Half the side of the square looked at round a cell's top; most of it must change.</summary>
    private const int CellRadius = 5;

    [WindowFact(DrivesWindow = true)]
    public void A_quick_click_turns_a_tray_piece_and_a_drag_drops_it_in_the_hold_where_the_pointer_lets_go()
    {
        StartScripted(Seed, []);
        StartLevelScripted(1);
        Shot(Started);
        var placement = FirstPlacement();
        var piece = TrayPieces().First(p => p.ItemID == placement.ItemId);
        var turn = piece.RotCount;
        var packer = Packer();

        packer.TapFirstTrayPiece(p => p == piece);
        var clickedAt = Script.Last(step => step.Kind == PointerStepKind.Press).At;
        Assert.NotEqual(turn, piece.RotCount);
        Linger(1f);
        Shot(Clicked);
        var before = FilledCells();
        Assert.True(packer.Place(placement), "the headless drop landed elsewhere than " + placement + ": " + packer.LastOutcome);
        var tops = VisibleTops(FilledCells().Except(before).ToList());
        Linger(1f);
        Shot(Dropped);

        using var window = OpenWindow(Seed, []);
        var shots = window.Play(Script);

        Assert.True(ChangedAround(shots[Started], shots[Clicked], clickedAt, 40) > 200, "the clicked piece did not turn");
        Assert.NotEmpty(tops);
        var stayed = tops.Where(top => ChangedAround(shots[Clicked], shots[Dropped], top, CellRadius) * 2 < Square(CellRadius)).ToList();
        Assert.True(stayed.Count == 0, "the hold did not change at the tops of " + string.Join(", ", stayed) + " where the piece was dropped");
    }

    /// <summary>The first placement of a solution of the level as its tray and hold stand, turns allowed.</summary>
    private static Placement FirstPlacement()
    {
        var tray = TrayPieces().Select(p => p.ItemID).ToList();
        var templates = ItemTemplates.Load();
        var puzzle = FitmentPuzzles.OfHold(GridEntity.Instance!.Cells, tray, templates, tray.Sum(id => templates.ShapeOf(id)!.Count));
        var solution = PackSolver.Solve(puzzle, new PackOptions { AllowTurns = true });
        Assert.Equal(PackOutcome.Solved, solution.Outcome);
        return solution.Placements[0];
    }

    private static HashSet<(int X, int Y, int Z)> FilledCells()
    {
        var hold = GridEntity.Instance!.Cells;
        var filled = new HashSet<(int, int, int)>();
        for (var x = 0; x < hold.Width; x++)
        {
            for (var y = 0; y < hold.Height; y++)
            {
                for (var z = 0; z < hold.Length; z++)
                {
                    if (hold.logicCells[x, y, z].HaveFill)
                    {
                        filled.Add((x, y, z));
                    }
                }
            }
        }
        return filled;
    }

    /// <summary>
    /// The screen points of the top faces of the piece's highest cell in each of its columns, leaving out those the
    /// first level's hand guide sweeps over (it moves straight up from the tray, so its band is its width).
    /// </summary>
    private static List<Vector2> VisibleTops(List<(int X, int Y, int Z)> cells)
    {
        var hold = GridEntity.Instance!;
        var guide = Main.Get("guide")!;
        var hand = guide.GetComponent<UiRect>()!.ScreenRect;
        bool UnderHand(Vector2 point) => guide.ActiveInHierarchy && point.X >= hand.X - CellRadius && point.X <= hand.Right + CellRadius;
        return cells.GroupBy(c => (c.X, c.Z))
            .Select(column => hold.Main!.WorldToScreenPoint(hold.Transform.TransformPoint(new Vector3(column.Key.X + 0.5f, column.Max(c => c.Y) + 0.95f, column.Key.Z + 0.5f))))
            .Select(screen => new Vector2(screen.X, screen.Y))
            .Where(point => !UnderHand(point))
            .ToList();
    }

    private static int Square(int radius) => (2 * radius) * (2 * radius);

    /// <summary>Pixels that differ between two pictures within the radius of a screen point.</summary>
    private static int ChangedAround(ImageResult a, ImageResult b, Vector2 screen, int radius)
    {
        var changed = 0;
        var (cx, cy) = ((int)screen.X, Height - 1 - (int)screen.Y);
        for (var y = Math.Max(0, cy - radius); y < Math.Min(a.Height, cy + radius); y++)
        {
            for (var x = Math.Max(0, cx - radius); x < Math.Min(a.Width, cx + radius); x++)
            {
                var i = (y * a.Width + x) * 3;
                changed += Math.Abs(a.Data[i] - b.Data[i]) + Math.Abs(a.Data[i + 1] - b.Data[i + 1]) + Math.Abs(a.Data[i + 2] - b.Data[i + 2]) > 30 ? 1 : 0;
            }
        }
        return changed;
    }
}
