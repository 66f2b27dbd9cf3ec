/*
 * Decides whether width or height governs a canvas by comparing the screen's width-to-height ratio
 * with the design's. OnCreated finds the scaler, stores the design ratio and publishes the
 * orientation in AppSetting; Adapt sets scaler and fitter and records the ratio it used, which
 * OnUpdate checks for changes. Without a scaler the component logs an error and stays idle.
 */
using System.Collections;
using Platform.Hosting;
using Platform.Logging;
using Platform.Routines;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// Keeps the canvas matching width on screens as narrow as the design or narrower, and matching height on wider
/// ones (a portrait design there keeps its full height); publishes the orientation, and adapts again whenever the
/// screen's aspect changes, a resized window included.
/// </summary>
public sealed class CanvasAdaptive : Component
{
    public UiAspectFitter? fitter { get; private set; }

    public UiScaler? scaler { get; private set; }

    public float lastAspect { get; private set; }

    public float whRatioConst { get; private set; }

    public float widthControlsHeightFactor { get; set; }

    public float heightControlsWidthFactor { get; set; } = 1f;

    public bool isHeightCtrWidthFixedWidth { get; set; } = true;

    protected override void OnCreated()
    {
        scaler = GetComponent<UiScaler>();
        if (scaler is null)
        {
            EngineLog.Error($"CanvasAdaptive on '{Name}' has no canvas scaler to adapt.");
            return;
        }
        fitter = SceneObject.GetOrAddComponent<UiAspectFitter>();
        var reference = scaler.ReferenceResolution;
        whRatioConst = reference.X / reference.Y;
        // A square design counts as not portrait.
        AppSetting.IsPortrait = reference.X < reference.Y;
        AppSetting.isHeightCtrWidthFixedWidth = isHeightCtrWidthFixedWidth;
        Adapt();
    }

    protected override void OnUpdate()
    {
        // Exact comparison works because the same size gives the same quotient. Going from
        // 720x1280 to 1440x2560 keeps 0.5625 and triggers nothing.
        if (scaler is not null && ScreenAspect() != lastAspect)
        {
            Adapt();
        }
    }

    private void Adapt()
    {
        var aspect = ScreenAspect();
        // A design that is not portrait is governed by width on every screen. For a 720x1280
        // design (0.5625), a 1080x2400 screen (0.45) lets width govern and a 1536x2048 one (0.75)
        // height.
        var widthControls = !AppSetting.IsPortrait || aspect <= whRatioConst;
        scaler!.MatchWidthOrHeight = widthControls ? widthControlsHeightFactor : heightControlsWidthFactor;
        fitter!.Mode = widthControls ? AspectMode.WidthControlsHeight : AspectMode.HeightControlsWidth;
        fitter.AspectRatio = aspect;
        lastAspect = aspect;
        StartRoutine(AdaptRoutine());
    }

    private IEnumerator AdaptRoutine()
    {
        // The routine only logs, one game second later; the layout is already set by then.
        yield return new WaitForGameSeconds(1);
        var reference = scaler!.ReferenceResolution;
        EngineLog.Info($"DesignResolutionInfo:{{designWidth={reference.X}, designHeight={reference.Y} , scaleX=0，scaleY=0，scaleWidth={ScreenInfo.Width}, scaleHeight={ScreenInfo.Height}}}");
    }

    private static float ScreenAspect() => (float)ScreenInfo.Width / ScreenInfo.Height;
}
