/*
 * Searches depth first on a single board that is changed in place and restored on the way back.
 * Solve creates a solver for one puzzle and starts Search, which picks a cell and hands each
 * candidate piece to TryPlace; TryPlace recurses into Search while the piece is in. The cell
 * states, bit masks, piece counts and block totals all describe the same position, so a step that
 * changes one must keep the others in line and be undone in full before the next candidate.
 */
namespace Pelloway.Fitments;

/// <summary>
/// An exact search for a packing: the first undecided cell in scan order is either covered by a tray piece (every
/// piece kind, every allowed turn, the piece's own first block on that cell) or left empty while the slack lasts.
/// Pieces go in scan order, so when the landing rule holds each one lands where the touch control would put it
/// at the moment it is dropped. Prunes by the cells left and the blocks still placeable; states seen to fail are
/// remembered.
/// </summary>
public sealed class PackSolver
{
    /// <summary>
    /// Free means undecided. Empty is a decided gap that no later piece may cover, yet the landing
    /// test still treats it as open space, so it cannot be merged with Filled.
    /// </summary>
    private const byte Free = 0;
    private const byte Filled = 1;
    private const byte Empty = 2;

    private readonly PackPuzzle _puzzle;
    private readonly PackOptions _options;
    private readonly Orientation[][] _orientations;
    private readonly int[] _counts;
    private readonly byte[] _cells;
    /// <summary>
    /// Bit masks over the cells, kept beside _cells so that a state key is a plain copy of words.
    /// _decided holds filled and empty cells, _filled only the filled ones.
    /// </summary>
    private readonly ulong[] _decided;
    private readonly ulong[] _filled;
    private readonly HashSet<StateKey> _dead = new();
    private readonly List<Placement> _path = new();
    private int _placedBlocks;
    private int _undecided;
    /// <summary>
    /// Upper bound on the blocks the remaining pieces can still add.
    /// </summary>
    private int _placeableLeft;
    private long _nodes;

    private PackSolver(PackPuzzle puzzle, PackOptions options)
    {
        _puzzle = puzzle;
        _options = options;
        _cells = new byte[puzzle.CellCount];
        // Rounded up to whole words: 100 cells take (100 + 63) / 64 = 2.
        _decided = new ulong[(puzzle.CellCount + 63) / 64];
        _filled = new ulong[_decided.Length];
        foreach (var c in puzzle.FixedCells.Where(puzzle.Contains))
        {
            Mark(puzzle.IndexOf(c), Filled);
        }
        foreach (var c in puzzle.Holes.Where(c => puzzle.Contains(c) && !puzzle.FixedCells.Contains(c)))
        {
            Mark(puzzle.IndexOf(c), Empty);
        }
        _undecided = _cells.Count(c => c == Free);
        _orientations = puzzle.Tray.Select(t => Orientation.Of(t.Shape, options.AllowTurns)).ToArray();
        _counts = puzzle.Tray.Select(t => t.Count).ToArray();
        for (var t = 0; t < _counts.Length; t++)
        {
            // Needs the board marked and the orientations built. Cells only get taken as the
            // search goes deeper, so a kind that fits nowhere now never will, and leaving out its
            // blocks tightens the bound.
            if (FitsSomewhere(t))
            {
                _placeableLeft += puzzle.Tray[t].Shape.Size * _counts[t];
            }
        }
    }

    public static PackResult Solve(PackPuzzle puzzle, PackOptions? options = null)
    {
        var solver = new PackSolver(puzzle, options ?? new PackOptions());
        try
        {
            var solved = solver.Search(0);
            return new PackResult(solved ? PackOutcome.Solved : PackOutcome.Unsolvable, solved ? solver._path.ToList() : [], solver._nodes);
        }
        catch (BudgetSpent)
        {
            // The budget ran out before the search was exhausted, so nothing is proved either way.
            return new PackResult(PackOutcome.Unknown, [], solver._nodes);
        }
    }

