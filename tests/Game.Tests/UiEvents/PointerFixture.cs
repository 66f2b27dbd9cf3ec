using System.Numerics;
using GameFramework.Tests.UI;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework.Tests.UiEvents;

/// <summary>A 720 × 1280 screen with an event system, a ray-casting canvas and scripted pointer gestures.</summary>
public abstract class PointerFixture : UiFixture
{
    protected static readonly Vector2 Centre = new(360f, 640f);

    protected PointerFixture()
    {
        Events = new SceneObject("Events").AddComponent<PointerEventSystem>();
        Root = RaycastCanvas("Screen");
        Calls = new List<string>();
        Host.RunFrame();
    }

    protected PointerEventSystem Events { get; }

    protected UiCanvas Root { get; }

    protected List<string> Calls { get; }

    protected static UiCanvas RaycastCanvas(string name)
    {
        var canvas = Canvas(name);
        canvas.AddComponent<UiRaycaster>();
        return canvas;
    }

    /// <summary>An image of the given size at an offset from the centre of its parent, with a recorder on it.</summary>
    protected EventRecorder Recorded(string name, SceneObject parent, Vector2 offset = default, float size = 100f)
    {
        var image = Widget<UiImage>(name, parent, new Vector2(size));
        image.Rect.AnchoredPosition = offset;
        var recorder = image.AddComponent<EventRecorder>();
        recorder.Calls = Calls;
        return recorder;
    }

    /// <summary>A button drawn by an image, as screens have them.</summary>
    protected static UiButton Button(string name, SceneObject parent, Vector2 offset = default)
    {
        var image = Widget<UiImage>(name, parent);
        image.Rect.AnchoredPosition = offset;
        return image.AddComponent<UiButton>();
    }

    protected void Tap(Vector2 at)
    {
        Host.Input.Press(at);
        Host.RunFrame();
        Host.Input.Release();
        Host.RunFrame();
    }

    /// <summary>Presses, moves in even steps (one a frame) and releases at the end.</summary>
    protected void Swipe(Vector2 from, Vector2 to, int steps = 4)
    {
        Host.Input.Press(from);
        Host.RunFrame();
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.MoveTo(Vector2.Lerp(from, to, (float)i / steps));
            Host.RunFrame();
        }
        Host.Input.Release();
        Host.RunFrame();
    }

    /// <summary>The recorded calls without the hover ones, which most tests do not look at.</summary>
    protected List<string> PressCalls() => Calls.Where(c => !c.EndsWith(":Enter") && !c.EndsWith(":Exit")).ToList();

    protected string? TopHitAt(Vector2 point)
    {
        var hits = new List<UiHit>();
        Events.RaycastAll(point, hits);
        return hits.Count > 0 ? hits[0].SceneObject.Name : null;
    }
}
