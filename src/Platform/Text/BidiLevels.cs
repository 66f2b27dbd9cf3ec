namespace Platform.Text;

/// <summary>
/// The bidirectional algorithm for one paragraph of a label, without explicit embeddings or isolates: the
/// paragraph's direction from its first strong letter, weak types (digits and their separators inside
/// right-to-left text), paired brackets, neutrals between strong types, the implicit levels, and the reordering
/// of a line by those levels. Even levels run left to right, odd levels right to left.
/// </summary>
public static class BidiLevels
{
    private const int MaxBracketDepth = 63;

    /// <summary>0 when the first strong letter is left to right or there is none, 1 when it is right to left.</summary>
    public static byte ParagraphLevel(ReadOnlySpan<BidiClass> classes)
    {
        foreach (var type in classes)
        {
            if (type == BidiClass.L)
            {
                return 0;
            }
            if (type is BidiClass.R or BidiClass.AL)
            {
                return 1;
            }
        }
        return 0;
    }

    /// <summary>The embedding level of each character of a paragraph at <paramref name="paragraphLevel"/>.</summary>
    public static byte[] Resolve(ReadOnlySpan<int> codepoints, ReadOnlySpan<BidiClass> classes, byte paragraphLevel)
    {
        var levels = new byte[classes.Length];
        if (paragraphLevel == 0 && !HasRightToLeft(classes))
        {
            return levels;
        }
        var types = classes.ToArray();
        var direction = paragraphLevel % 2 == 0 ? BidiClass.L : BidiClass.R;
        ResolveWeak(types, direction);
        ResolveBrackets(codepoints, classes, types, direction);
        ResolveNeutrals(types, direction);
        for (var i = 0; i < types.Length; i++)
        {
            levels[i] = ImplicitLevel(types[i], paragraphLevel);
        }
        // Invisible characters take their neighbour's level so they never split a run.
        for (var i = 0; i < types.Length; i++)
        {
            if (classes[i] == BidiClass.BN)
            {
                levels[i] = i > 0 ? levels[i - 1] : paragraphLevel;
            }
        }
        return levels;
    }

    /// <summary>
    /// The levels of a line: trailing spaces (and spaces before tabs) go back to the paragraph's level, so that
    /// they stay at its end.
    /// </summary>
    public static void ResetLineEnd(Span<byte> lineLevels, ReadOnlySpan<BidiClass> lineClasses, byte paragraphLevel)
    {
        var trailing = true;
        for (var i = lineLevels.Length - 1; i >= 0; i--)
        {
            var type = lineClasses[i];
            if (type is BidiClass.S or BidiClass.B)
            {
                lineLevels[i] = paragraphLevel;
                trailing = true;
            }
            else if (trailing && type is BidiClass.WS or BidiClass.BN)
            {
                lineLevels[i] = paragraphLevel;
            }
            else
            {
                trailing = false;
            }
        }
    }