    /// <summary>
    /// Precondition: every cell before from is decided, which lets the scan resume there instead of
    /// at zero.
    /// </summary>
    private bool Search(int from)
    {
        if (++_nodes > _options.NodeBudget)
        {
            throw new BudgetSpent();
        }
        if (_placedBlocks >= _puzzle.TargetBlocks)
        {
            return true;
        }
        var need = _puzzle.TargetBlocks - _placedBlocks;
        var cell = NextUndecided(from);
        if (cell < 0 || _undecided < need || _placeableLeft < need)
        {
            return false;
        }
        // Built before any candidate changes the board. The blocks placed follow from the counts,
        // so they need no place in the key; without the landing rule, filled and empty cells
        // affect the rest of the search alike.
        var key = StateKey.Of(_decided, _options.LandingRule ? _filled : null, _counts);
        if (_dead.Contains(key))
        {
            return false;
        }
        foreach (var t in KindOrder())
        {
            foreach (var o in OrientationOrder(t))
            {
                if (TryPlace(t, o, cell) && Search(cell + 1))
                {
                    return true;
                }
            }
        }
        // A gap uses up one spare cell: with 11 undecided and 10 needed one gap is allowed, with
        // 10 and 10 none.
        if (_undecided > need)
        {
            Mark(cell, Empty);
            _undecided--;
            if (Search(cell + 1))
            {
                return true;
            }
            Unmark(cell);
            _undecided++;
        }
        // Reached only after every piece and the gap have failed. A spent budget leaves by
        // exception and skips this, so an unfinished state is not recorded as dead.
        _dead.Add(key);
        return false;
    }

    /// <summary>Puts kind t turned as o with its first block on the cell, or leaves everything as it was.</summary>
    private bool TryPlace(int t, Orientation o, int cellIndex)
    {
        if (_counts[t] == 0)
        {
            return false;
        }
        var anchor = _puzzle.CellAt(cellIndex);
        foreach (var rel in o.FromAnchor)
        {
            var c = anchor + rel;
            if (!_puzzle.Contains(c) || _cells[_puzzle.IndexOf(c)] != Free)
            {
                return false;
            }
        }
        // The anchor is the piece's first block, not its origin: with the anchor at (2,1,3) and
        // that block at (1,0,0) in the shape, the origin is (1,1,3).
        var origin = anchor - o.Anchor;
        if (_options.LandingRule && LandsLower(o, origin))
        {
            return false;
        }
        // The board changes only once all checks have passed, so the early returns above have
        // nothing to undo.
        foreach (var rel in o.FromAnchor)
        {
            Mark(_puzzle.IndexOf(anchor + rel), Filled);
        }
        Count(t, -1);
        _path.Add(new Placement(_puzzle.Tray[t].Shape.Id, o.RotCount, origin));
        if (Search(cellIndex + 1))
        {
            return true;
        }
        _path.RemoveAt(_path.Count - 1);
        Count(t, +1);
        foreach (var rel in o.FromAnchor)
        {
            Unmark(_puzzle.IndexOf(anchor + rel));
        }
        return false;
    }

