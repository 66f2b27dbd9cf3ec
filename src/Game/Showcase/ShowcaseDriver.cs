using System.Numerics;
using GameFramework;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// What the showcase scenes that drive the framework share: a status label in the window's top-left corner and,
/// for those that start modules, the framework stepped once a frame.
/// </summary>
public abstract class ShowcaseDriver : Component
{
    private const float LabelLeft = 16f;

    private readonly float _labelSize;
    private readonly float _labelTop;
    private readonly bool _stepsFramework;

    protected ShowcaseDriver(float labelSize, float labelTop, bool stepsFramework)
    {
        _labelSize = labelSize;
        _labelTop = labelTop;
        _stepsFramework = stepsFramework;
    }

    protected ScreenLabel Label { get; private set; } = null!;

    /// <summary>Adds a driver on a new object named <paramref name="objectName"/>.</summary>
    public static void Open<T>(string objectName) where T : ShowcaseDriver, new() => new SceneObject(objectName).AddComponent<T>();

    protected sealed override void OnCreated()
    {
        Label = SceneObject.AddComponent<ScreenLabel>();
        Label.Size = _labelSize;
        Begin();
    }

    protected sealed override void OnUpdate()
    {
        if (_stepsFramework)
        {
            GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
        }
        Refresh();
        Label.TopLeft = new Vector2(LabelLeft, ScreenInfo.Height - _labelTop);
    }

    /// <summary>Starts what the scene shows; the label exists by then.</summary>
    protected abstract void Begin();

    /// <summary>Brings the label's text up to date, once a frame.</summary>
    protected virtual void Refresh() { }
}
