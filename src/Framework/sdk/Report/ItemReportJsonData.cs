namespace GameFramework;

/// <summary>The properties shared by the item records: which item, its two kinds, the amount and the count after it.</summary>
public abstract class ItemReportJsonData : ReportJsonData
{
    public int? item_id;
    public int? item_type1;
    public int? item_type2;
    public int? item_number;
    public int? item_count;
    public string? item_game;
}
