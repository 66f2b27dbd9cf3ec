/*
 * Draws the quality level switch and, below it, the settings of the level in force.
 * DrawScrollableWindow handles the switch first and only then reads the current level, so the
 * three sections describe the state after a choice made in the same pass. RenderingRows,
 * ShadowRows and OtherRows turn a level into rows without drawing, and DrawSection puts each set
 * in a titled box. The only state kept between passes is the toggle for expensive changes.
 */
using Platform.Diagnostics;
using Platform.Gui;

namespace GameFramework.Debugger;

/// <summary>The quality levels with a switch between them, and the current level's settings in three sections.</summary>
public sealed class QualityInformationWindow : ScrollableDebuggerWindowBase
{
    public const string ApplyExpensiveChangesText = "Apply expensive changes on quality level change.";
    public const int GridColumns = 3;

#pragma warning disable IDE1006 // the field keeps its established name
    /// <summary>
    /// Holds the toggle between passes, because the toggle is handed its old value and returns the
    /// new one each time it is drawn. It starts as false.
    /// </summary>
    private bool m_ApplyExpensiveChanges;
#pragma warning restore IDE1006

    /// <summary>Switches to the level the grid returned when it is another than the current one.</summary>
    public static void ChooseLevel(IQualitySettings quality, int chosen, bool applyExpensiveChanges)
    {
        // The grid returns a level in every pass, clicked or not. Without this test the level
        // would be set again on each draw. With level 2 in force, a returned 2 does nothing and a
        // returned 0 switches to level 0.
        if (chosen != quality.Level)
        {
            quality.SetQualityLevel(chosen, applyExpensiveChanges);
        }
    }

    /// <summary>
    /// An iterator: the level's properties are read one by one while DrawRows enumerates, not when
    /// this method is called. The two row methods below behave the same.
    /// </summary>
    public static IEnumerable<DebuggerRow> RenderingRows(QualityLevel level)
    {
        yield return new("Active Color Space", DebuggerValue.Of(level.ActiveColorSpace));
        yield return new("Desired Color Space", DebuggerValue.Of(level.DesiredColorSpace));
        yield return new("Max Queued Frames", DebuggerValue.Of(level.MaxQueuedFrames));
        yield return new("Pixel Light Count", DebuggerValue.Of(level.PixelLightCount));
        yield return new("Master Texture Limit", DebuggerValue.Of(level.MasterTextureLimit));
        yield return new("Anisotropic Filtering", DebuggerValue.Of(level.AnisotropicFiltering));
        yield return new("Anti Aliasing", DebuggerValue.Of(level.AntiAliasing));
        yield return new("Soft Particles", DebuggerValue.Of(level.SoftParticles));
        yield return new("Soft Vegetation", DebuggerValue.Of(level.SoftVegetation));
        yield return new("Realtime Reflection Probes", DebuggerValue.Of(level.RealtimeReflectionProbes));
        yield return new("Billboards Face Camera Position", DebuggerValue.Of(level.BillboardsFaceCameraPosition));
        yield return new("Resolution Scaling Fixed DPI Factor", DebuggerValue.Of(level.ResolutionScalingFixedDpiFactor));
        yield return new("Texture Streaming Enabled", DebuggerValue.Of(level.TextureStreamingEnabled));
        yield return new("Texture Streaming Add All Cameras", DebuggerValue.Of(level.TextureStreamingAddAllCameras));
        yield return new("Texture Streaming Memory Budget", DebuggerValue.Of(level.TextureStreamingMemoryBudget));
        yield return new("Texture Streaming Renderers Per Frame", DebuggerValue.Of(level.TextureStreamingRenderersPerFrame));
        yield return new("Texture Streaming Max Level Reduction", DebuggerValue.Of(level.TextureStreamingMaxLevelReduction));
        yield return new("Texture Streaming Max File IO Requests", DebuggerValue.Of(level.TextureStreamingMaxFileIoRequests));
    }

    public static IEnumerable<DebuggerRow> ShadowRows(QualityLevel level)
    {
        yield return new("Shadowmask Mode", DebuggerValue.Of(level.ShadowmaskMode));
        yield return new("Shadow Quality", DebuggerValue.Of(level.ShadowQuality));
        yield return new("Shadow Resolution", DebuggerValue.Of(level.ShadowResolution));
        yield return new("Shadow Projection", DebuggerValue.Of(level.ShadowProjection));
        yield return new("Shadow Distance", DebuggerValue.Of(level.ShadowDistance));
        yield return new("Shadow Near Plane Offset", DebuggerValue.Of(level.ShadowNearPlaneOffset));
        yield return new("Shadow Cascades", DebuggerValue.Of(level.ShadowCascades));
        yield return new("Shadow Cascade 2 Split", DebuggerValue.Of(level.ShadowCascade2Split));
        yield return new("Shadow Cascade 4 Split", DebuggerValue.Of(level.ShadowCascade4Split));
    }

    public static IEnumerable<DebuggerRow> OtherRows(QualityLevel level)
    {
        yield return new("Skin Weights", DebuggerValue.Of(level.SkinWeights));
        yield return new("VSync Count", DebuggerValue.Of(level.VSyncCount));
        yield return new("LOD Bias", DebuggerValue.Of(level.LodBias));
        yield return new("Maximum LOD Level", DebuggerValue.Of(level.MaximumLodLevel));
        yield return new("Particle Raycast Budget", DebuggerValue.Of(level.ParticleRaycastBudget));
        // The number is shown unscaled with its unit appended, so 2 reads "2 ms".
        yield return new("Async Upload Time Slice", Utility.Text.Format("{0} ms", DebuggerValue.Of(level.AsyncUploadTimeSlice)));
        yield return new("Async Upload Buffer Size", DebuggerValue.Megabytes(level.AsyncUploadBufferSize));
        yield return new("Async Upload Persistent Buffer", DebuggerValue.Of(level.AsyncUploadPersistentBuffer));
    }

    protected override void DrawScrollableWindow()
    {
        var quality = DeviceFacts.Quality;
        Gui.Label("<b>Quality Level</b>");
        Gui.BeginVertical(style: InformationWindowBase.BoxStyle);
        // The level serves as an index into Names, so it must lie within that list. The row is
        // drawn before the grid acts, so in the pass of a switch it still names the previous
        // level.
        DrawItem("Current Quality Level", quality.Names[quality.Level]);
        m_ApplyExpensiveChanges = Gui.Toggle(m_ApplyExpensiveChanges, ApplyExpensiveChangesText);
        // Drawn after the toggle, so a switch uses the toggle's value from this very pass. The
        // returned index is compared with the level in ChooseLevel.
        ChooseLevel(quality, Gui.SelectionGrid(quality.Level, quality.Names, GridColumns, default, InformationWindowBase.ToggleStyle), m_ApplyExpensiveChanges);
        Gui.EndVertical();
        // Must stay below ChooseLevel; read earlier, it could give the sections the settings of
        // the level just left.
        var level = quality.Current;
        DrawSection("<b>Rendering Information</b>", RenderingRows(level));
        DrawSection("<b>Shadows Information</b>", ShadowRows(level));
        DrawSection("<b>Other Information</b>", OtherRows(level));
    }

    /// <summary>
    /// The rows are enumerated inside the box, between BeginVertical and EndVertical, so their
    /// labels land in it.
    /// </summary>
    private static void DrawSection(string title, IEnumerable<DebuggerRow> rows)
    {
        Gui.Label(title);
        Gui.BeginVertical(style: InformationWindowBase.BoxStyle);
        InformationWindowBase.DrawRows(rows);
        Gui.EndVertical();
    }
}
