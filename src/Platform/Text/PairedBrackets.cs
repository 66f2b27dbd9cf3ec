namespace Platform.Text;

/// <summary>The bracket pairs whose two halves the bidirectional rules resolve together.</summary>
public static class PairedBrackets
{
    private static readonly Dictionary<int, int> s_closers = new()
    {
        ['('] = ')',
        ['['] = ']',
        ['{'] = '}',
        [0x2045] = 0x2046,
        [0x207D] = 0x207E,
        [0x208D] = 0x208E,
        [0x2329] = 0x232A,
        [0x3008] = 0x3009,
        [0x300A] = 0x300B,
        [0x300C] = 0x300D,
        [0x300E] = 0x300F,
        [0x3010] = 0x3011,
        [0x3014] = 0x3015,
        [0x3016] = 0x3017,
        [0x3018] = 0x3019,
        [0x301A] = 0x301B,
        [0xFF08] = 0xFF09,
        [0xFF3B] = 0xFF3D,
        [0xFF5B] = 0xFF5D,
        [0xFF62] = 0xFF63,
    };

    private static readonly HashSet<int> s_closing = s_closers.Values.ToHashSet();

    /// <summary>The closing bracket that pairs with an opening one; null for any other character.</summary>
    public static int? CloserOf(int codepoint) => s_closers.TryGetValue(codepoint, out var closer) ? closer : null;

    public static bool IsCloser(int codepoint) => s_closing.Contains(codepoint);
}
