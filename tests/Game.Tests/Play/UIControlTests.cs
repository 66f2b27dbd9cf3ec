/*
 * Tests two jobs of UIControl: flying reward icons to the gold counter while its text counts up,
 * and telling whether the in-level screen is on top. In the fly tests Fly starts or queues a fly,
 * RunRecording runs frames and collects the texts shown, and the shares are read from the
 * differences between them. The top-screen test sends open and close messages through
 * MsgDispatcher instead, after calling OnInit.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Play;

public sealed class UIControlTests : HeadlessTest
{
    private readonly UIControl _control;
    private readonly SceneTransform _target;
    private readonly UiText _goldText;
    private readonly List<string> _shown = new();

    public UIControlTests()
    {
        _control = UIControl.I;
        _target = new SceneObject("GoldIcon").Transform;
        _goldText = new SceneObject("GoldText").AddComponent<UiText>();
        _target.Position = new Vector3(0f, 600f, 0f);
        _control.UseMoneyItemTemplate(new SceneObject("MoneyItem"));
        // Two frames per icon gap, so that no two arrivals share a frame and every count-up step shows.
        Host.FrameTime = UIControl.IconInterval / 2f;
    }

    /// <summary>
    /// The count starts at 100 whatever the text shows, so two flies in a row do not add up.
    /// </summary>
    private void Fly(int reward, Action callback) =>
        _control.FlyMoney(reward, Vector2.Zero, _target, _goldText, 100, addMoney: false, callback);

    /// <summary>Runs the fly to its end, noting every value the gold text shows.</summary>
    private void RunRecording(Func<bool> done)
    {
        // The limit of 200 frames ends the loop if the callback does not come, and the asserts
        // then fail. The condition is checked again only after a frame's text is noted, so the
        // value of the last frame is not lost.
        for (var frame = 0; frame < 200 && !done(); frame++)
        {
            Host.RunFrame();
            // Only a change is noted, so each entry is one step of the count. An empty text is
            // left out because it could not be parsed as a number.
            if (_shown.LastOrDefault() != _goldText.Text && _goldText.Text.Length > 0)
            {
                _shown.Add(_goldText.Text);
            }
        }
    }

    /// <summary>
    /// There are min(reward, 10) icons, each carrying reward / icons rounded down. For 25, nine
    /// icons bring 2 each and the last brings 25 - 18 = 7.
    /// </summary>
    public static TheoryData<int, int[]> Shares => new()
    {
        { 1, [1] },
        { 11, [1, 1, 1, 1, 1, 1, 1, 1, 1, 2] },
        { 25, [2, 2, 2, 2, 2, 2, 2, 2, 2, 7] },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void The_reward_is_shared_among_at_most_ten_icons_with_the_remainder_on_the_last(int reward, int[] shares)
    {
        var calls = 0;
        Fly(reward, () => calls++);
        Assert.True(_control.IsFlying);

        RunRecording(() => calls > 0);

        // With the starting 100 in front, the first difference is the first icon's share: 100,
        // 102, 104 give 2, 2.
        var counts = _shown.Select(int.Parse).Prepend(100).ToList();
        Assert.Equal(shares, counts.Zip(counts.Skip(1), (a, b) => b - a));
        Assert.Equal(1, calls);
        Assert.False(_control.IsFlying);
    }

    [Fact]
    public void A_fly_asked_for_while_one_runs_follows_it_and_both_call_back_in_turn()
    {
        var calls = new List<string>();
        Fly(3, () => calls.Add("first"));
        Fly(2, () => calls.Add("second"));

        RunRecording(() => calls.Count == 2);

        Assert.Equal(["first", "second"], calls);
        // The second fly counts from its own 100, hence 102 and not 105.
        Assert.Equal("102", _goldText.Text);
        Assert.False(_control.IsFlying);
    }

    /// <summary>
    /// No frame is run here, so everything must happen inside the call. A reward of 0 leaves the
    /// text untouched, while 7 without a template writes 100 + 7.
    /// </summary>
    [Theory]
    [InlineData(0, true, "")]
    [InlineData(7, false, "107")]
    public void No_reward_or_no_icon_template_calls_back_at_once_with_the_gold_shown(int reward, bool withTemplate, string shown)
    {
        if (!withTemplate)
        {
            _control.UseMoneyItemTemplate(null);
        }
        var calls = 0;

        Fly(reward, () => calls++);

        Assert.Equal(1, calls);
        Assert.False(_control.IsFlying);
        Assert.Equal(shown, _goldText.Text);
    }

    [Fact]
    public void Only_a_window_over_the_in_level_screen_takes_the_top_from_it()
    {
        _control.OnInit();
        var main = new MainUI();
        var window = new LoadingUI();
        var popup = new MaskRayUI();
        bool After(string message, BaseUI screen)
        {
            MsgDispatcher.SendMessage(message, screen);
            return _control.IsMainUITop;
        }

        Assert.False(_control.IsMainUITop);
        Assert.True(After(BaseUI.OpenUIMessage, main));
        // A MaskRayUI does not count as a window: the main screen stays on top, and OpenWindows is
        // empty at the end though this popup is never closed.
        Assert.True(After(BaseUI.OpenUIMessage, popup));
        Assert.False(After(BaseUI.OpenUIMessage, window));
        Assert.True(After(BaseUI.CloseUIMessage, window));
        // Closing a window that is already closed must change nothing.
        Assert.True(After(BaseUI.CloseUIMessage, window));
        Assert.False(After(BaseUI.CloseUIMessage, main));
        Assert.Empty(_control.OpenWindows);
    }
}
