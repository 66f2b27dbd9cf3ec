/*
 * Drives InputManager through a headless host: a test scripts input, runs frames and compares the
 * text its listeners wrote to _events. Mouse, wheel and keys are scripted on _host.Input. Fingers
 * come from a touch source that reads _fingers, which Step refills before running one frame.
 * Finger tests that use Step first set UseTouchStep. Since listeners of all kinds append to one
 * list, the comparisons check the order between kinds of events as well as their content.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Input;
using Platform.Scene;

namespace GameFramework.Tests.Input;

public sealed class InputManagerTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly List<string> _events = new();
    /// <summary>
    /// The touch source holds this same list, so it must be changed in place.
    /// </summary>
    private readonly List<Touch> _fingers = new();

    public InputManagerTests()
    {
        _host = new HeadlessHost();
        WorldServices.Current.Set<ITouchSource>(new Fingers(_fingers));
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// Call it once per test, as adding a listener again makes a second registration and would
    /// double the entries.
    /// </summary>
    private void ListenToTouches()
    {
        InputManager.AddTouchBeginListener((x, y) => _events.Add($"begin {x},{y}"));
        InputManager.AddTouchMoveListener((x, y) => _events.Add($"move {x},{y}"));
        InputManager.AddTouchHoldListener((x, y) => _events.Add($"hold {x},{y}"));
        InputManager.AddTouchEndListener((x, y) => _events.Add($"end {x},{y}"));
        InputManager.AddClickListener((x, y) => _events.Add($"click {x},{y}"));
        InputManager.AddMulTouchMoveListener((n, list) => _events.Add($"multi-move {n} [{string.Join(" ", list.Select(t => t.id))}]"));
        InputManager.AddMulTouchHoldListener((n, _) => _events.Add($"multi-hold {n}"));
        InputManager.AddMulTouchEndListener(() => _events.Add("multi-end"));
        InputManager.AddScaleListener(v => _events.Add($"scale {v}"));
    }

    private void ListenToKeys()
    {
        InputManager.AddKeyDownListener(k => _events.Add($"down {k}"));
        InputManager.AddKeyUpListener(k => _events.Add($"up {k}"));
        // Held keys come as one call with the whole set, joined here as "Left+Right".
        InputManager.AddKeyHoldListener(held => _events.Add($"hold {string.Join("+", held)}"));
    }

    [Theory]
    [InlineData(49f, true)]
    [InlineData(50f, false)]
    public void A_mouse_press_ends_before_its_click_and_clicks_only_within_the_move_step(float lift, bool clicks)
    {
        // One frame per step gives press, move and release their own events. A lift of 49 ends at
        // y 249 and still clicks, while 50 ends at 250 and does not, so the limit itself is
        // already too far. The click follows the end.
        ListenToTouches();
        _host.Input.Press(new Vector2(100, 200));
        _host.RunFrame();
        _host.Input.MoveTo(new Vector2(100, 200 + lift));
        _host.RunFrame();
        _host.Input.Release();
        _host.RunFrame();

        var lifted = $"100,{200 + lift}";
        var expected = new List<string> { "begin 100,200", "move " + lifted, "end " + lifted };
        if (clicks)
        {
            expected.Add("click " + lifted);
        }
        Assert.Equal(expected, _events);
    }

    [Fact]
    public void A_held_mouse_button_holds_while_still_and_moves_on_any_coordinate_change()
    {
        ListenToTouches();
        _host.Input.Press(new Vector2(10, 10));
        _host.RunFrame();
        // Nothing changed since the last frame, so this one reports a hold.
        _host.RunFrame();
        // One pixel on one axis is enough for a move; the 50-pixel limit applies to clicks only.
        _host.Input.MoveTo(new Vector2(11, 10));
        _host.RunFrame();
        _host.Input.MoveTo(new Vector2(11, 12));
        _host.RunFrame();

        Assert.Equal(["begin 10,10", "hold 10,10", "move 11,10", "move 11,12"], _events);
        Assert.Equal(11f, InputManager.Instance.MouseX);
        Assert.Equal(12f, InputManager.Instance.MouseY);
    }

    [Fact]
    public void The_wheel_scales()
    {
        ListenToTouches();
        _host.Input.Scroll(2f);
        _host.RunFrame();
        // A second frame without scrolling shows that the wheel amount is used up and not reported
        // twice.
        _host.RunFrame();

        Assert.Equal(["scale 2"], _events);
    }

    [Theory]
    [InlineData(49f, true)]
    [InlineData(50f, false)]
    public void A_finger_ends_then_clicks_and_the_next_frame_ends_the_multi_touch(float lift, bool clicks)
    {
        InputManager.UseTouchStep = true;
        ListenToTouches();
        Step(Finger(0, 0, 0, TouchPhase.Began));
        Step(Finger(0, lift, 0, TouchPhase.Ended));
        // A frame without fingers, after which "multi-end" is expected last, behind the end and
        // any click.
        Step();

        var expected = new List<string> { "begin 0,0", $"end {lift},0" };
        if (clicks)
        {
            expected.Add($"click {lift},0");
        }
        expected.Add("multi-end");
        Assert.Equal(expected, _events);
    }

    [Fact]
    public void Two_fingers_spreading_by_a_hundred_pixels_scale_by_two_and_still_fingers_hold()
    {
        InputManager.UseTouchStep = true;
        ListenToTouches();
        // The first frame has no earlier distance to compare with, so two still fingers give only
        // a hold.
        Step(Finger(0, 0, 0, TouchPhase.Stationary), Finger(1, 100, 0, TouchPhase.Stationary));
        // One moving finger makes the pair a move, with both ids listed. The distance grows from
        // 100 to 200 and is reported as scale 2, after the move.
        Step(Finger(0, 0, 0, TouchPhase.Stationary), Finger(1, 200, 0, TouchPhase.Moved));

        Assert.Equal(["multi-hold 2", "multi-move 2 [0 1]", "scale 2"], _events);
    }

    [Fact]
    public void An_ended_finger_is_neither_counted_nor_listed()
    {
        InputManager.UseTouchStep = true;
        ListenToTouches();
        // Three fingers are delivered, but finger 1 has ended, so the count is 2 and the ids are 0
        // and 2.
        Step(Finger(0, 0, 0, TouchPhase.Moved), Finger(1, 50, 0, TouchPhase.Ended), Finger(2, 90, 0, TouchPhase.Moved));

        Assert.Equal(["multi-move 2 [0 2]"], _events);
        Assert.Equal(2, InputManager.Instance.MulTouchLen);
    }

    [Fact]
    public void Held_keys_report_down_once_and_up_before_the_remaining_hold()
    {
        ListenToKeys();
        _host.Input.KeyDown(Key.Left);
        _host.RunFrame();
        _host.Input.KeyDown(Key.Right);
        _host.RunFrame();
        // Drops the entries of the first two keys, so that only what Space adds is compared: one
        // down for Space and one hold with all three keys.
        _events.Clear();

        _host.Input.KeyDown(Key.Space);
        _host.RunFrame();
        Assert.Equal(["down Space", "hold Left+Right+Space"], _events);

        _events.Clear();
        // The released key is already missing from the hold of the same frame, since its up is
        // reported first.
        _host.Input.KeyUp(Key.Right);
        _host.RunFrame();
        Assert.Equal(["up Right", "hold Left+Space"], _events);

        _events.Clear();
        _host.RunFrame();
        Assert.Equal(["hold Left+Space"], _events);
    }

    [Fact]
    public void Shutdown_silences_every_list_until_listeners_are_added_again()
    {
        ListenToTouches();
        ListenToKeys();
        // Removes the listeners of touches, keys and wheel alike, so the input scripted next
        // leaves no entry.
        InputManager.Instance.Shutdown();
        _host.Input.Press(new Vector2(1, 1));
        _host.Input.KeyDown(Key.Enter);
        _host.Input.Scroll(1f);
        _host.RunFrame();
        Assert.Empty(_events);

        InputManager.AddTouchEndListener((x, y) => _events.Add("end"));
        // The button went down while nobody listened, yet its release reaches the new listener:
        // the manager goes on reading input after Shutdown.
        _host.Input.Release();
        _host.RunFrame();
        Assert.Equal(["end"], _events);
    }

    [Fact]
    public void Removing_a_listener_takes_out_one_registration()
    {
        // Kept in a variable because removal needs an equal delegate, and a second lambda with the
        // same body would not be equal. Two registrations less one leave a single "begin".
        OnTouchHandle handle = (_, _) => _events.Add("begin");
        InputManager.AddTouchBeginListener(handle);
        InputManager.AddTouchBeginListener(handle);
        InputManager.RemoveTouchBeginListener(handle);
        _host.Input.Press(Vector2.Zero);
        _host.RunFrame();

        Assert.Equal(["begin"], _events);
    }

    /// <summary>
    /// Replaces the whole set of fingers and runs one frame. Without arguments it stands for a
    /// frame in which nothing touches the screen.
    /// </summary>
    private void Step(params Touch[] fingers)
    {
        _fingers.Clear();
        _fingers.AddRange(fingers);
        _host.RunFrame();
    }

    private static Touch Finger(int id, float x, float y, TouchPhase phase) => new(id, new Vector2(x, y), Vector2.Zero, phase);

    [Fact]
    public void Presses_and_lifts_between_two_frames_all_reach_the_listeners_in_order()
    {
        ListenToTouches();
        // Both clicks fall before a single frame. Each must come out as a full begin, end, click,
        // with no move reported between 30 and 35.
        _host.Input.Click(new Vector2(30, 40));
        _host.Input.Click(new Vector2(35, 40));
        _host.RunFrame();

        Assert.Equal(["begin 30,40", "end 30,40", "click 30,40", "begin 35,40", "end 35,40", "click 35,40"], _events);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_goes_down_and_up()
    {
        ListenToKeys();
        _host.Input.KeyDown(Key.Space);
        _host.Input.KeyUp(Key.Space);
        _host.RunFrame();

        // Press and release share one frame, so the hold comes before the up. When a key held in
        // earlier frames is let go, the up comes first.
        Assert.Equal(["down Space", "hold Space", "up Space"], _events);
    }

    /// <summary>
    /// Hands out the live list and not a copy, so that changes made by Step are seen at the next
    /// read.
    /// </summary>
    private sealed class Fingers(List<Touch> fingers) : ITouchSource
    {
        public IReadOnlyList<Touch> Read() => fingers;
    }
}
