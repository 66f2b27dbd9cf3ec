namespace Pelloway.Fitments;

/// <summary>How a pack search plays.</summary>
public sealed class PackOptions
{
    /// <summary>Pieces may be turned before they go in; otherwise each keeps its shape's start turn.</summary>
    public bool AllowTurns { get; init; } = true;

    /// <summary>
    /// A piece lands at the lowest level of its column where it fits, as the touch control puts it; without the
    /// rule any free position counts (a relaxed search, whose "unsolvable" holds for the game a fortiori).
    /// </summary>
    public bool LandingRule { get; init; } = true;

    public long NodeBudget { get; init; } = 5_000_000;

    /// <summary>Tries pieces in a weighted random order (the cutter); null tries bigger pieces first.</summary>
    public Random? Shuffle { get; init; }
}
