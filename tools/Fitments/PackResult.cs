namespace Pelloway.Fitments;

public enum PackOutcome
{
    Solved,
    Unsolvable,

    /// <summary>The search ran out of its node budget before it could tell.</summary>
    Unknown,
}

/// <summary>One tray piece put into the hold: which, turned how often from turn 0, with its origin block where.</summary>
public readonly record struct Placement(int ItemId, int RotCount, Block Origin);

/// <summary>What a search found: the outcome, the placements in playing order when solved, and the nodes it visited.</summary>
public sealed record PackResult(PackOutcome Outcome, IReadOnlyList<Placement> Placements, long Nodes);
