using System.Globalization;
using GameFramework;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway.Showcase;

/// <summary>Logs the mean and worst frame time of the run when the application quits.</summary>
public sealed class FrameTimeReport : Component
{
    private double _total;
    private float _worst;
    private int _frames;

    protected override void OnUpdate()
    {
        // The first frames carry the window's start-up; they would hide the steady rate.
        if (EngineTime.FrameCount <= 3)
        {
            return;
        }
        _total += EngineTime.UnscaledDeltaTime;
        _worst = Math.Max(_worst, EngineTime.UnscaledDeltaTime);
        _frames++;
    }

    protected override void OnApplicationQuit()
    {
        if (_frames == 0)
        {
            return;
        }
        var mean = _total / _frames * 1000d;
        EngineLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"Frame time over {_frames} frames: mean {mean:0.00} ms ({1000d / mean:0.0} fps), worst {_worst * 1000f:0.00} ms"));
    }
}
