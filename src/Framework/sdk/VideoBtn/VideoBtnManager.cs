namespace GameFramework;

/// <summary>The reward-video buttons' table "VideoBtnConfig", read on first use; each SDK start marks it to be read again.</summary>
public static class VideoBtnManager
{
    public const string TableName = "VideoBtnConfig";

    private static Dictionary<int, VideoBtnData> Rows => WorldServicesTable.Instance.Rows;

    public static bool IsLoaded => WorldServicesTable.Instance.IsLoaded;

    /// <summary>The row, or null (written to the engine log) when the table has none.</summary>
    public static VideoBtnData? GetVideoBtnData(int id)
    {
        ReadVideoBtnConfig();
        if (Rows.TryGetValue(id, out var row))
        {
            return row;
        }
        Platform.Logging.EngineLog.Info(Utility.Text.Format("未找到视频按钮数据===[{0}]", id));
        return null;
    }

    public static void SetVideoBtnData(Dictionary<int, VideoBtnData> rows)
    {
        WorldServicesTable.Instance.Rows = rows;
        WorldServicesTable.Instance.IsLoaded = true;
    }

    public static void ResetLoaded() => WorldServicesTable.Instance.IsLoaded = false;

    private static void ReadVideoBtnConfig()
    {
        var table = WorldServicesTable.Instance;
        if (table.IsLoaded)
        {
            return;
        }
        if (ConfigRead.configRes is null)
        {
            CLog.Error("videoBtn:配置文件AB资源为null");
            return;
        }
        CLog.Log("videoBtn:读取视频按钮数据");
        table.Rows = new Dictionary<int, VideoBtnData>();
        ConfigRead.AddRows(table.Rows, ConfigRead.ReadConfigList<VideoBtnData>(TableName), "视频表");
        table.IsLoaded = true;
    }

    /// <summary>The run's table, in the world's services so that a new run reads it afresh.</summary>
    private sealed class WorldServicesTable
    {
        public static WorldServicesTable Instance => Platform.Scene.WorldServices.Current.Get<WorldServicesTable>();

        public Dictionary<int, VideoBtnData> Rows { get; set; } = new();

        public bool IsLoaded { get; set; }
    }
}
