using GameFramework.CloudSave;
using GameFramework.Login;
using GameFramework.Net.Http;
using GameFramework.Tests.Support;
using GameFramework.WebRequest;
using Platform.Hosting;
using Platform.Net;

namespace GameFramework.Tests.Net;

/// <summary>A headless host with the network statics reset, a captured log, and frames run while transfers settle.</summary>
public abstract class NetTest : IDisposable
{
    protected NetTest()
    {
        Host = new HeadlessHost();
        Log = new EngineLogRecorder();
    }

    protected HeadlessHost Host { get; }

    protected EngineLogRecorder Log { get; }

    /// <summary>Runs frames, letting each frame's transfers end first, until the condition holds; false after the limit.</summary>
    protected bool RunUntilSettled(Func<bool> condition, int maximumFrames = 200)
    {
        for (var frame = 0; frame < maximumFrames; frame++)
        {
            if (condition())
            {
                return true;
            }
            EngineWebRequest.WaitForTransfers(TimeSpan.FromSeconds(5));
            Host.RunFrame();
        }
        return condition();
    }

    /// <summary>Runs the given number of frames, letting transfers end before each.</summary>
    protected void RunSettledFrames(int count) => RunUntilSettled(() => false, count);

    /// <summary>Records every send of the named message with its arguments.</summary>
    protected List<object?[]> Listen(string message)
    {
        var calls = new List<object?[]>();
        MsgDispatcher.AddEventListener(message, args => calls.Add(args ?? []));
        return calls;
    }

    public virtual void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
