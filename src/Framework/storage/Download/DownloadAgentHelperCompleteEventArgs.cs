namespace GameFramework.Download;

public sealed class DownloadAgentHelperCompleteEventArgs : GameFrameworkEventArgs, IReference
{
    public int Length { get; private set; }

    public static DownloadAgentHelperCompleteEventArgs Create(int length)
    {
        if (length < 0)
        {
            throw new GameFrameworkException("DownloadAgentHelperCompleteEventArgs下载的长度是无效的");
        }
        var args = ReferencePool.Acquire<DownloadAgentHelperCompleteEventArgs>();
        args.Length = length;
        return args;
    }

    public override void Clear() => Length = 0;
}
