namespace GameFramework;

public sealed class item_cost : ItemReportJsonData
{
}
