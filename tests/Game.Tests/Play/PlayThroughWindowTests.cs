using GameFramework.Tests.Support;
using Platform.Rendering;
using Platform.Scene;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// The game end to end in a real window, played with the X server's mouse as a new player would, scripted on a
/// headless run: a customer is chosen, levels 1 and 2 are packed by dragging, a star reward is claimed, the success
/// gold is taken each time, a prop is used and the settings opened on the way to level 3's customer.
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
    public void Levels_1_and_2_are_packed_by_mouse_with_a_star_reward_a_prop_and_the_settings_on_the_way_to_level_3()
    {
        StartScripted(Seed, []);
        Keep(Main, "btnChose");
        RestAndShoot("play-home.png");
        StartLevelScripted(1);
        Keep(Main, "Score_Slider");
        RestAndShoot("play-level.png");
        PackLevelScripted();
        TakeSuccessScripted(1, "play-success.png");

        StartLevelScripted(2);
        TapGuideHandScripted();
        Linger(1f);
        OpenSettingsScripted();
        OpenPopUpScripted("FZ");
        UseOnTrayScripted();
        PackLevelScripted(onReward: ShootFirstReward);
        TakeSuccessScripted(2, "play-level2-success.png");
        RestAndShoot("play-level3-home.png");

        using var window = OpenWindow(Seed, []);
        var shots = window.Play(Script);

        Assert.True(Share(shots["play-home.png"], Grass, _rects["btnChose"]) > 25, "no start button at home");
        Assert.True(Share(shots["play-level.png"], Plum, _rects["Score_Slider"], 40) > 8, "no score bar in the level");
        Assert.True(Share(shots["play-reward.png"], Grass, _rects["ClaimBtn"]) > 25, "no claim button on the star reward");
        Assert.True(Share(shots["play-settings.png"], Sky, s_settingsButtons, 60) > 3 && Share(shots["play-settings.png"], Grass, s_settingsButtons, 60) > 3, "no sound and vibration buttons on the settings");
        foreach (var success in new[] { "play-success.png", "play-level2-success.png" })
        {
            Assert.True(Share(shots[success], Sun, s_successStars, 60) > 5, "no star on " + success);
            Assert.True(Share(shots[success], Grass, s_successNext, 60) > 25, "no next button on " + success);
        }
        Assert.True(Share(shots["play-level3-home.png"], Grass, _rects["btnChose"]) > 25, "no start button for level 3's customer");
        foreach (var level in new[] { 1, 2 })
        {
            Assert.Contains(window.Lines, line => line.Contains(LevelReport("game_start", level), StringComparison.Ordinal));
            Assert.Contains(window.Lines, line => line.Contains(LevelReport("game_complete", level), StringComparison.Ordinal));
        }
        Assert.Equal(2, window.CountLines(HomeLine));
        Assert.Single(window.Lines, line => PropButtonsTests.IsSpentOne(line, MoveControl.AutoPlaceItemId));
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
