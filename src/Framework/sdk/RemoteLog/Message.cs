namespace GameFramework;

/// <summary>One batch for the log-collection service.</summary>
public sealed class Message : IDisposable
{
    public string? uuid;
    public List<Data> data = new();

    public void Dispose()
    {
        data.Clear();
        uuid = null;
    }

    /// <summary>One captured log line with the app's identity.</summary>
    public sealed class Data
    {
        public string? time;
        public string? appver;
        public string? pkg;
        public string? dev_id;
        public string? message;
    }
}
