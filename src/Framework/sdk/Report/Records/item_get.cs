namespace GameFramework;

public sealed class item_get : ItemReportJsonData
{
}
