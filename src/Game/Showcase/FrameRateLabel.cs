/*
 * Averages the frame rate exponentially and writes it to a screen label on the same object. Each
 * update folds in one sample, then refreshes the text and position.
 */
using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway.Showcase;

/// <summary>Shows the frame rate, smoothed over recent frames, in the top-left corner.</summary>
public sealed class FrameRateLabel : Component
{
    private const float Smoothing = 0.1f;
    private ScreenLabel _label = null!;
    private float _framesPerSecond;

    protected override void OnCreated()
    {
        _label = SceneObject.GetOrAddComponent<ScreenLabel>();
        _label.Colour = Rgba.White;
    }

    protected override void OnUpdate()
    {
        var delta = EngineTime.UnscaledDeltaTime;
        // A zero delta has no rate, so the last value stays.
        if (delta > 0f)
        {
            var current = 1f / delta;
            // Zero means no sample yet, so the first is taken whole; later, 60 followed by 30
            // gives 57.
            _framesPerSecond = _framesPerSecond == 0f ? current : _framesPerSecond + (current - _framesPerSecond) * Smoothing;
        }
        _label.Text = string.Create(CultureInfo.InvariantCulture, $"Pelloway  {_framesPerSecond:0} FPS");
        _label.TopLeft = new Vector2(16f, ScreenInfo.Height - 16f);
    }
}
