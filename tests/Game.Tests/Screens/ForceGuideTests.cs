/*
 * Tests the forced guide: a mask with a hole over a target button and a hand pointing at it. The
 * constructor registers the window's template, listens for the open message and starts the UI;
 * ShowCircle then shows the guide through the ForceGuideCtrl singleton and waits until that
 * message arrives. Tests read the hole from the mask material and the hand from the window's
 * transforms, and send taps through the host to see what they reach. Clicks on the buttons below
 * collect in _clicks, opened windows in _opened.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway.UI.Guide;

namespace GameFramework.Tests.Screens;

/// <summary>The forced guide over two buttons of a screen below it, with the shipped window template.</summary>
public sealed class ForceGuideTests : ScreenFixture
{
    private readonly List<string> _clicks = new();
    private readonly List<string> _opened = new();

    public ForceGuideTests()
    {
        RegisterTemplate("UI/" + new ForceGuideUI().UIPath, File.ReadAllText(RepoFile("content/ui/Guide/ForceGuideUI.object")));
        // The message's first argument is the window that opened; its type name is recorded so
        // that tests can wait for it and count openings.
        MsgDispatcher.AddEventListener(BaseUI.OpenUIMessage, args => _opened.Add(args![0]!.GetType().Name));
        StartUI();
    }

    private static ForceGuideCtrl Guide => ForceGuideCtrl.I;

    private ForceGuideUI? Window => UI.GetUI<ForceGuideUI>();

    /// <summary>A button on the bottom layer of the UI root, its rectangle placed by its pivot.</summary>
    private UiRect Button(string name, Vector2 pivot, Vector2 anchored, Vector2 size)
    {
        var obj = new SceneObject(name);
        // The parent comes first and world placement is not kept, so the rectangle set below is
        // relative to the UIMain layer.
        obj.Transform.SetParent(UI.UIRoot!.Transform.Find(nameof(EUINode.UIMain)), keepWorldPlacement: false);
        var rect = obj.AddComponent<UiRect>();
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (pivot, size, anchored);
        obj.AddComponent<UiImage>();
        obj.AddComponent<UiButton>().OnClick.AddListener(() => _clicks.Add(name));
        return rect;
    }

    private ForceGuideUI ShowCircle(UiRect target, Action? callback = null)
    {
        // The canvas lays the buttons out before they are drawn.
        Host.RunFrame();
        Guide.ShowGuiCircleView(target, callback, new CircleMask(60f, 0.8f));
        // Opening takes frames, so Window is read only after the open message has come.
        RunUntil(() => _opened.Contains(nameof(ForceGuideUI)));
        return Window!;
    }

    /// <summary>
    /// The transform's position sits at the pivot, so the middle is worked out from the rectangle.
    /// With a lower-left pivot and size 160×120 it lies (80, 60) from the pivot; with a centred
    /// pivot the offset is zero.
    /// </summary>
    private static Vector2 Centre(UiRect rect)
    {
        var r = rect.Rect;
        return rect.ToWorld(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }

    /// <summary>
    /// The hole is stored in the canvas's local space, so screen points are converted before they
    /// are compared with it.
    /// </summary>
    private Vector2 CanvasPoint(Vector2 screen) => UI.Canvas!.Rect.ScreenToLocal(screen);

    /// <summary>
    /// X and Y hold the middle of the hole, Z and W half its extent: CircleMask(60, …) gives 30 and
    /// 30, RectMask(220, 100, …) gives 110 and 50.
    /// </summary>
    private static Vector4 HoleOf(ForceGuideUI window) => window.sceneObject!.GetComponentInChildren<GuideView>()!.MaskMaterial!.GetVector("_Center");

    private static float HandScale(ForceGuideUI window) => window.sceneObject!.Transform.Find("Finger/Hand")!.LocalScale.X;

    [Fact]
    public void A_target_pivoted_at_its_lower_left_corner_gets_a_hole_round_its_middle_and_stays_where_it_was()
    {
        var target = Button("Pack", Vector2.Zero, new Vector2(-200f, -400f), new Vector2(160f, 120f));
        Host.RunFrame();
        // Taken after a frame has laid the button out, so a later difference could only come from
        // the guide moving its target.
        var placed = target.Transform.Position;

        var window = ShowCircle(target);

        var hole = HoleOf(window);
        var middle = CanvasPoint(Centre(target));
        Assert.Equal(middle.X, hole.X, 0.01f);
        Assert.Equal(middle.Y, hole.Y, 0.01f);
        Assert.Equal(new Vector2(30f, 30f), new Vector2(hole.Z, hole.W));
        var material = window.sceneObject!.GetComponentInChildren<GuideView>()!.MaskMaterial!;
        Assert.Equal(60f, material.GetFloat("_R"));
        Assert.True(material.IsKeywordEnabled("GuideCircle"));
        Assert.Equal(placed, target.Transform.Position);
        Assert.Equal(new Vector2(-200f, -400f), target.AnchoredPosition);
    }

    [Fact]
    public void A_second_show_moves_the_hole_and_the_hand_and_restarts_the_pulse_without_opening_again()
    {
        var first = Button("Pack", new Vector2(0.5f), new Vector2(-200f, -400f), new Vector2(112f, 112f));
        var second = Button("Place", new Vector2(0.5f), new Vector2(150f, 300f), new Vector2(200f, 80f));
        var window = ShowCircle(first);
        var bound = window.sceneObject;
        Host.RunFrames(10);
        // Ten frames let the pulse shrink the hand below full size, so the return to exactly 1
        // further down proves a restart.
        Assert.True(HandScale(window) < 1f);

        Guide.ShowGuiRectView(second, null, new RectMask(220f, 100f, 0.6f));

        Assert.Same(window, Window);
        // The same window and scene object serve the second show, so references to them stay valid
        // while the guide is open.
        Assert.Same(bound, window.sceneObject);
        Assert.Equal(1f, HandScale(window));
        var hole = HoleOf(window);
        Assert.Equal(CanvasPoint(Centre(second)), new Vector2(hole.X, hole.Y));
        Assert.Equal(new Vector2(110f, 50f), new Vector2(hole.Z, hole.W));
        var material = window.sceneObject!.GetComponentInChildren<GuideView>()!.MaskMaterial!;
        Assert.True(material.IsKeywordEnabled("GuideRect"));
        // The material is reused, so the old shape's keyword must be switched off when the new one
        // is switched on.
        Assert.False(material.IsKeywordEnabled("GuideCircle"));
        var finger = window.sceneObject!.Transform.Find("Finger")!.Owner.GetComponent<UiRect>()!;
        // The finger takes the target's size, 200×80, not the mask's 220×100.
        Assert.Equal(second.Size, finger.SizeDelta);
        Host.RunFrames(10);
        Assert.True(HandScale(window) is < 1f and >= ForceGuideUI.HandPulseScale);
        // The open message was sent once, although the guide was shown twice.
        Assert.Single(_opened, nameof(ForceGuideUI));
    }

    [Fact]
    public void A_tap_in_the_hole_reaches_the_target_and_one_on_the_mask_reaches_nothing()
    {
        var target = Button("Pack", Vector2.Zero, new Vector2(-200f, -400f), new Vector2(112f, 112f));
        var other = Button("Other", new Vector2(0.5f), new Vector2(200f, 300f), new Vector2(112f, 112f));
        ShowCircle(target);

        Host.Tap(Centre(other));
        // This point is beside the target and outside the hole, so the mask must swallow the tap
        // just as it does over the other button.
        Host.Tap(Centre(target) + new Vector2(150f, 0f));
        Assert.Empty(_clicks);

        Host.Tap(Centre(target));
        Assert.Equal(["Pack"], _clicks);
    }

    [Fact]
    public void A_tap_on_the_hand_runs_the_callback_which_may_close_the_guide()
    {
        var target = Button("Pack", new Vector2(0.5f), new Vector2(0f, -200f), new Vector2(112f, 112f));
        var taps = 0;
        var window = ShowCircle(target, () =>
        {
            taps++;
            // The callback closes the window that is still handling the tap, which has to work
            // without an error.
            Guide.CloseForceGuideUI();
        });
        Guide.SetHandRectPos(target.AnchoredPosition - new Vector2(0f, 100f));
        var hand = window.sceneObject!.Transform.Find("Finger/Hand")!.Owner.GetComponent<UiRect>()!;

        // The point is given in the hand's own space, so it follows the hand wherever
        // SetHandRectPos put it.
        Host.Tap(hand.ToWorld(new Vector2(10f, -40f)));

        Assert.Equal(1, taps);
        // A tap on the hand goes to the callback alone and does not also click the target below.
        Assert.Empty(_clicks);
        Assert.Null(Window);
    }

    /// <summary>
    /// Both cases ask for a spot 100 below the target. For -200 that is -300, which fits, so the
    /// hand stays unturned. For -560 it would be -660, off the screen, so the hand goes to -560 +
    /// 100 = -460 and is turned by 180 degrees.
    /// </summary>
    [Theory]
    [InlineData(-200f, -100f, 0f)]
    [InlineData(-560f, 100f, 180f)]
    public void The_hand_hangs_below_the_target_or_where_it_would_leave_the_screen_above_it_turned_to_point_down(float targetY, float handFromTarget, float turn)
    {
        var target = Button("Pack", new Vector2(0.5f), new Vector2(0f, targetY), new Vector2(112f, 112f));
        var taps = 0;
        var window = ShowCircle(target, () => taps++);
        var finger = window.sceneObject!.Transform.Find("Finger")!.Owner.GetComponent<UiRect>()!;
        var hand = finger.Transform.Find("Hand")!.Owner.GetComponent<UiRect>()!;
        var screen = window.sceneObject.GetComponent<UiRect>()!.ScreenRect;

        Guide.SetHandRectPos(target.AnchoredPosition - new Vector2(0f, 100f));

        Assert.Equal(0f, finger.AnchoredPosition.X, 0.01f);
        Assert.Equal(targetY + handFromTarget, finger.AnchoredPosition.Y, 0.01f);
        // The absolute value accepts a half turn reported as either 180 or -180.
        Assert.Equal(turn, MathF.Abs(finger.Transform.LocalEulerAngles.Z), 0.01f);
        Assert.True(screen.Contains(hand.ScreenRect.Min) && screen.Contains(hand.ScreenRect.Max), "the hand hangs out of the screen");
        Host.Tap(hand.ScreenRect.Center);
        Assert.Equal(1, taps);
        // A later place with room below turns the hand back.
        Guide.SetHandRectPos(new Vector2(0f, 100f));
        Assert.Equal(new Vector3(0f), finger.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Asks_that_need_the_window_do_nothing_while_it_is_closed_and_a_text_and_hand_asked_for_while_it_loads_show_once_built()
    {
        var target = Button("Pack", new Vector2(0.5f), new Vector2(0f, -200f), new Vector2(112f, 112f));
        Guide.SetGuideTexShow("early", Vector2.Zero);
        Guide.SetHandRectPos(Vector2.One);
        Guide.CloseForceGuideUI();
        // None of these calls may open the window or throw while it is closed.
        Assert.Null(Window);
        var areas = new List<UiRect>();
        // Unlike the calls above, this one is remembered: the callback receives the click area
        // when the guide is shown later.
        Guide.SetClickAreaRect(areas.Add);

        Host.RunFrame();
        Guide.ShowGuiCircleView(target, null, new CircleMask(60f, 0.8f));
        // The window has been asked for but is not built yet, so the text and hand position must
        // be held and applied once it is.
        Guide.SetGuideTexShow("点这里", new Vector2(0f, 120f));
        Guide.SetHandRectPos(new Vector2(0f, -300f));
        RunUntil(() => Window is { IsInstance: true });

        var text = Window!.sceneObject!.Transform.Find("texContent")!.Owner;
        Assert.True(text.ActiveSelf);
        Assert.Equal("点这里", text.GetComponent<UiText>()!.Text);
        Assert.Equal(new Vector2(0f, 120f), text.GetComponent<UiRect>()!.AnchoredPosition);
        Assert.Equal(new Vector2(0f, -300f), Window.sceneObject.Transform.Find("Finger")!.Owner.GetComponent<UiRect>()!.AnchoredPosition);
        Guide.ShowGuiCircleView(target, null, new CircleMask(60f, 0.8f));
        // A new show hides the earlier text, so callers set it again after each show.
        Assert.False(text.ActiveSelf);
        // The click area callback runs once per show, and there were two shows; each time it gets
        // the Finger rectangle.
        Assert.Equal(2, areas.Count);
        Assert.All(areas, area => Assert.Equal("Finger", area.SceneObject.Name));
    }
}
