using System.Text;

namespace Proj_Pelloway;

/// <summary>
/// Whether a level can still reach its pass with the pieces left in the tray: each goes in, in any turn and any
/// order, wherever the fit test lands it whole (the lowest free level of a column). A storage-up the player can still
/// use counts as one more row from now on; each pack prop lets one piece go in as a one-cell box worth as much. The
/// search is exact within a work budget and counts the level passable beyond it, so it never calls a level lost that
/// is not.
/// </summary>
public sealed class LevelLossCheck
{
    /// <summary>Landing tests one check may make: some 20 ms on the biggest holds, far less on the first levels.</summary>
    public const int WorkBudget = 40_000;

    private static readonly List<CellPos> s_boxCell = [CellPos.Zero];

    private readonly int _width;
    private readonly int _height;
    private readonly int _length;
    private readonly bool[] _filled;
    private readonly List<Kind> _kinds;
    private readonly HashSet<string> _dead = new();
    private int _packs;
    private int _work;

    private LevelLossCheck(GridCells hold, int height, IEnumerable<ItemEntity> tray, int packs)
    {
        (_width, _height, _length, _packs) = (hold.Width, height, hold.Length, packs);
        _filled = new bool[_width * _height * _length];
        for (var x = 0; x < _width; x++)
        {
            for (var y = 0; y < hold.Height; y++)
            {
                for (var z = 0; z < _length; z++)
                {
                    _filled[IndexOf(x, y, z)] = hold.logicCells[x, y, z].HaveFill;
                }
            }
        }
        _kinds = tray.GroupBy(p => (p.ItemID, Worth: GridEntity.ScoreOf(p)))
            .Select(g => new Kind(Turns(g.First().ShapeInfo), g.Key.Worth, Packable(g.First()), g.Count()))
            .OrderByDescending(k => k.Worth).ToList();
    }

    /// <summary>
    /// True when the tray's pieces can still bring <paramref name="scoreNeeded"/> more points, with one more row when
    /// <paramref name="storageUp"/> and <paramref name="packs"/> pack props to spend.
    /// </summary>
    public static bool CanStillPass(GridCells hold, IEnumerable<ItemEntity> tray, int scoreNeeded, bool storageUp, int packs)
    {
        if (scoreNeeded <= 0)
        {
            return true;
        }
        var check = new LevelLossCheck(hold, hold.Height + (storageUp ? 1 : 0), tray, packs);
        try
        {
            return check.Search(scoreNeeded);
        }
        catch (BudgetSpent)
        {
            return true;
        }
    }

    /// <summary>A box is packed already, and a packed piece stays one.</summary>
    private static bool Packable(ItemEntity piece) => piece.PackBlockCount == 0 && piece.ModelName != PackBox.ModelName;

    private bool Search(int needed)
    {
        if (needed <= 0)
        {
            return true;
        }
        var key = StateKey();
        if (_dead.Contains(key) || MostStillGained() < needed)
        {
            _dead.Add(key);
            return false;
        }
        foreach (var kind in _kinds.Where(k => k.Left > 0))
        {
            kind.Left--;
            var found = TryEach(kind.Turns, () => Search(needed - kind.Worth));
            if (!found && kind.Packable && _packs > 0)
            {
                _packs--;
                found = TryEach([s_boxCell], () => Search(needed - kind.Worth));
                _packs++;
            }
            kind.Left++;
            if (found)
            {
                return true;
            }
        }
        _dead.Add(key);
        return false;
    }

    /// <summary>Puts the shape, in each of its turns, wherever it lands whole, and asks the rest; true once it holds.</summary>
    private bool TryEach(List<CellPos>[] turns, Func<bool> rest)
    {
        foreach (var shape in turns)
        {
            for (var x = 0; x < _width; x++)
            {
                for (var z = 0; z < _length; z++)
                {
                    if (LandingLevel(shape, x, z) is not { } y)
                    {
                        continue;
                    }
                    Write(shape, x, y, z, true);
                    var found = rest();
                    Write(shape, x, y, z, false);
                    if (found)
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }

    /// <summary>
    /// The most the pieces could still bring: each that lands whole somewhere now (none that does not ever will, for
    /// landings only rise as the hold fills), and the dearest of the rest as boxes while packs and a free cell last.
    /// </summary>
    private int MostStillGained()
    {
        var most = 0;
        var boxable = new List<int>();
        foreach (var kind in _kinds.Where(k => k.Left > 0))
        {
            if (LandsSomewhere(kind.Turns))
            {
                most += kind.Worth * kind.Left;
            }
            else if (kind.Packable)
            {
                boxable.AddRange(Enumerable.Repeat(kind.Worth, kind.Left));
            }
        }
        if (_packs > 0 && boxable.Count > 0 && LandsSomewhere([s_boxCell]))
        {
            most += boxable.OrderDescending().Take(_packs).Sum();
        }
        return most;
    }

    private bool LandsSomewhere(List<CellPos>[] turns) => TryEach(turns, static () => true);

    /// <summary>
    /// The level the piece lands on at column (x, z), as the grid's fit test finds it: the lowest one where it meets no
    /// filled cell; none when it leaves the floor there or does not land whole inside the rows.
    /// </summary>
    private int? LandingLevel(List<CellPos> shape, int x, int z)
    {
        if (++_work > WorkBudget)
        {
            throw new BudgetSpent();
        }
        for (var y = 0; y <= _height; y++)
        {
            var meets = false;
            var whole = true;
            foreach (var o in shape)
            {
                int cx = x + o.x, cy = y + o.y, cz = z + o.z;
                if (cx < 0 || cz < 0 || cx >= _width || cz >= _length)
                {
                    return null;
                }
                if (cy < 0 || cy >= _height)
                {
                    whole = false;
                }
                else if (_filled[IndexOf(cx, cy, cz)])
                {
                    meets = true;
                    break;
                }
            }
            if (!meets)
            {
                return whole ? y : null;
            }
        }
        return null;
    }

    private void Write(List<CellPos> shape, int x, int y, int z, bool filled)
    {
        foreach (var o in shape)
        {
            _filled[IndexOf(x + o.x, y + o.y, z + o.z)] = filled;
        }
    }

    private int IndexOf(int x, int y, int z) => ((y * _length) + z) * _width + x;

    private string StateKey()
    {
        var key = new StringBuilder(_filled.Length + _kinds.Count + 1);
        foreach (var cell in _filled)
        {
            key.Append(cell ? '1' : '0');
        }
        foreach (var kind in _kinds)
        {
            key.Append((char)('a' + kind.Left));
        }
        return key.Append((char)('a' + _packs)).ToString();
    }

    /// <summary>The shape in each of its four quarter turns, each told once.</summary>
    private static List<CellPos>[] Turns(List<CellPos> shape)
    {
        var turns = new List<List<CellPos>>();
        var turned = shape.ToList();
        for (var t = 0; t < 4; t++)
        {
            if (!turns.Any(known => SameCells(known, turned)))
            {
                turns.Add(turned);
            }
            turned = turned.Select(o => o.QuarterTurn()).ToList();
        }
        return turns.ToArray();
    }

    private static bool SameCells(List<CellPos> a, List<CellPos> b) => a.ToHashSet().SetEquals(b);

    /// <summary>Pieces of one item and worth, with how many are left to place.</summary>
    private sealed class Kind(List<CellPos>[] turns, int worth, bool packable, int left)
    {
        public List<CellPos>[] Turns { get; } = turns;

        public int Worth { get; } = worth;

        public bool Packable { get; } = packable;

        public int Left { get; set; } = left;
    }

    private sealed class BudgetSpent : Exception
    {
    }
}
