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

    /// <summary>Empty text is a new record; anything else must read as one.</summary>
    protected override bool IsReadable(string text)
    {
        if (text.Length == 0 || Json.Instance.TryToObject<T>(text, out _, out var error))
        {
            return true;
        }
        CLog.Error("[" + DataKey + "]数据无法解析: " + TextSummary.Of(text, error));
        return false;
    }

    private T ReadRecord(string text)
    {
        if (text.Length == 0)
        {
            return new T();
        }
        if (Json.Instance.TryToObject<T>(text, out var record, out var error))
        {
            return record;
        }
        CLog.Error("[" + DataKey + "]数据无法解析，使用新数据: " + TextSummary.Of(text, error));
        return new T();
    }
}
