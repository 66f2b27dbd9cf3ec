using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Proj_Pelloway.UI.Guide;

/// <summary>
/// The game's way into the forced guide: darkens the screen but for a hole round one control, with a pulsing hand
/// near it. A show while the guide is open moves it instead of opening it again.
/// </summary>
public sealed class ForceGuideCtrl : ControlBase<ForceGuideCtrl>, IControl
{
    private UIModule? _uiModule;
    private ViewCamera? _uiCamera;
    private UiRect? _uiCanvasRect;
    private ForceGuideData _data;

    public bool ActiveUpdate { get; set; }

    public ViewCamera? UICamera => _uiCamera ??= Module.UICamera;

    public UiRect? UICanvasRect => _uiCanvasRect ??= Module.Canvas?.Rect;

    /// <summary>The guide window while it is open (loading or shown).</summary>
    public ForceGuideUI? Window => Module.GetUI<ForceGuideUI>();

    private UIModule Module => _uiModule ??= GameFrameEntry.GetModule<UIModule>();

    public void OnInit() { }

    public void Updata(float elapse, float realElapse) { }

    public void OnDispose() => ResetInstance();

    public void ShowGuiCircleView(UiRect target, Action? callback, CircleMask mask) =>
        ShowGuide(target, callback, mask.maskAphaV, point => new CircleHoleShape(mask.radius, point));

    public void ShowGuiRectView(UiRect target, Action? callback, RectMask mask) =>
        ShowGuide(target, callback, mask.maskAphaV, point => new RectHoleShape(mask.width, mask.height, point));

    /// <summary>Kept for every later show until replaced.</summary>
    public void SetClickAreaRect(Action<UiRect>? callback) => _data.SetClickCallBackArea = callback;

    public void SetGuideTexShow(string text, Vector2 position) => Window?.RefreshTexGuideContent(text, position);

    /// <summary>The text over the mask beyond the hand, away from the target.</summary>
    public void SetGuideTexPastHand(string text) => Window?.RefreshTexPastHand(text);

    public void SetHandRectPos(Vector2 position) => Window?.RefreshHandPos(position.X, position.Y);

    public void CloseForceGuideUI()
    {
        if (Window is not null)
        {
            Module.Close<ForceGuideUI>();
        }
    }

    /// <summary>Where a UI object's pivot shows on the screen, in pixels from the bottom left.</summary>
    public Vector2 ScreenPointOf(SceneTransform target)
    {
        var position = target.Position;
        var screen = Module.Canvas?.UiToScreenPoint(position) ?? position;
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Where the target's pivot lies in the guide window's own units, in which <see cref="SetHandRectPos"/> places the
    /// hand: the window spans the UI root, whatever the target hangs under.
    /// </summary>
    public Vector2 WindowPointOf(UiRect target)
    {
        var screen = ScreenPointOf(target.Transform);
        return Module.UIRoot?.ScreenToLocal(screen) ?? screen;
    }

    /// <summary>A screen point in the canvas's own units (its centre the origin); none before the canvas is there.</summary>
    public Vector2? ScreenToCanvas(Vector2 screen) => UICamera is not null && UICanvasRect is { } canvas ? canvas.ScreenToLocal(screen) : null;

    /// <summary>The screen point of the middle of the target's rectangle, whatever its pivot; the target stays where it is.</summary>
    public Vector2 CentreScreenPoint(UiRect target)
    {
        var anchored = target.AnchoredPosition;
        var size = target.Size;
        target.AnchoredPosition = anchored - new Vector2((target.Pivot.X - 0.5f) * size.X, 0f);
        target.AnchoredPosition -= new Vector2(0f, (target.Pivot.Y - 0.5f) * size.Y);
        var centre = ScreenPointOf(target.Transform);
        target.AnchoredPosition = anchored;
        return centre;
    }

    private void ShowGuide(UiRect target, Action? callback, float maskAlpha, Func<Vector2, IHoleShape> shape)
    {
        _data.targetRect = target;
        _data.holeShape = shape(CentreScreenPoint(target));
        _data.ClickGuideTar = callback;
        _data.maskAphaValue = maskAlpha;
        if (Window is { } window)
        {
            window.UpdateForceGuideData(_data);
        }
        else
        {
            Module.Show<ForceGuideUI>(_data);
        }
    }
}