    /// <summary>True when the piece would fit at a lower level of its column (empty cells count as free).</summary>
    private bool LandsLower(Orientation o, Block origin)
    {
        // Each level is tested on its own, so a lower fit counts even when filled cells lie
        // between it and the piece.
        for (var y = 0; y < origin.Y; y++)
        {
            var fits = true;
            foreach (var b in o.Blocks)
            {
                if (_cells[_puzzle.IndexOf(new Block(origin.X + b.X, y + b.Y, origin.Z + b.Z))] == Filled)
                {
                    fits = false;
                    break;
                }
            }
            if (fits)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Delta is -1 to place and +1 to take back. Placing a piece of 4 blocks raises _placedBlocks
    /// by 4 and lowers the other two totals by 4.
    /// </summary>
    private void Count(int t, int delta)
    {
        var size = _puzzle.Tray[t].Shape.Size;
        _counts[t] += delta;
        _placedBlocks -= delta * size;
        _undecided += delta * size;
        _placeableLeft += delta * size;
    }

    private bool FitsSomewhere(int t)
    {
        for (var i = 0; i < _cells.Length; i++)
        {
            var anchor = _puzzle.CellAt(i);
            if (_orientations[t].Any(o => o.FromAnchor.All(rel =>
                    _puzzle.Contains(anchor + rel) && _cells[_puzzle.IndexOf(anchor + rel)] == Free)))
            {
                return true;
            }
        }
        return false;
    }

    private int NextUndecided(int from)
    {
        for (var i = from; i < _cells.Length; i++)
        {
            if (_cells[i] == Free)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Returns a finished list because _counts changes while the caller is still looping. In the
    /// shuffled order the weight is the size squared: of a 4-block and a 2-block kind, the larger
    /// comes first with chance 16 / (16 + 4) = 0.8.
    /// </summary>
    private IEnumerable<int> KindOrder()
    {
        var kinds = Enumerable.Range(0, _counts.Length).Where(t => _counts[t] > 0);
        if (_options.Shuffle is not { } random)
        {
            return kinds.OrderByDescending(t => _puzzle.Tray[t].Shape.Size).ToList();
        }
        // Weighted order without replacement: bigger pieces tend to come first.
        return kinds.Select(t => (t, key: -Math.Log(1 - random.NextDouble()) / Math.Pow(_puzzle.Tray[t].Shape.Size, 2)))
            .OrderBy(k => k.key).Select(k => k.t).ToList();
    }

    private IEnumerable<Orientation> OrientationOrder(int t) =>
        _options.Shuffle is { } random ? _orientations[t].OrderBy(_ => random.Next()).ToList() : _orientations[t];

    /// <summary>
    /// The upper bits of i choose the word and the low six the bit: cell 70 is word 1, bit 6.
    /// _undecided is left to the caller.
    /// </summary>
    private void Mark(int i, byte state)
    {
        _cells[i] = state;
        _decided[i >> 6] |= 1UL << (i & 63);
        if (state == Filled)
        {
            _filled[i >> 6] |= 1UL << (i & 63);
        }
    }

    private void Unmark(int i)
    {
        _cells[i] = Free;
        _decided[i >> 6] &= ~(1UL << (i & 63));
        _filled[i >> 6] &= ~(1UL << (i & 63));
    }

    /// <summary>One distinct turn of a shape: its blocks from the origin, and from its first block in scan order.</summary>
    private sealed class Orientation
    {
        public required int RotCount { get; init; }

        public required Block[] Blocks { get; init; }

        public required Block Anchor { get; init; }

        public required Block[] FromAnchor { get; init; }

        /// <summary>The shape's distinct turns (all four, or only its start turn); turns that give the same cells once.</summary>
        public static Orientation[] Of(Shape shape, bool allowTurns)
        {
            var turns = allowTurns ? [0, 1, 2, 3] : new[] { 0 };
            var seen = new HashSet<string>();
            var result = new List<Orientation>();
            foreach (var rot in turns.Select(r => (shape.RotCount + r) % 4).Distinct())
            {
                var blocks = shape.Turned(rot).ToArray();
                // This order must match PackPuzzle.IndexOf: only then do a piece's other blocks
                // all lie after the cell being decided.
                var anchor = blocks.OrderBy(b => b.Y).ThenBy(b => b.Z).ThenBy(b => b.X).First();
                var fromAnchor = blocks.Select(b => b - anchor).OrderBy(b => b.Y).ThenBy(b => b.Z).ThenBy(b => b.X).ToArray();
                // Compared relative to the anchor, so turns that differ only by a shift count as
                // one and the first is kept.
                if (seen.Add(string.Join(";", fromAnchor)))
                {
                    result.Add(new Orientation { RotCount = rot, Blocks = blocks, Anchor = anchor, FromAnchor = fromAnchor });
                }
            }
            return result.ToArray();
        }
    }

    /// <summary>A search state: decided cells, filled cells (when landing matters) and the pieces left.</summary>
    private sealed class StateKey : IEquatable<StateKey>
    {
        private readonly ulong[] _words;
        private readonly int _hash;

        private StateKey(ulong[] words)
        {
            _words = words;
            var hash = new HashCode();
            foreach (var w in words)
            {
                hash.Add(w);
            }
            _hash = hash.ToHashCode();
        }

        public static StateKey Of(ulong[] decided, ulong[]? filled, int[] counts)
        {
            // Decided words, then filled words if given, then one byte per kind: 100 cells and 3
            // kinds give 2 + 2 + 1 = 5 words.
            var words = new ulong[decided.Length + (filled?.Length ?? 0) + ((counts.Length + 7) / 8)];
            decided.CopyTo(words, 0);
            filled?.CopyTo(words, decided.Length);
            var at = decided.Length + (filled?.Length ?? 0);
            for (var t = 0; t < counts.Length; t++)
            {
                words[at + (t / 8)] |= (ulong)(byte)counts[t] << (8 * (t % 8));
            }
            return new StateKey(words);
        }

        /// <summary>
        /// Compares the full words, so two states that merely share a hash are not confused.
        /// </summary>
        public bool Equals(StateKey? other) => other != null && _words.AsSpan().SequenceEqual(other._words);

        public override bool Equals(object? obj) => Equals(obj as StateKey);

        public override int GetHashCode() => _hash;
    }

    /// <summary>
    /// Unwinds the whole recursion at once; the board is left as it stands, since Solve drops the
    /// solver afterwards.
    /// </summary>
    private sealed class BudgetSpent : Exception
    {
    }
}
