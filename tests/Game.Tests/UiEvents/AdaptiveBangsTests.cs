/*
 * Tests how AdaptiveBangs derives a notch height from the screen's shape and shifts stretched
 * panels away from it. The result goes into the static AppSetting as well as the panels, so
 * Dispose restores those settings. Screen size and orientation must be set before the component's
 * first frame, when it does its work.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using GameFramework.Tests.UI;
using Platform.UI;

namespace GameFramework.Tests.UiEvents;

public sealed class AdaptiveBangsTests : UiFixture
{
    public AdaptiveBangsTests() => AppSetting.IsPortrait = true;

    public override void Dispose()
    {
        AppSetting.IsPortrait = AppSetting.IsBangs = false;
        AppSetting.BangsPixel = 0f;
        base.Dispose();
    }

    /// <summary>
    /// The ratio is the long side over the short one only if the orientation matches. 2000 / 1000
    /// is exactly 2 and gives no notch, 20001 / 10000 just passes, and a 20001 by 10000 screen
    /// treated as portrait gives about 0.5.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000, true, 0f)]
    [InlineData(10000, 20001, true, 85f)]
    [InlineData(20001, 10000, false, 85f)]
    [InlineData(20001, 10000, true, 0f)]
    public void A_ratio_above_two_is_an_85_pixel_notch_written_to_the_settings_even_when_nothing_moves(int width, int height, bool portrait, float notch)
    {
        Screen(width, height);
        AppSetting.IsPortrait = portrait;
        using var log = new EngineLogRecorder();
        var panel = Stretched("Panel");
        panel.AddComponent<AdaptiveBangs>();

        Host.RunFrame();

        var ratio = portrait ? (float)height / width : (float)width / height;
        Assert.Equal(ratio, AdaptiveBangs.currScreenRote);
        Assert.Equal((notch, notch != 0f), (AppSetting.BangsPixel, AppSetting.IsBangs));
        Assert.Equal(1, log.Count("宽高比：" + ratio));
        Assert.Equal(1, log.Count("刘海屏适配高度:" + notch));
        // The panel did not ask to adapt, so its offsets stay at zero although the settings were
        // written.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (panel.OffsetMin, panel.OffsetMax));
    }

    /// <summary>
    /// The notch end is the top in portrait (maximum Y, -85) and the left in landscape (minimum X,
    /// 85). Double-ended panels are inset by 85 at the opposite end too.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, 0f, 0f, -85f)]
    [InlineData(true, true, 0f, 85f, 0f, -85f)]
    [InlineData(false, false, 85f, 0f, 0f, 0f)]
    [InlineData(false, true, 85f, 0f, -85f, 0f)]
    public void Asked_to_adapt_each_component_moves_its_notch_end_or_both_ends_once(bool portrait, bool doubleEnded,
        float minX, float minY, float maxX, float maxY)
    {
        Screen(portrait ? 1000 : 2200, portrait ? 2200 : 1000);
        AppSetting.IsPortrait = portrait;
        var panels = new[] { Stretched("First"), Stretched("Second") }.Select(rect =>
        {
            var bangs = rect.AddComponent<AdaptiveBangs>();
            (bangs.IsNeedAdaptiveBangs, bangs.IsDoubleEnded) = (true, doubleEnded);
            // The query is lazy; ToList below is what creates both panels before frames run.
            return rect;
        }).ToList();

        // Several frames are run so that an inset applied again each frame would exceed 85.
        Host.RunFrames(3);

        Assert.All(panels, rect => Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (rect.OffsetMin, rect.OffsetMax)));
    }

    private static UiRect Stretched(string name)
    {
        var rect = Widget<UiRect>(name, Canvas(name + "Canvas").SceneObject);
        rect.Stretch();
        return rect;
    }
}
