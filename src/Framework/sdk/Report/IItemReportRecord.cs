namespace GameFramework;

/// <summary>The members the item records share: which item, its kinds, the amount and the count after it.</summary>
public interface IItemReportRecord : NewReportJsonProperties
{
    int? item_id { get; set; }

    int? item_type1 { get; set; }

    int? item_type2 { get; set; }

    int? item_number { get; set; }

    int? item_count { get; set; }

    string? item_game { get; set; }
}
