namespace GameFramework.Download;

public sealed class DownloadAgentHelperUpdateLengthEventArgs : GameFrameworkEventArgs, IReference
{
    public int DeltaLength { get; private set; }

    public static DownloadAgentHelperUpdateLengthEventArgs Create(int deltaLength)
    {
        if (deltaLength <= 0)
        {
            throw new GameFrameworkException("Create DownloadAgentHelperUpdateLengthEventArgs: Delta length is invalid.");
        }
        var args = ReferencePool.Acquire<DownloadAgentHelperUpdateLengthEventArgs>();
        args.DeltaLength = deltaLength;
        return args;
    }

    public override void Clear() => DeltaLength = 0;
}
