namespace Pelloway.Fitments;

/// <summary>
/// What one fitment should be: its hold and truck, its fixed pieces, which piece kinds the cutter may use (and
/// how many of each at most), how many top cells stay empty, its money, and its places in the level scripts.
/// </summary>
public sealed class FitmentPlan
{
    public int id { get; set; }
    public int Width { get; set; }
    public int Length { get; set; }
    public int Height { get; set; }
    public string car_model { get; set; } = "Car01";
    public string[] InCarItemC { get; set; } = [];
    public int[] Kinds { get; set; } = [];

    /// <summary>Most pieces of a kind, by item id; kinds not named take <see cref="DefaultCap"/>.</summary>
    public Dictionary<string, int> Caps { get; set; } = new();

    public int DefaultCap { get; set; } = 3;

    /// <summary>Top-row cells the cutter leaves empty, so the tray fills a little less than the hold.</summary>
    public int Holes { get; set; }

    public int Seed { get; set; } = 1;

    /// <summary>Fewest big pieces (of at least <see cref="BigPieceBlocks"/> blocks) the tray must hold.</summary>
    public int MinBig { get; set; }

    public const int BigPieceBlocks = 8;

    /// <summary>The level must not be solvable without turning pieces.</summary>
    public bool NeedsTurns { get; set; }

    /// <summary>
    /// Share of the tray's blocks the pass asks for, so a learning level passes with pieces to spare; 0 keeps the
    /// tight pass of <see cref="FitmentTables.PassSlack"/>.
    /// </summary>
    public double PassShare { get; set; }

    public int rewardGold { get; set; }
    public int VIPGold { get; set; }

    /// <summary>The level number whose script offers this fitment (0: none), for channel C apart.</summary>
    public int Level { get; set; }
    public int LevelC { get; set; }

    public int CapOf(int itemId) => Caps.TryGetValue(itemId.ToString(System.Globalization.CultureInfo.InvariantCulture), out var cap) ? cap : DefaultCap;
}
