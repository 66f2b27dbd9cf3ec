/*
 * Checks which objects hear a pointer gesture, and in what order. Each test places widgets around
 * the screen centre, scripts presses, moves and releases through Host.Input, and runs frames so
 * that the event system handles them. EventRecorder components add "name:event" entries to the
 * shared Calls list, and PressCalls drops the hover entries, so most expectations are whole
 * ordered sequences. The later tests cover switching, stacking and copying the event system
 * itself, and passing a click on from inside a receiver.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework.Tests.UiEvents;

public sealed class PointerEventTests : PointerFixture
{
    [Fact]
    public void A_drag_over_a_draggable_sends_up_click_drop_then_end_drag_on_release()
    {
        Recorded("Piece", Root.SceneObject);

        // Four steps of 7.5 pixels: the drag is past the ten-pixel threshold on the second move,
        // at 15. The piece takes both the press and the drag, so dragging does not cost it the
        // click.
        Swipe(Centre, Centre + new Vector2(30f, 0f));

        Assert.Equal(["Piece:Down", "Piece:MayDrag", "Piece:BeginDrag", "Piece:Up", "Piece:Click", "Piece:Drop", "Piece:EndDrag"], PressCalls());
    }

    /// <summary>
    /// The threshold is inclusive: 9.9 pixels still clicks, exactly 10 starts a drag. The list then
    /// takes the gesture over from the button, which gets no click.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(9.9f, true)]
    [InlineData(10f, false)]
    [InlineData(60f, false)]
    public void A_button_in_a_draggable_list_loses_its_click_once_the_press_moves_past_the_threshold(float distance, bool clicks)
    {
        var list = Recorded("List", Root.SceneObject, size: 400f);
        var button = Button("Button", list.SceneObject);
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        Swipe(Centre, Centre + new Vector2(0f, distance));

        Assert.Equal(clicks ? 1 : 0, clicked);
        // MayDrag is left out because it comes with the press, before it is known whether a drag
        // follows. There is no List:Down, since the button is nearer and takes the press.
        Assert.Equal(clicks ? [] : ["List:BeginDrag", "List:Drop", "List:EndDrag"], PressCalls().Where(c => c != "List:MayDrag"));
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_sends_it_up_without_a_click()
    {
        Recorded("Left", Root.SceneObject, new Vector2(-200f, 0f));
        Recorded("Right", Root.SceneObject, new Vector2(200f, 0f));
        var events = Events.Pointer;

        Host.Input.Press(Centre - new Vector2(200f, 0f));
        Host.RunFrame();
        Host.Input.MoveTo(Centre + new Vector2(200f, 0f));
        Host.RunFrame();
        // Read while the button is still held, after the move, to show that the press position
        // stays where the press began and does not follow the pointer.
        var pressPosition = events.PressPosition;
        Host.Input.Release();
        Host.RunFrame();

        // Three targets are at work: Up goes to the pressed object, Drop to the one under the
        // pointer at release, and EndDrag to the dragged one. Click is missing because the release
        // is over another object.
        Assert.Equal(["Left:Down", "Left:MayDrag", "Left:BeginDrag", "Left:Up", "Right:Drop", "Left:EndDrag"], PressCalls());
        Assert.Equal(Centre - new Vector2(200f, 0f), pressPosition);
    }

    /// <summary>
    /// With false, the press, release and move all fall in one frame; with true, the press has a
    /// frame of its own. Either way the release must be judged at its own position, not at the
    /// pointer's last one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_counts_where_it_happened_though_the_pointer_moved_on_before_the_frame(bool pressedEarlier)
    {
        Recorded("Button", Root.SceneObject, new Vector2(-200f, 0f));
        Host.Input.Press(Centre - new Vector2(200f, 0f));
        if (pressedEarlier)
        {
            Host.RunFrame();
        }

        Host.Input.Release();
        Host.Input.MoveTo(Centre + new Vector2(200f, 0f));
        Host.RunFrame();

        // No BeginDrag appears although the pointer travels 400 pixels, because that move comes
        // after the release.
        Assert.Equal(["Button:Down", "Button:MayDrag", "Button:Up", "Button:Click"], PressCalls());
        Assert.Equal(Centre + new Vector2(200f, 0f), Events.Pointer.Position);
    }

    [Fact]
    public void Down_click_and_scroll_bubble_to_the_nearest_receiver_up_the_tree()
    {
        var outer = Recorded("Outer", Root.SceneObject, size: 300f);
        var panel = Widget<UiImage>("Panel", outer.SceneObject, new Vector2(200f));
        // Leaf and Panel are plain images without receivers, so the events climb two levels to
        // Outer.
        Widget<UiImage>("Leaf", panel.SceneObject);

        Tap(Centre);
        Host.Input.Scroll(1f);
        Host.RunFrame();

        Assert.Equal(["Outer:Down", "Outer:MayDrag", "Outer:Up", "Outer:Click", "Outer:Scroll"], PressCalls());
    }

    [Fact]
    public void A_receiver_nearer_the_graphic_takes_the_press_from_its_parent()
    {
        var outer = Recorded("Outer", Root.SceneObject, size: 300f);
        var inner = Recorded("Inner", outer.SceneObject);

        Tap(Centre);

        Assert.Equal(["Inner:Down", "Inner:MayDrag", "Inner:Up", "Inner:Click"], PressCalls());
        Assert.Equal(Centre, inner.LastPointer!.PressPosition);
    }

    /// <summary>
    /// Entering A also enters Parent, child first. Going from A to B stays inside Parent, which
    /// therefore hears nothing, and the last move to the screen corner leaves both B and Parent.
    /// </summary>
    [Fact]
    public void Enter_and_exit_reach_each_object_left_or_entered_but_not_the_parent_both_share()
    {
        var parent = Recorded("Parent", Root.SceneObject, size: 600f);
        Recorded("A", parent.SceneObject, new Vector2(-150f, 0f));
        Recorded("B", parent.SceneObject, new Vector2(150f, 0f));

        Host.Input.MoveTo(Centre - new Vector2(150f, 0f));
        Host.RunFrame();
        Host.Input.MoveTo(Centre + new Vector2(150f, 0f));
        Host.RunFrame();
        Host.Input.MoveTo(new Vector2(5f, 5f));
        Host.RunFrame();

        Assert.Equal(["A:Enter", "Parent:Enter", "A:Exit", "B:Enter", "B:Exit", "Parent:Exit"], Calls);
    }

    [Fact]
    public void Moving_a_press_reports_the_movement_since_the_previous_frame()
    {
        var piece = Recorded("Piece", Root.SceneObject, size: 300f);
        piece.RecordEveryFrame = true;

        // Two steps split the (40, -20) path into (20, -10) a frame, so the last delta must be one
        // step and not the whole distance.
        Swipe(Centre, Centre + new Vector2(40f, -20f), steps: 2);

        Assert.Equal(new Vector2(20f, -10f), piece.LastDragDelta);
        Assert.Equal(Centre + new Vector2(40f, -20f), piece.LastPointer!.Position);
    }

    [Fact]
    public void An_object_destroyed_during_its_press_gets_no_release_and_nothing_fails()
    {
        var piece = Recorded("Piece", Root.SceneObject);
        var errors = new List<string>();
        EngineLog.MessageLogged += (message, _, severity) => { if (severity == LogSeverity.Error) errors.Add(message); };

        Host.Input.Press(Centre);
        Host.RunFrame();
        // The frame after Destroy lets the event system meet the missing object while the button
        // is still held; the release then has to cope with a pressed object that is gone.
        SceneObject.Destroy(piece.SceneObject);
        Host.RunFrame();
        Host.Input.Release();
        Host.RunFrame();

        Assert.Equal(["Piece:Down", "Piece:MayDrag"], PressCalls());
        Assert.Empty(errors);
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_button_beside_it_still_clicks()
    {
        var button = Button("Button", Root.SceneObject);
        // This receiver shares the button's object, so one click is sent to both. The exception
        // must be caught per receiver and logged with the interface and object name.
        button.AddComponent<ThrowingClickReceiver>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var errors = new List<string>();
        EngineLog.MessageLogged += (message, _, severity) => { if (severity == LogSeverity.Error) errors.Add(message); };

        Tap(Centre);

        Assert.Equal(1, clicks);
        Assert.Contains(errors, e => e.Contains("IPointerClickReceiver on 'Button' failed"));
    }

    [Fact]
    public void Two_quick_presses_on_one_object_count_as_a_double_click()
    {
        var piece = Recorded("Piece", Root.SceneObject);

        Tap(Centre);
        Tap(Centre);
        // Copied at once, because the third tap changes what LastPointer reports. The ten frames
        // that follow outlast the double-click time, so the count starts again at 1.
        var second = piece.LastPointer!.ClickCount;
        Host.RunFrames(10);
        Tap(Centre);

        Assert.Equal(2, second);
        Assert.Equal(1, piece.LastPointer.ClickCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_event_system_is_switched_off_taps_reach_nothing(bool wholeObject)
    {
        var button = Button("Button", Root.SceneObject);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Disabling the component and deactivating its object are separate ways to stop the
        // system, and both must clear Current and restore it afterwards.
        void Switch(bool on)
        {
            if (wholeObject)
            {
                Events.SceneObject.SetActive(on);
            }
            else
            {
                Events.Enabled = on;
            }
        }

        Switch(false);
        Tap(Centre);
        // Must be read before the system is switched on again, when Current returns to Events.
        var current = PointerEventSystem.Current;
        Switch(true);
        Tap(Centre);

        Assert.Null(current);
        Assert.Same(Events, PointerEventSystem.Current);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_system_enabled_last_is_current_and_the_earlier_one_takes_over_when_it_goes()
    {
        var later = new SceneObject("LaterEvents").AddComponent<PointerEventSystem>();
        var whileBoth = PointerEventSystem.Current;

        later.Enabled = false;

        Assert.Same(later, whileBoth);
        Assert.Same(Events, PointerEventSystem.Current);
        // Ensure gives back the system already running and does not add another.
        Assert.Same(Events, PointerEventSystem.Ensure());
    }

    [Fact]
    public void A_copied_event_system_tracks_a_pointer_of_its_own()
    {
        // The original has handled a frame before it is copied, so its pointer is already in use.
        // The copy must still get a pointer that refers to itself.
        Host.Input.MoveTo(Centre);
        Host.RunFrame();

        var copy = SceneObject.Instantiate(Events.SceneObject).GetComponent<PointerEventSystem>()!;

        Assert.Same(copy, copy.Pointer.System);
        Assert.Same(Events, Events.Pointer.System);
        Assert.Same(copy, PointerEventSystem.Current);
    }

    [Fact]
    public void A_cover_can_pass_its_click_to_the_target_found_under_it()
    {
        var target = Button("Target", Root.SceneObject);
        var clicks = 0;
        target.OnClick.AddListener(() => clicks++);
        // Other lies where the second tap lands. The cover takes that tap too, but finds Other and
        // not its target beneath, so the count stays at 1.
        Widget<UiImage>("Other", Root.SceneObject, new Vector2(300f)).Rect.AnchoredPosition = new Vector2(0f, 400f);
        // Added last and as large as the screen, so the cover lies over both widgets and receives
        // both taps.
        var cover = Widget<UiImage>("Cover", Root.SceneObject, new Vector2(720f, 1280f));
        cover.AddComponent<ClickPasser>().Target = target.SceneObject;

        Tap(Centre);
        Tap(Centre + new Vector2(0f, 400f));

        Assert.Equal(1, clicks);
    }

    /// <summary>Hands a click on a cover to one object under it, if it is under the pointer.</summary>
    private sealed class ClickPasser : Component, IPointerClickReceiver
    {
        public SceneObject? Target { get; set; }

        public void PointerClicked(PointerEventData data)
        {
            // The whole hit list is searched, not just its first entry, because the cover itself
            // is under the pointer and in front. Send then calls the click receivers on Target
            // directly, with the same pointer data.
            var hits = new List<UiHit>();
            data.System.RaycastAll(data, hits);
            if (hits.Any(h => h.SceneObject == Target))
            {
                UiEventRouting.Send<IPointerClickReceiver>(Target, r => r.PointerClicked(data));
            }
        }
    }

    private sealed class ThrowingClickReceiver : Component, IPointerClickReceiver
    {
        public void PointerClicked(PointerEventData data) => throw new InvalidOperationException("boom");
    }
}
