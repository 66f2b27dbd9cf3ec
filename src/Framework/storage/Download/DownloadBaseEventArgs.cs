namespace GameFramework.Download;

/// <summary>What every download event tells: which task, where to, from where, how far, and the caller's data.</summary>
public abstract class DownloadBaseEventArgs : GameFrameworkEventArgs, IReference
{
    public int SerialId { get; protected set; }

    public string DownloadPath { get; protected set; } = string.Empty;

    public string DownloadUri { get; protected set; } = string.Empty;

    public int CurrentLength { get; protected set; }

    public object? UserData { get; protected set; }

    public override void Clear()
    {
        SerialId = 0;
        DownloadPath = string.Empty;
        DownloadUri = string.Empty;
        CurrentLength = 0;
        UserData = null;
    }

    protected static T Fill<T>(int serialId, string downloadPath, string downloadUri, int currentLength, object? userData)
        where T : DownloadBaseEventArgs, new()
    {
        var args = ReferencePool.Acquire<T>();
        args.SerialId = serialId;
        args.DownloadPath = downloadPath;
        args.DownloadUri = downloadUri;
        args.CurrentLength = currentLength;
        args.UserData = userData;
        return args;
    }
}
