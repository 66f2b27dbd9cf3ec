/*
 * Exercises the components that fit cameras, canvases, backgrounds and text to the screen or to a
 * maximum size. The tests build scene objects on the inherited fixture, attach the component under
 * test, and then compare plain numbers such as a view size, a match value or a rectangle. Camera,
 * background and text results are read after the host has run a frame, while the canvas theory
 * reads its result straight after the component is added. Input values are therefore set before
 * the step that consumes them.
 */
using System.Numerics;
using GameFramework.UIComponment;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class AdaptationTests : UiFixture
{
    /// <summary>
    /// The expected scale is the screen height at a width of 720, rounded to an even whole number
    /// and divided by 1280, but not below 1. For 1080 by 2340 that is 1560 / 1280 = 1.21875; for
    /// 1536 by 2048 it is 960, shorter than the design, so the view stays as it was.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1080, 2340, 1.21875f)]
    [InlineData(1080, 2400, 1.25f)]
    // 720 / 1440 × 2881 = 1440.5: the even neighbour is 1440.
    [InlineData(1440, 2881, 1440f / 1280f)]
    // 720 / 1440 × 2883 = 1441.5: the even neighbour is 1442.
    [InlineData(1440, 2883, 1442f / 1280f)]
    public void Camera_adjust_widens_only_screens_taller_than_the_design_rounding_halves_to_even(int width, int height, float scale)
    {
        Screen(width, height);
        var camera = new SceneObject("Camera").AddComponent<ViewCamera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 4f);
        // The field of view is multiplied by the same factor as the orthographic size, not
        // converted through a tangent: 40 degrees at 1.25 becomes 50.
        var perspective = new SceneObject("Perspective").AddComponent<ViewCamera>();
        perspective.FieldOfView = 40f;
        camera.AddComponent<CameraAdjust>();
        perspective.AddComponent<CameraAdjust>();

        Host.RunFrame();

        Assert.Equal(4f * scale, camera.OrthographicSize, 4);
        Assert.Equal(40f * scale, perspective.FieldOfView, 4);
    }

    /// <summary>
    /// The size needed on 1080 by 2400 is 8, since 8 × 1080 / 2400 gives the same half width, 3.6,
    /// as 6.4 × 720 / 1280. A camera already at 9 shows more than that and keeps its size, so the
    /// result is the larger of the two, not a multiple of the starting size.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 6.4f, 6.4f)]
    [InlineData(1080, 2400, 6.4f, 8f)]
    [InlineData(1080, 2400, 9f, 9f)]
    public void Screen_fit_camera_only_ever_enlarges_the_view_to_keep_the_design_width(int width, int height, float size, float expected)
    {
        Screen(width, height);
        var camera = new SceneObject("Camera").AddComponent<ViewCamera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, size);
        camera.AddComponent<ScreenFitCamera>();

        Host.RunFrame();

        Assert.Equal(expected, camera.OrthographicSize, 4);
    }

    [Theory]
    [InlineData(720f, 1280f, 1536, 2048, 1f, AspectMode.HeightControlsWidth, true)]
    [InlineData(720f, 1280f, 1080, 2400, 0f, AspectMode.WidthControlsHeight, true)]
    [InlineData(720f, 1280f, 720, 1280, 0f, AspectMode.WidthControlsHeight, true)]
    [InlineData(1280f, 720f, 2048, 1536, 0f, AspectMode.WidthControlsHeight, false)]
    public void Canvas_adaptive_matches_height_only_for_a_portrait_design_on_a_wider_screen(
        float referenceWidth, float referenceHeight, int width, int height, float match, AspectMode mode, bool portrait)
    {
        Screen(width, height);
        var canvas = Canvas();
        // The reference resolution has to be in place before the component is added, because
        // adding it already computes the match, the aspect mode and the portrait setting asserted
        // below. As an example, 1536 / 2048 = 0.75 is wider than 720 / 1280 = 0.5625, which gives
        // a match of 1.
        canvas.GetComponent<UiScaler>()!.ReferenceResolution = new Vector2(referenceWidth, referenceHeight);

        var adaptive = canvas.AddComponent<CanvasAdaptive>();

        Assert.Equal(match, adaptive.scaler!.MatchWidthOrHeight);
        Assert.Equal(mode, adaptive.fitter!.Mode);
        Assert.Equal((float)width / height, adaptive.fitter.AspectRatio);
        Assert.Equal(portrait, AppSetting.IsPortrait);
    }

    [Fact]
    public void Canvas_adaptive_adapts_again_when_the_window_changes_and_logs_the_size_a_second_later()
    {
        var logged = new List<string>();
        void Record(string message, string _, LogSeverity __) => logged.Add(message);
        EngineLog.MessageLogged += Record;
        try
        {
            var scaler = Canvas().AddComponent<CanvasAdaptive>().scaler!;
            Host.RunFrame();
            Screen(1000, 1000);
            Host.RunFrame();
            Assert.Equal(1f, scaler.MatchWidthOrHeight);
            // The size is logged some time after the resize, so further frames must pass before
            // the messages are counted.
            for (var i = 0; i < 40; i++)
            {
                Host.RunFrame();
            }
        }
        finally
        {
            // The event belongs to the type, not to this test, so a handler left attached would go
            // on recording after the test ends.
            EngineLog.MessageLogged -= Record;
        }

        Assert.Equal(2, logged.Count(m => m.StartsWith("DesignResolutionInfo:", StringComparison.Ordinal)));
        Assert.Contains("DesignResolutionInfo:{designWidth=720, designHeight=1280 , scaleX=0，scaleY=0，scaleWidth=1000, scaleHeight=1000}", logged);
    }

    /// <summary>
    /// The cover size is the texture size times the larger of the two screen-to-texture ratios. A
    /// 2048 by 1024 texture on 720 by 1280 needs 1280 / 1024 = 1.25, giving 2560 by 1280.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1280f, 1280f)]
    [InlineData(1280, 720, 1280f, 1280f)]
    [InlineData(720, 1280, 1280f * 2048f / 1024f, 1280f, 2048f, 1024f)]
    public void A_background_covers_its_canvas_keeping_its_proportions_centred_on_the_screen(
        int width, int height, float coverWidth, float coverHeight, float textureWidth = 2048f, float textureHeight = 2048f)
    {
        Screen(width, height);
        var canvas = Canvas(scaled: false);
        var background = Widget<UiImage>("Background", canvas.SceneObject);
        // Starting off centre makes the final zero position prove that the scaler moved the image.
        background.Rect.AnchoredPosition = new Vector2(50f, -80f);
        background.AddComponent<UIBGScaler>().textureOriginSize = new Vector2(textureWidth, textureHeight);

        Host.RunFrame();

        AssertClose(new Vector2(coverWidth, coverHeight), background.Rect.SizeDelta);
        AssertClose(new Vector2(0.5f), background.Rect.AnchorMin);
        AssertClose(Vector2.Zero, background.Rect.AnchoredPosition);
    }

    [Fact]
    public void Auto_size_text_clamps_to_its_maximum_width_and_measures_again_when_the_text_changes()
    {
        var text = Widget<UiText>("Label", Canvas().SceneObject);
        text.FontSize = 60;
        text.Text = "a line of text far longer than its box";
        var auto = text.AddComponent<AutoSizeText>();
        auto.MaxWidth = 300f;
        auto.lockedHeight = 64f;
        Host.RunFrame();
        // Guards the premise: if the text fitted within 300, the clamp would not be tested.
        Assert.True(text.PreferredWidth > 300f, $"preferred width {text.PreferredWidth}");

        text.Text = "ab";
        Host.RunFrame();
        // Captured between two long texts, this width shows that the box shrank for the short text
        // and did not just stay at the 300 limit.
        var shortWidth = text.Rect.SizeDelta.X;
        text.Text = "a line of text far longer than its box";
        Host.RunFrame();

        Assert.Equal(new Vector2(300f, 64f), text.Rect.SizeDelta);
        Assert.InRange(shortWidth, 1f, 299f);
    }
}
