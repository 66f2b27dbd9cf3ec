using System.Numerics;
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Rendering;
using Platform.Resources;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway;

namespace GameFramework.Tests.Sdk;

public sealed class AntiAddictionTests : HeadlessTest
{
    /// <summary>
    /// The area is centred on the origin: x runs from -360 to 360 and y from -960 to 960.
    /// </summary>
    private static readonly RectangleF s_portrait = new(-360f, -960f, 720f, 1920f);

    private readonly EngineLogRecorder _log = new();
    private readonly SceneTransform _layer;

    /// <summary>
    /// The layer stands in the host's world as the parent for placed banners. The phone is made
    /// Chinese first because a show on another phone displays nothing.
    /// </summary>
    public AntiAddictionTests()
    {
        _layer = new SceneObject(Host.World, "UIMessage").AddComponent<UiRect>().Transform;
        UseChinesePhone(true);
    }

    /// <summary>
    /// The recorder is released before the base class takes the host down.
    /// </summary>
    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    /// <summary>The app shows simplified Chinese from the start; the region decides.</summary>
    private static void UseChinesePhone(bool chinese) => NativeSdkStandIn.SetAnswer("getSystemLanguage", chinese ? "1" : "0");

    private static AntiAddiction MakeBanner() =>
        BuiltinResources.Default.Instantiate(AppUserManager.AntiAddictionTemplate)!.Root.GetComponent<AntiAddiction>()!;

    private static UiText Label(AntiAddiction banner) => banner.AntiAddictionTxt!.GetComponent<UiText>()!;

