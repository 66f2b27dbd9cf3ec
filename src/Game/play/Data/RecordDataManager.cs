using GameFramework;

namespace Proj_Pelloway;

/// <summary>A data manager whose saved text is one JSON record; empty or unreadable text starts a new record.</summary>
public abstract class RecordDataManager<T> : DataManagerBase where T : class, new()
{
    protected T Record { get; private set; } = new();

    public override void OnInit() => Record = ReadRecord(ReadLocalData());

    public override void OnSave() => SaveLocalData(Json.Instance.ToJson(Record));

    public override void OnRelease()
    {
    }

    public override void UpdateDataCallBack(string text) => Record = ReadRecord(text);

    private T ReadRecord(string text)
    {
        if (text.Length == 0)
        {
            return new T();
        }
        try
        {
            return Json.Instance.ToObject<T>(text) ?? Unreadable(text);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException or InvalidOperationException)
        {
            return Unreadable(text + " " + e.Message);
        }
    }

    private T Unreadable(string detail)
    {
        CLog.Error("[" + DataKey + "]数据无法解析，使用新数据: " + detail);
        return new T();
    }
}
