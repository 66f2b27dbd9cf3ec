/*
 * Checks which control the event system holds as selected and what the keyboard does to it.
 * Selection changes by a press, by SetSelected or by arrow keys, and it receives the key events;
 * sliders and toggles are also driven by the pointer. Tests that use keys set a selection first,
 * then run frames so that the key state is read.
 */
using System.Numerics;
using Platform.Input;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.UiEvents;

public sealed class SelectionTests : PointerFixture
{
    [Fact]
    public void A_press_on_a_control_selects_it_and_a_press_elsewhere_clears_the_selection()
    {
        var first = Button("First", Root.SceneObject, new Vector2(-200f, 0f));
        first.AddComponent<EventRecorder>().Calls = Calls;
        var second = Button("Second", Root.SceneObject, new Vector2(200f, 0f));
        second.AddComponent<EventRecorder>().Calls = Calls;

        Tap(Centre - new Vector2(200f, 0f));
        var afterFirst = Events.Selected;
        Tap(Centre + new Vector2(200f, 0f));
        var afterSecond = Events.Selected;
        Tap(new Vector2(10f, 10f));

        Assert.Same(first.SceneObject, afterFirst);
        Assert.Same(second.SceneObject, afterSecond);
        Assert.Null(Events.Selected);
        // The ending "elect" matches both Select and Deselect, but not UpdateSelected.
        Assert.Equal(["First:Select", "First:Deselect", "Second:Select", "Second:Deselect"], Calls.Where(c => c.EndsWith("elect")));
    }

    [Fact]
    public void A_control_that_is_not_interactable_is_not_selected()
    {
        var button = Button("Button", Root.SceneObject);
        button.Interactable = false;

        Tap(Centre);

        Assert.Null(Events.Selected);
    }

    [Fact]
    public void The_selected_object_hears_every_frame_and_takes_submit_and_arrow_moves()
    {
        var button = Button("Button", Root.SceneObject);
        var recorder = button.AddComponent<EventRecorder>();
        recorder.Calls = Calls;
        recorder.RecordEveryFrame = true;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Events.SetSelected(button.SceneObject);
        // Drops the Select entry that SetSelected has just caused, so the list holds only what the
        // frames add.
        Calls.Clear();

        Host.RunFrames(2);
        Host.Input.KeyDown(Key.Enter);
        Host.Input.KeyDown(Key.Left);
        Host.RunFrame();
        // Enter and Left are still held in this frame, yet only UpdateSelected is added: one frame
        // later, a held key has not repeated.
        Host.RunFrame();
        Host.Input.KeyUp(Key.Left);
        Host.Input.KeyDown(Key.Down);
        Host.RunFrame();

        Assert.Equal(1, clicks);
        // By frame: one entry for each of the first two, then UpdateSelected, Submit and MoveLeft,
        // then UpdateSelected alone, then UpdateSelected and MoveDown. Submit is also what raises
        // the button's single click.
        Assert.Equal(
            ["Button:UpdateSelected", "Button:UpdateSelected", "Button:UpdateSelected", "Button:Submit", "Button:MoveLeft",
             "Button:UpdateSelected", "Button:UpdateSelected", "Button:MoveDown"],
            Calls);
    }

    /// <summary>
    /// The last two rows have no control in the direction pressed, so the selection stays. From
    /// UpRight, Left reaches Up although it lies 20 pixels lower, so exact alignment is not needed.
    /// </summary>
    [Theory]
    [InlineData("Middle", Key.Right, "Right")]
    [InlineData("Middle", Key.Left, "Left")]
    [InlineData("Middle", Key.Up, "Up")]
    [InlineData("Right", Key.Up, "UpRight")]
    [InlineData("UpRight", Key.Left, "Up")]
    [InlineData("Up", Key.Down, "Middle")]
    [InlineData("Left", Key.Left, "Left")]
    [InlineData("Middle", Key.Down, "Middle")]
    public void An_arrow_walks_the_selection_to_the_nearest_control_that_way(string start, Key key, string expected)
    {
        var controls = ControlGrid();
        Events.SetSelected(controls[start].SceneObject);

        PressKey(key);

        Assert.Equal(expected, Events.Selected?.Name);
    }