    /// <summary>
    /// Level 0 gives the long advice, and the tested levels 1 and 3 give the short one. The level
    /// must be scripted before the banner is made, since the advice is checked without any further
    /// call.
    /// </summary>
    [Theory]
    [InlineData("0", AntiAddiction.LongAdvice)]
    [InlineData("1", AntiAddiction.ShortAdvice)]
    [InlineData("3", AntiAddiction.ShortAdvice)]
    public void The_advice_follows_the_under_age_level_and_the_banner_starts_hidden(string level, string advice)
    {
        NativeSdkStandIn.SetAnswer("getUnderAgeLimitLevelStatic", level);

        var banner = MakeBanner();

        Assert.Equal(advice, banner.adviceText);
        Assert.False(banner.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// At the bottom, y is the 1920 height less the banner's 50, negated: -1870, and an offset of
    /// 30 lowers it to -1900. At the top, y is the offset itself. A 40 pixel notch in landscape is
    /// added on both sides, 720 + 2 * 40 = 800, while in portrait the width stays 720.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false, false, 0f, 720f, -1870f)]
    [InlineData(false, 30f, false, false, 0f, 720f, -1900f)]
    [InlineData(true, 12f, false, false, 0f, 720f, 12f)]
    [InlineData(true, 0f, true, true, 40f, 720f, 0f)]
    [InlineData(true, 0f, true, false, 40f, 800f, 0f)]
    public void The_banner_spans_the_area_at_its_top_or_bottom_and_a_landscape_notch_widens_it(
        bool top, float offsetY, bool notch, bool portrait, float notchPixels, float width, float y)
    {
        (AppSetting.IsBangs, AppSetting.IsPortrait, AppSetting.BangsPixel) = (notch, portrait, notchPixels);
        var banner = MakeBanner();

        banner.InitAntiAddiction(_layer, s_portrait, top, offsetY);

        var rect = banner.GetComponent<UiRect>()!;
        Assert.Same(_layer, banner.Transform.Parent);
        Assert.Equal(width, rect.Size.X);
        Assert.Equal(new Vector2(0f, y), rect.AnchoredPosition);
    }

    [Fact]
    public void The_banner_shows_once_a_run_scrolls_its_text_off_the_left_and_ignores_later_placements()
    {
        var banner = MakeBanner();
        banner.InitAntiAddiction(_layer, s_portrait, top: true, offsetY: 0f);

        banner.ShowAntiAddiction("#F00", "健康游戏");
        // Two frames let the scroll begin before its starting position is read.
        Host.RunFrames(2);
        var start = banner.AntiAddictionTxt!.AnchoredPosition;
        Host.RunFrames(30);

        Assert.True(banner.SceneObject.ActiveSelf);
        Assert.Equal("健康游戏", Label(banner).Text);
        Assert.Equal(new Rgba(1f, 0f, 0f), Label(banner).Colour);
        Assert.True(banner.AntiAddictionTxt.AnchoredPosition.X < start.X, "the text does not scroll");
        // The scroll ends when the text has moved left by its own width plus the width of the
        // area.
        var end = -banner.AntiAddictionTxt.SizeDelta.X - s_portrait.Width;
        var furthest = float.MaxValue;
        // Runs 600 frames and keeps the leftmost position, because the text may jump back to its
        // start between two checks.
        for (var frame = 0; frame < 20 * 30; frame++)
        {
            Host.RunFrames(1);
            furthest = Math.Min(furthest, banner.AntiAddictionTxt.AnchoredPosition.X);
        }
        // A frame seldom lands exactly on the end, so two average steps of slack are allowed. For
        // a text 480 wide, the end is -1200, a step is 1200 / 600 = 2, and the range is -1200 to
        // -1196.
        Assert.InRange(furthest, end, end - end / (20 * 30) * 2f);
        Assert.True(banner.AntiAddictionTxt.AnchoredPosition.X > furthest, "the scroll does not start again");

        // Both calls come too late: the show is logged and dropped, and the placement is ignored.
        // A placement that took effect would move y from 0 to -1870.
        banner.ShowAntiAddiction(string.Empty, "again");
        banner.InitAntiAddiction(_layer, s_portrait, top: false, offsetY: 0f);
        Assert.Equal(1, _log.Count("已经显示过防沉迷提示了"));
        Assert.Equal("健康游戏", Label(banner).Text);
        Assert.Equal(0f, banner.GetComponent<UiRect>()!.AnchoredPosition.Y);
    }

    [Fact]
    public void A_show_on_a_phone_that_is_not_chinese_shows_nothing_and_uses_up_the_run_s_show()
    {
        UseChinesePhone(false);
        var banner = MakeBanner();

        // The refused show still counts as the run's one show, so the second call is turned away
        // even though the phone is Chinese by then.
        banner.ShowAntiAddiction(string.Empty, string.Empty);
        UseChinesePhone(true);
        banner.ShowAntiAddiction(string.Empty, string.Empty);

        Assert.False(banner.canShow);
        Assert.False(banner.SceneObject.ActiveSelf);
        Assert.Equal(1, _log.Count("已经显示过防沉迷提示了"));
    }

    [Fact]
    public void With_the_public_information_page_the_facade_only_logs()
    {
        NativeSdkStandIn.SetAnswer("getAppInfoPageVersion", "2");

        // The facade stops before it reaches the banner, so isShown stays false and the run's show
        // is not used up.
        AppUserManager.ShowAntiAddiction(true, 0f, string.Empty, string.Empty);

        Assert.Equal(1, _log.Count("[SDK:] </color>显示防沉迷失败----启用公共信息页"));
        Assert.False(AntiAddiction.isShown);
    }

    [Fact]
    public void With_the_public_information_page_a_close_leaves_the_shown_banner_alone()
    {
        // This makes the banner under the manager's own transform but does not use up the run's
        // show, so the banner can be placed and shown directly below.
        AppUserManager.ShowAntiAddiction(true, 0f, string.Empty, string.Empty);
        var banner = AppUserManager.Instance.AntiAddictionObject!.GetComponent<AntiAddiction>()!;
        Assert.Same(AppUserManager.Instance.Transform, banner.Transform.Parent);
        banner.InitAntiAddiction(_layer, s_portrait, top: true, offsetY: 0f);
        banner.ShowAntiAddiction(string.Empty, string.Empty);

        // Page version 2 turns the facade's close into a no-op, and the same call works again once
        // the answer is 0.
        NativeSdkStandIn.SetAnswer("getAppInfoPageVersion", "2");
        AppUserManager.CloseAntiAddiction();
        Assert.True(banner.SceneObject.ActiveSelf);

        NativeSdkStandIn.SetAnswer("getAppInfoPageVersion", "0");
        AppUserManager.CloseAntiAddiction();
        Assert.False(banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_banner_template_is_one_error_and_then_showing_only_warns()
    {
        var builtins = BuiltinResources.Default;
        using var empty = new TempFolder();
        // The default resources are static and shared with other tests, so they are pointed at an
        // empty folder only inside this block and put back in the finally, even when a call
        // throws.
        BuiltinResources.Default = new BuiltinResources(empty.Path);
        try
        {
            AppUserManager.ShowAntiAddiction(true, 0f, string.Empty, string.Empty);
            AppUserManager.ShowAntiAddiction(true, 0f, string.Empty, string.Empty);
            AppUserManager.CloseAntiAddiction();
        }
        finally
        {
            BuiltinResources.Default = builtins;
        }

        // One error for two shows means the failed load is not tried again, while each show gives
        // its own warning.
        Assert.Equal(1, _log.Count("内置资源未找到：AntiAddiction", LogSeverity.Error));
        Assert.Equal(2, _log.Count("ShowAntiAddiction: 没有防沉迷提示或UI根节点", LogSeverity.Warning));
        Assert.Null(AppUserManager.Instance.AntiAddictionObject);
    }

    [Fact]
    public void The_close_hides_the_shown_banner_once_and_stops_the_scroll()
    {
        var banner = MakeBanner();
        // Closing a banner that has not been shown must leave isClosed false, or the real close
        // further down would be ignored.
        banner.CloseAntiAddiction();
        Assert.False(AntiAddiction.isClosed);

        banner.InitAntiAddiction(_layer, s_portrait, top: true, offsetY: 0f);
        banner.ShowAntiAddiction(string.Empty, string.Empty);
        Host.RunFrames(2);
        // Held in a local so the tween can still be examined after the close, whatever the
        // banner's field holds then.
        var scroll = banner.scrollTween!;
        banner.CloseAntiAddiction();
        banner.CloseAntiAddiction();

        Assert.True(AntiAddiction.isClosed);
        Assert.False(banner.SceneObject.ActiveSelf);
        Assert.True(scroll.IsKilled);
        // An empty colour text leaves the label white.
        Assert.Equal(Rgba.White, Label(banner).Colour);
    }

    [Fact]
    public void Closing_a_destroyed_banner_warns_and_closes_nothing()
    {
        var banner = MakeBanner();
        banner.InitAntiAddiction(_layer, s_portrait, top: true, offsetY: 0f);
        banner.ShowAntiAddiction(string.Empty, string.Empty);
        // The scene object is gone but the C# reference is still good, so the call runs, notices
        // the destroyed state and warns instead of throwing.
        SceneObject.DestroyImmediate(banner.SceneObject);

        banner.CloseAntiAddiction();

        Assert.Equal(1, _log.Count("CloseAntiAddiction, this = null", LogSeverity.Warning));
        Assert.False(AntiAddiction.isClosed);
    }

    /// <summary>
    /// A three-digit colour doubles each digit, so #1a2 reads as 11, AA, 22. Eight digits carry
    /// alpha last, and shorter forms are opaque. Names are matched without regard to case or
    /// surrounding spaces.
    /// </summary>
    [Theory]
    [InlineData("#FFF", 255, 255, 255, 255)]
    [InlineData("#1a2", 0x11, 0xAA, 0x22, 255)]
    [InlineData("#3A2449", 0x3A, 0x24, 0x49, 255)]
    [InlineData("#3A244980", 0x3A, 0x24, 0x49, 0x80)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData(" Orange ", 255, 0xA5, 0, 255)]
    public void Html_colours_read_as_their_channels(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(HtmlColour.TryParse(text, out var colour));
        Assert.Equal(Rgba.FromBytes(r, g, b, a), colour);
    }

    /// <summary>
    /// The whole text has to match: reddish is not read as red, and 2 or 7 digits are refused. The
    /// out value is white on failure, so a caller that ignores the result still gets a usable
    /// colour.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12")]
    [InlineData("#GGGGGG")]
    [InlineData("reddish")]
    [InlineData("#1234567")]
    public void An_unreadable_colour_stays_white(string text)
    {
        Assert.False(HtmlColour.TryParse(text, out var colour));
        Assert.Equal(Rgba.White, colour);
    }
}
