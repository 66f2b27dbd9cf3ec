using GameFramework.Tests.Support;
using Platform.Rendering;
using Platform.Scene;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// The game end to end in a real window, played with the X server's mouse as a new player would, scripted on a
/// headless run: a customer is chosen, levels 1 to 3 are passed by dragging each piece in as it comes, without a
/// prop or a turn, a star reward is claimed, the success gold is taken each time and the settings opened on the way
/// to level 4's customer.
/// </summary>
public sealed class PlayThroughWindowTests : ScriptedWindowFixture
{
    private const int Seed = 40;
    private const string HomeLine = "SetHomeUI";

    /// <summary>The band of the settings panel, right of its labels, where the sound and vibration buttons stand.</summary>
    private static readonly RectangleF s_settingsButtons = new(Width * 0.5f, Height * 0.55f, Width * 0.45f, Height * 0.2f);

    /// <summary>The success panel's stars and its next button, where the panel stands once it has come up.</summary>
    private static readonly RectangleF s_successStars = new(Width * 0.2f, Height * 0.64f, Width * 0.6f, Height * 0.11f);
    private static readonly RectangleF s_successNext = new(Width * 0.3f, Height * 0.27f, Width * 0.4f, Height * 0.07f);

    private readonly Dictionary<string, RectangleF> _rects = new();

    [WindowFact(DrivesWindow = true)]
    public void The_first_three_levels_pass_by_mouse_without_props_or_turns_with_a_star_reward_and_the_settings_on_the_way_to_level_4()
    {
        StartScripted(Seed, []);
        Keep(Main, "btnChose");
        RestAndShoot("play-home.png");
        StartLevelScripted(1);
        Keep(Main, "Score_Slider");
        RestAndShoot("play-level.png");
        PackLevelScripted(unturned: true);
        TakeSuccessScripted(1, "play-success.png");

        StartLevelScripted(2);
        TapGuideHandScripted();
        Linger(1f);
        RestAndShoot("play-level2.png");
        OpenSettingsScripted();
        PackLevelScripted(onReward: ShootFirstReward, unturned: true);
        TakeSuccessScripted(2, "play-level2-success.png");

        StartLevelScripted(3);
        TapGuideHandScripted();
        PackLevelScripted(unturned: true);
        TakeSuccessScripted(3, "play-level3-success.png");
        RestAndShoot("play-level4-home.png");

        using var window = OpenWindow(Seed, []);
        var shots = window.Play(Script);

        Assert.True(Share(shots["play-home.png"], Grass, _rects["btnChose"]) > 25, "no start button at home");
        Assert.True(Share(shots["play-level.png"], Plum, _rects["Score_Slider"], 40) > 8, "no score bar in the level");
        Assert.True(Share(shots["play-reward.png"], Grass, _rects["ClaimBtn"]) > 25, "no claim button on the star reward");
        Assert.True(Share(shots["play-settings.png"], Sky, s_settingsButtons, 60) > 3 && Share(shots["play-settings.png"], Grass, s_settingsButtons, 60) > 3, "no sound and vibration buttons on the settings");
        foreach (var success in new[] { "play-success.png", "play-level2-success.png", "play-level3-success.png" })
        {
            Assert.True(Share(shots[success], Sun, s_successStars, 60) > 5, "no star on " + success);
            Assert.True(Share(shots[success], Grass, s_successNext, 60) > 25, "no next button on " + success);
        }
        Assert.True(Share(shots["play-level2.png"], Plum, _rects["Score_Slider"], 40) > 8, "no score bar in level 2");
        Assert.True(Share(shots["play-level4-home.png"], Grass, _rects["btnChose"]) > 25, "no start button for level 4's customer");
        foreach (var level in new[] { 1, 2, 3 })
        {
            Assert.Contains(window.Lines, line => line.Contains(LevelReport("game_start", level), StringComparison.Ordinal));
            Assert.Contains(window.Lines, line => line.Contains(LevelReport("game_complete", level), StringComparison.Ordinal));
        }
        Assert.Equal(3, window.CountLines(HomeLine));
        Assert.DoesNotContain(window.Lines, line => line.Contains(MainUI.LostLevelLine, StringComparison.Ordinal));
    }

    /// <summary>The gear opens the settings; its close button brings the level back.</summary>
    private void OpenSettingsScripted()
    {
        TapScripted("btnSetting");
        var settings = Shown<SettingUI>();
        Settle(() => settings.Get("btnClose") is { ActiveInHierarchy: true }, "the settings");
        Linger(0.8f); // the panel's opening swing
        Shot("play-settings.png");
        var panel = settings.Get("obj")!;
        TapScripted(settings, "btnClose");
        Settle(() => !SceneObject.IsAlive(panel) || !panel.ActiveInHierarchy, "the settings' close");
    }

    private void ShootFirstReward(RewardUI reward)
    {
        if (_rects.ContainsKey("ClaimBtn"))
        {
            return;
        }
        Keep(reward, "ClaimBtn");
        Shot("play-reward.png");
    }

    private void Keep(BaseUI screen, string widget) => _rects[widget] = ScreenRectOf(screen, widget);
}
