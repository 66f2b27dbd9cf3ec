namespace GameFramework;

public sealed class item_use : ItemReportJsonData
{
}
