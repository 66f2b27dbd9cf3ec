/*
 * Skips to a level one above the configured InsertStartLevel, then follows the interstitial
 * through the log: pause, resume, close callback. The time scale and the pointer input are checked
 * between these waits, because they hold their frozen values only from the pause to the resume.
 */
using System.Globalization;
using Platform.Timing;
using Platform.UI.Events;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>The interstitial after a level over the shipped game and the stand-in: the game freezes and then plays on as before.</summary>
public sealed class InterstitialPlayTests : ShippedGameFixture
{
    [Fact]
    public void A_level_passed_past_the_start_level_freezes_the_game_for_the_interstitial_then_gives_back_its_speed_and_its_input()
    {
        Start();
        // Kept so that the end can show the same event system coming back, not a new one.
        var events = PointerEventSystem.Current;
        Assert.NotNull(events);

        Level.GMSkipLevel((ConfigMgr.Instance.settingConfig.InsertStartLevel + 1).ToString(CultureInfo.InvariantCulture));
        RunUntil(() => Log.Count(AdsManager.PauseLine) > 0);
        Assert.Equal(0f, EngineTime.TimeScale);
        Assert.Null(PointerEventSystem.Current);
        RunUntil(() => Log.Count(AdsManager.ResumeLine) > 0);

        Assert.Equal(1f, EngineTime.TimeScale);
        Assert.Same(events, PointerEventSystem.Current);
        RunUntil(() => Log.Count("Ads:收到插屏关闭回调") > 0);
        Assert.Equal(1, Log.Count("调用安卓showInterstitialResult:: game[Proj_Pelloway,LevelModel]interName[]mtype[0] 返回值为：[True]"));
        // The pattern names the three log positions, and they must rise: opened, resumed, closed.
        Assert.True(LogOrder("Ads:收到插屏打开结果回调：{\"result\":\"1\"}", AdsManager.ResumeLine, "Ads:收到插屏关闭回调") is [var opened, var resumed, var closed] && opened < resumed && resumed < closed);
    }
}
