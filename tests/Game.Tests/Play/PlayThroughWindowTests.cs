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

    private readonly Dictionary<string, RectangleF> _rects = new();

    [WindowFact]
    public void Levels_1_and_2_are_packed_by_mouse_with_a_star_reward_a_prop_and_the_settings_on_the_way_to_level_3()
    {
        if (!GameWindow.ToolsPresent)
        {
            return;
        }
        StartScripted(Seed, []);
        Keep(Main, "btnChose");
        RestAndShoot("play-home.png");
        StartLevelScripted(1);
        Keep(Main, "Score_Slider");
        RestAndShoot("play-level.png");
        PackLevelScripted();
        TakeSuccessScripted(1, "play-success.png", KeepSuccess);

        StartLevelScripted(2);
        TapGuideHandScripted();
        OpenSettingsScripted();
        OpenPopUpScripted("FZ");
        UseOnTrayScripted();
        PackLevelScripted(onReward: ShootFirstReward);
        TakeSuccessScripted(2, "play-level2-success.png", KeepSuccess);
        RestAndShoot("play-level3-home.png");

        using var window = OpenWindow(Seed, []);
        var shots = window.Play(Script);

        Assert.True(Share(shots["play-home.png"], Grass, _rects["btnChose"]) > 25, "no start button at home");
        Assert.True(Share(shots["play-level.png"], Plum, _rects["Score_Slider"], 40) > 8, "no score bar in the level");
        Assert.True(Share(shots["play-reward.png"], Grass, _rects["ClaimBtn"]) > 25, "no claim button on the star reward");
        Assert.True(Share(shots["play-settings.png"], Sky, _rects["btnVoiceOn"]) > 25 && Share(shots["play-settings.png"], Grass, _rects["btnShakeOn"]) > 25, "no sound and vibration buttons on the settings");
        foreach (var success in new[] { "play-success.png", "play-level2-success.png" })
        {
            Assert.True(Share(shots[success], Sun, _rects["StarState"]) > 10, "no star on " + success);
            Assert.True(Share(shots[success], Grass, _rects["btn_nextLevel"]) > 25, "no next button on " + success);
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
        Keep(settings, "btnVoiceOn");
        Keep(settings, "btnShakeOn");
        Shot("play-settings.png");
        var panel = settings.Get("obj")!;
        TapScripted(settings, "btnClose");
        Settle(() => !SceneObject.IsAlive(panel) || !panel.ActiveInHierarchy, "the settings' close");
    }

    private void KeepSuccess(SuccessUI success)
    {
        Keep(success, "StarState");
        Keep(success, "btn_nextLevel");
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
