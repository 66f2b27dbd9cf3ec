/*
 * Tests the click, drag and long-press listeners that are attached to widgets from code. Handlers
 * append words to the shared Calls list, so one comparison checks both which of them ran and in
 * what order. Tap and Swipe send whole gestures, while the long-press theory presses, moves and
 * releases by hand to control the time held. RunSeconds changes the host's frame time for exact
 * durations and then puts it back.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework.Tests.UiEvents;

public sealed class ListenerTests : PointerFixture
{
    [Fact]
    public void A_second_click_binding_on_an_object_replaces_the_first_while_a_button_keeps_both_each_followed_by_its_message()
    {
        var panel = Widget<UiImage>("Panel", Root.SceneObject);
        panel.SceneObject.AddClick(() => Calls.Add("first"));
        panel.AddClick(() => Calls.Add("second"));
        // Placed 300 above the panel, so each tap reaches just one of the two.
        var button = Button("Button", Root.SceneObject, new Vector2(0f, 300f));
        button.AddClick(() => Calls.Add("one"));
        // A null handler is accepted and still sends its message, which is why two messages stand
        // in a row in the expected list.
        button.AddClick(null);
        button.AddClick(() => Calls.Add("two"));
        MsgDispatcher.AddEventListener(UIExtension.ButtonClickMessage, args => Calls.Add($"message {((UiButton)args![0]!).Name}"));

        Tap(Centre);
        Tap(Centre + new Vector2(0f, 300f));

        Assert.Equal(["second", "one", "message Button", "message Button", "two", "message Button"], Calls);
        // Binding through the object and through the image shares one listener component, and that
        // is why the second handler replaced the first.
        Assert.Single(panel.SceneObject.GetComponents<EventListener>());
    }

    [Fact]
    public void Click_bindings_pass_the_values_captured_when_they_were_made()
    {
        var image = Widget<UiImage>("Image", Root.SceneObject);
        var value = "bound";
        image.AddClick((object? arg, PointerEventData data) => Calls.Add($"{arg} at {data.Position}"), value);
        // Changing the variable after binding has no effect: the handler receives "bound", the
        // value passed to AddClick.
        value = "later";

        Tap(Centre);

        Assert.Equal([$"bound at {Centre}"], Calls);
    }

    [Fact]
    public void A_click_during_a_drag_is_dropped_and_one_after_it_is_passed_on()
    {
        var piece = Widget<UiImage>("Piece", Root.SceneObject);
        var drag = DragEventListener.Get(piece.SceneObject, "arg");
        drag.onBeginDrag = _ => Calls.Add("begin");
        drag.onClick = _ => Calls.Add($"click dragging={drag.isDragging}");
        drag.onDrop = _ => Calls.Add("drop");
        piece.SceneObject.AddDragEnd(() => Calls.Add("end"));

        // The swipe ends on the piece itself, so it yields a drop but no click. The tap 40 to the
        // right still lands on the piece, which reaches 50 from its centre.
        Swipe(Centre, Centre + new Vector2(40f, 0f));
        Tap(Centre + new Vector2(40f, 0f));

        Assert.Equal(["begin", "drop", "end", "click dragging=False"], Calls);
        Assert.Same(drag, DragEventListener.Get(piece.SceneObject));
        // The first Get stored "arg"; after further use of the listener without an argument it is
        // null, so the stored value does not persist.
        Assert.Null(drag.arg);
    }

    public enum Gesture { Hold, HoldThenRelease, Tap, MoveThenRelease, Leave, LiftWithoutClick }

    /// <summary>
    /// The threshold is strict: 0.7 s fires nothing and 0.71 s fires. A long press uses up the
    /// press, so releasing afterwards gives no click, and holding for 3 s still fires once.
    /// </summary>
    [Theory]
    [InlineData(Gesture.Hold, 0.7f, 0, 0)]
    [InlineData(Gesture.Hold, 0.71f, 1, 0)]
    [InlineData(Gesture.Hold, 3f, 1, 0)]
    [InlineData(Gesture.HoldThenRelease, 0.71f, 1, 0)]
    [InlineData(Gesture.Tap, 0.3f, 0, 1)]
    [InlineData(Gesture.MoveThenRelease, 0.3f, 0, 1)]
    [InlineData(Gesture.Leave, 0.3f, 0, 1)]
    [InlineData(Gesture.LiftWithoutClick, 0.3f, 0, 0)]
    public void A_press_fires_a_long_press_once_past_the_threshold_or_else_a_click(Gesture gesture, float held, int longPresses, int clicks)
    {
        var image = Widget<UiImage>("Key", Root.SceneObject, new Vector2(200f));
        // The inner button covers 40 to 80 right of the centre, inside the key, which reaches 100.
        // The last gesture ends on it at 64.
        Button("Inner", image.SceneObject, new Vector2(60f, 0f)).SceneObject.GetComponent<UiRect>()!.SizeDelta = new Vector2(40f);
        var trigger = image.AddComponent<LongPressOrClickEventTrigger>();
        trigger.onLongPress.AddListener(() => Calls.Add("long"));
        trigger.onClick.AddListener(() => Calls.Add("click"));

        Host.Input.Press(Centre);
        // The press is handled in a frame of its own, so the time held is counted from the frames
        // that follow.
        Host.RunFrame();
        RunSeconds(held);
        switch (gesture)
        {
            case Gesture.Leave:
                Host.Input.MoveTo(Centre + new Vector2(300f, 0f));
                Host.RunFrame();
                Host.Input.MoveTo(Centre);
                Host.RunFrame();
                // The wait takes the total past 0.7 s, yet no long press is expected: leaving the
                // key ended the hold, and coming back does not resume it.
                RunSeconds(1f);
                break;
            case Gesture.MoveThenRelease:
                Host.Input.MoveTo(Centre + new Vector2(11f, 0f));
                Host.RunFrame();
                break;
            case Gesture.LiftWithoutClick:
                // Small steps onto a child button: no exit, and the release there is no click of the key.
                for (var x = 8f; x <= 64f; x += 8f)
                {
                    Host.Input.MoveTo(Centre + new Vector2(x, 0f));
                    Host.RunFrame();
                }
                break;
        }
        if (gesture != Gesture.Hold)
        {
            Host.Input.Release();
            Host.RunFrame();
            // Time runs on after the release to catch a long press that fires late.
            RunSeconds(2f);
        }

        Assert.Equal(longPresses, Calls.Count(c => c == "long"));
        Assert.Equal(clicks, Calls.Count(c => c == "click"));
    }

    [Fact]
    public void A_plain_long_press_trigger_fires_nothing_for_a_tap_even_after_the_threshold_passes()
    {
        var image = Widget<UiImage>("Key", Root.SceneObject);
        image.AddComponent<LongPressEventTrigger>().onLongPress.AddListener(() => Calls.Add("long"));

        // The release ends the hold, so the two seconds that follow must not count towards the
        // threshold.
        Tap(Centre);
        RunSeconds(2f);

        Assert.Empty(Calls);
    }

    /// <summary>Advances scaled time in a multiple of four equal frames, so 0.7 s lands exactly on the threshold.</summary>
    private void RunSeconds(float seconds)
    {
        var frameTime = Host.FrameTime;
        // 0.7 rounds up to 1 and gives 4 frames of 0.175 s; 3 gives 12 frames of 0.25 s.
        var frames = 4 * (int)MathF.Ceiling(seconds);
        Host.FrameTime = seconds / frames;
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }
        // Restored so that the single frames between gesture steps keep their usual length.
        Host.FrameTime = frameTime;
    }
}