    [Fact]
    public void Navigation_passes_over_controls_that_are_not_interactable_inactive_or_in_a_blocked_group()
    {
        var controls = ControlGrid();
        controls["Middle"].Interactable = false;
        controls["Right"].SceneObject.SetActive(false);
        // Going right from Left, the row offers Middle at 0, Right at 200, Locked at 250 and
        // Beyond at 300, and only Beyond can be selected. Up is still available and nearer, about
        // 283 pixels against 500, but it lies off to the side, so plain distance does not decide.
        var beyond = Button("Beyond", Root.SceneObject, new Vector2(300f, 0f));
        var locked = Button("Locked", Root.SceneObject, new Vector2(250f, 0f));
        locked.AddComponent<UiGroup>().Interactable = false;
        Events.SetSelected(controls["Left"].SceneObject);

        PressKey(Key.Right);

        Assert.Same(beyond.SceneObject, Events.Selected);
    }

    [Fact]
    public void A_slider_steps_its_value_along_its_axis_and_navigates_across_it()
    {
        var track = Widget<UiImage>("Track", Root.SceneObject, new Vector2(200f, 40f));
        var slider = track.AddComponent<UiSlider>();
        var above = Button("Above", Root.SceneObject, new Vector2(0f, 200f));
        Events.SetSelected(track.SceneObject);

        PressKey(Key.Right);
        PressKey(Key.Right);
        PressKey(Key.Left);
        // Two steps right and one left leave one step of 0.1 above the starting value of 0. Up is
        // across the slider's axis, so it moves the selection and not the value.
        var afterSteps = slider.Value;
        PressKey(Key.Up);

        Assert.Equal(0.1f, afterSteps, 0.0001f);
        Assert.Same(above.SceneObject, Events.Selected);
    }

    /// <summary>Three controls in a row, one above the middle and one above the right, a little higher.</summary>
    private Dictionary<string, UiButton> ControlGrid() => new()
    {
        ["Left"] = Button("Left", Root.SceneObject, new Vector2(-200f, 0f)),
        ["Middle"] = Button("Middle", Root.SceneObject, Vector2.Zero),
        ["Right"] = Button("Right", Root.SceneObject, new Vector2(200f, 0f)),
        ["Up"] = Button("Up", Root.SceneObject, new Vector2(0f, 200f)),
        ["UpRight"] = Button("UpRight", Root.SceneObject, new Vector2(200f, 220f)),
    };

    /// <summary>
    /// The second frame, with the key up, lets the next call count as a new press; two calls with
    /// Key.Right give two steps.
    /// </summary>
    private void PressKey(Key key)
    {
        Host.Input.KeyDown(key);
        Host.RunFrame();
        Host.Input.KeyUp(key);
        Host.RunFrame();
    }

    [Fact]
    public void A_destroyed_selection_is_dropped()
    {
        var button = Button("Button", Root.SceneObject);
        Events.SetSelected(button.SceneObject);

        SceneObject.Destroy(button.SceneObject);
        Host.RunFrames(2);

        Assert.Null(Events.Selected);
    }

    [Fact]
    public void A_slider_jumps_to_the_press_and_follows_the_drag_from_the_first_pixel()
    {
        var track = Widget<UiImage>("Track", Root.SceneObject, new Vector2(200f, 40f));
        var slider = track.AddComponent<UiSlider>();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // On a track 200 wide, an offset of -50 is (100 - 50) / 200 = 0.25, and steps of 2 pixels
        // give 0.26 and 0.27. The whole move is 4 pixels, under the ten-pixel drag threshold, so
        // the slider must follow without waiting for it. The release adds no value.
        Swipe(Centre + new Vector2(-50f, 0f), Centre + new Vector2(-46f, 0f), steps: 2);

        Assert.Equal([0.25f, 0.26f, 0.27f], values);
    }

    [Fact]
    public void A_toggle_flips_on_each_tap()
    {
        var toggle = Widget<UiImage>("Box", Root.SceneObject).AddComponent<UiToggle>();

        Tap(Centre);
        // Kept before the second tap turns the toggle off again.
        var afterOne = toggle.IsOn;
        Tap(Centre);

        Assert.True(afterOne);
        Assert.False(toggle.IsOn);
    }
}