    /// <summary>
    /// The visual order of items with these levels: from the highest level down to the lowest odd one, every
    /// stretch at that level or above is reversed. Returns the logical index of each item, left to right.
    /// </summary>
    public static int[] VisualOrder(ReadOnlySpan<byte> levels)
    {
        var order = new int[levels.Length];
        byte highest = 0, lowestOdd = byte.MaxValue;
        for (var i = 0; i < levels.Length; i++)
        {
            order[i] = i;
            highest = Math.Max(highest, levels[i]);
            if (levels[i] % 2 == 1)
            {
                lowestOdd = Math.Min(lowestOdd, levels[i]);
            }
        }
        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            var i = 0;
            while (i < order.Length)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                var end = i;
                while (end < order.Length && levels[order[end]] >= level)
                {
                    end++;
                }
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }
        return order;
    }

    private static bool HasRightToLeft(ReadOnlySpan<BidiClass> classes)
    {
        foreach (var type in classes)
        {
            if (type is BidiClass.R or BidiClass.AL or BidiClass.AN)
            {
                return true;
            }
        }
        return false;
    }

    private static void ResolveWeak(BidiClass[] types, BidiClass direction)
    {
        // Marks take the type of what they sit on; formatting characters are skipped by taking it too.
        var previous = direction;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.NSM or BidiClass.BN)
            {
                types[i] = previous;
            }
            previous = types[i];
        }
        // Digits after an Arabic letter are Arabic numbers; Arabic letters are then plain right to left.
        var strong = direction;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
            {
                strong = types[i];
            }
            else if (types[i] == BidiClass.EN && strong == BidiClass.AL)
            {
                types[i] = BidiClass.AN;
            }
        }
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == BidiClass.AL)
            {
                types[i] = BidiClass.R;
            }
        }
        // A single separator between two numbers of one kind joins them.
        for (var i = 1; i < types.Length - 1; i++)
        {
            var (before, after) = (types[i - 1], types[i + 1]);
            if (types[i] == BidiClass.ES && before == BidiClass.EN && after == BidiClass.EN)
            {
                types[i] = BidiClass.EN;
            }
            else if (types[i] == BidiClass.CS && before == after && before is BidiClass.EN or BidiClass.AN)
            {
                types[i] = before;
            }
        }
        ResolveTerminators(types);
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
            {
                types[i] = BidiClass.ON;
            }
        }
        // European digits in left-to-right context read as left-to-right letters.
        strong = direction;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R)
            {
                strong = types[i];
            }
            else if (types[i] == BidiClass.EN && strong == BidiClass.L)
            {
                types[i] = BidiClass.L;
            }
        }
    }

    /// <summary>Currency and percent signs next to European digits belong to the number.</summary>
    private static void ResolveTerminators(BidiClass[] types)
    {
        var i = 0;
        while (i < types.Length)
        {
            if (types[i] != BidiClass.ET)
            {
                i++;
                continue;
            }
            var end = i;
            while (end < types.Length && types[end] == BidiClass.ET)
            {
                end++;
            }
            var touchesNumber = (i > 0 && types[i - 1] == BidiClass.EN) || (end < types.Length && types[end] == BidiClass.EN);
            if (touchesNumber)
            {
                Array.Fill(types, BidiClass.EN, i, end - i);
            }
            i = end;
        }
    }

    /// <summary>
    /// A bracket pair takes the paragraph's direction when it holds a letter of that direction, else the other
    /// direction when it holds one of that and the text before it runs that way too.
    /// </summary>
    private static void ResolveBrackets(ReadOnlySpan<int> codepoints, ReadOnlySpan<BidiClass> classes, BidiClass[] types, BidiClass direction)
    {
        foreach (var (open, close) in BracketPairs(codepoints, types))
        {
            var inside = StrongInside(types, open, close, direction);
            if (inside is not { } found)
            {
                continue;
            }
            var resolved = found == direction || StrongBefore(types, open, direction) != found ? direction : found;
            SetBracket(types, classes, open, resolved);
            SetBracket(types, classes, close, resolved);
        }
    }

    private static List<(int Open, int Close)> BracketPairs(ReadOnlySpan<int> codepoints, BidiClass[] types)
    {
        var pairs = new List<(int, int)>();
        var stack = new List<(int Closer, int At)>();
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (types[i] != BidiClass.ON)
            {
                continue;
            }
            var c = codepoints[i];
            if (PairedBrackets.CloserOf(c) is { } closer)
            {
                if (stack.Count == MaxBracketDepth)
                {
                    break;
                }
                stack.Add((closer, i));
            }
            else if (PairedBrackets.IsCloser(c))
            {
                var match = stack.FindLastIndex(s => s.Closer == c);
                if (match >= 0)
                {
                    pairs.Add((stack[match].At, i));
                    stack.RemoveRange(match, stack.Count - match);
                }
            }
        }
        pairs.Sort();
        return pairs;
    }

    private static BidiClass? StrongInside(BidiClass[] types, int open, int close, BidiClass direction)
    {
        BidiClass? found = null;
        for (var i = open + 1; i < close; i++)
        {
            var strong = AsStrong(types[i]);
            if (strong == direction)
            {
                return direction;
            }
            found ??= strong;
        }
        return found;
    }

    private static BidiClass StrongBefore(BidiClass[] types, int open, BidiClass direction)
    {
        for (var i = open - 1; i >= 0; i--)
        {
            if (AsStrong(types[i]) is { } strong)
            {
                return strong;
            }
        }
        return direction;
    }

    private static void SetBracket(BidiClass[] types, ReadOnlySpan<BidiClass> classes, int at, BidiClass resolved)
    {
        types[at] = resolved;
        for (var i = at + 1; i < types.Length && classes[i] == BidiClass.NSM; i++)
        {
            types[i] = resolved;
        }
    }

    /// <summary>Neutrals between two letters of one direction take it (numbers count as right to left), else the paragraph's.</summary>
    private static void ResolveNeutrals(BidiClass[] types, BidiClass direction)
    {
        var i = 0;
        while (i < types.Length)
        {
            if (AsStrong(types[i]) is not null)
            {
                i++;
                continue;
            }
            var end = i;
            while (end < types.Length && AsStrong(types[end]) is null)
            {
                end++;
            }
            var before = i == 0 ? direction : AsStrong(types[i - 1])!.Value;
            var after = end == types.Length ? direction : AsStrong(types[end])!.Value;
            Array.Fill(types, before == after ? before : direction, i, end - i);
            i = end;
        }
    }

    private static BidiClass? AsStrong(BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.AL or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => null,
    };

    private static byte ImplicitLevel(BidiClass type, byte paragraphLevel) => (paragraphLevel % 2, type) switch
    {
        (0, BidiClass.R) => (byte)(paragraphLevel + 1),
        (0, BidiClass.AN or BidiClass.EN) => (byte)(paragraphLevel + 2),
        (1, BidiClass.L or BidiClass.EN or BidiClass.AN) => (byte)(paragraphLevel + 1),
        _ => paragraphLevel,
    };
}
