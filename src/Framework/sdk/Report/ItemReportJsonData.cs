namespace GameFramework;

/// <summary>The properties shared by the item records: which item, its two kinds, the amount and the count after it.</summary>
public abstract class ItemReportJsonData : NewReportJsonPropertiesBase
{
    public int? item_id { get; set; }
    public int? item_type1 { get; set; }
    public int? item_type2 { get; set; }
    public int? item_number { get; set; }
    public int? item_count { get; set; }
    public string? item_game { get; set; }
}
