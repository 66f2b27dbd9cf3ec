/*
 * Checks the full-screen cover that TransitionAnima fades in on Hide and out on Show, including
 * calls that overlap. Tests start a fade, run frames for a length of time, then look at the
 * cover's alpha, whether it and its raycaster are enabled, what a ray at the centre hits, and the
 * order in which callbacks arrive in _callbacks. Game time stands still throughout, so a fade that
 * used it would never finish.
 */
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace GameFramework.Tests.UiEvents;

/// <summary>The cover fades on the unscaled clock: every test pauses game time first.</summary>
public sealed class TransitionAnimaTests : PointerFixture
{
    private readonly List<string> _callbacks = new();

    /// <summary>
    /// Runs after the fixture's constructor, so the first frame there still has normal time.
    /// </summary>
    public TransitionAnimaTests() => EngineTime.TimeScale = 0f;

    public override void Dispose()
    {
        // TimeScale is static and would stay at 0 for tests that run later, so it is put back
        // before the base clean-up.
        EngineTime.TimeScale = 1f;
        base.Dispose();
    }

    /// <summary>
    /// Looked up afresh on each use, and with inactive objects included, so that the cover is found
    /// in any state.
    /// </summary>
    private static UiImage Cover => TransitionAnima.I.SceneObject.GetComponentInChildren<UiImage>(includeInactive: true)!;

    private static UiRaycaster Raycaster => TransitionAnima.I.GetComponent<UiRaycaster>()!;

    [Fact]
    public void The_view_is_a_kept_overlay_canvas_over_all_others_with_a_clear_black_cover()
    {
        var view = TransitionAnima.I.SceneObject;
        var canvas = view.GetComponent<UiCanvas>()!;

        Assert.Equal(TransitionAnima.ObjectName, view.Name);
        Assert.Equal((CanvasMode.Overlay, 9999), (canvas.Mode, canvas.SortingOrder));
        Assert.Equal(TransitionAnima.CoverName, Cover.Name);
        Assert.Equal(new(4000f, 4000f), Cover.Rect.SizeDelta);
        Assert.Equal(Rgba.Black with { A = 0f }, Cover.Colour);
        Assert.Equal(TransitionAnimaType.None, TransitionAnima.State);
        Assert.Same(TransitionAnima.I, TransitionAnima.I);
    }

    [Fact]
    public void Show_after_creation_fades_an_opaque_cover_out_and_stops_blocking()
    {
        TransitionAnima.I.Show(() => _callbacks.Add("show"));
        Host.RunFrame();
        Assert.Equal(TransitionAnimaType.Show, TransitionAnima.State);
        // One frame into the fade the cover is still nearly opaque: Show starts from full black,
        // not from the clear colour the cover was created with.
        Assert.InRange(Cover.Colour.A, 0.8f, 1f);
        Assert.Equal(TransitionAnima.CoverName, TopHitAt(Centre));

        RunSeconds(0.5f);

        Assert.Equal(["show"], _callbacks);
        Assert.Equal(0f, Cover.Colour.A);
        Assert.False(Cover.Enabled);
        Assert.False(Raycaster.Enabled);
        Assert.Null(TopHitAt(Centre));
    }

    [Fact]
    public void A_second_hide_calls_back_at_once_and_the_first_leaves_the_screen_covered_and_blocked()
    {
        TransitionAnima.I.Hide(() => _callbacks.Add("first"));
        Host.RunFrame();
        TransitionAnima.I.Hide(() => _callbacks.Add("second"));
        // Checked before another frame runs: the second callback comes from inside the Hide call,
        // while the first waits for its fade to end.
        Assert.Equal(["second"], _callbacks);

        RunSeconds(0.5f);

        Assert.Equal(["second", "first"], _callbacks);
        Assert.Equal(1f, Cover.Colour.A);
        Assert.True(Cover.Enabled && Raycaster.Enabled);
        Assert.Equal(TransitionAnima.CoverName, TopHitAt(Centre));
    }

    /// <summary>
    /// The hide is only part of the way when the show begins. The show starts again from opaque and
    /// alone sets the alpha, while the hide goes on just far enough to make its callback, ahead of
    /// the show's.
    /// </summary>
    [Fact]
    public void A_show_during_a_hide_owns_the_colour_from_opaque_while_the_hide_still_calls_back()
    {
        TransitionAnima.I.Hide(() => _callbacks.Add("hide"));
        RunSeconds(0.2f);
        TransitionAnima.I.Show(() => _callbacks.Add("show"));
        Assert.Equal(TransitionAnimaType.Show, TransitionAnima.State);

        var alphas = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            Host.RunFrame();
            alphas.Add(Cover.Colour.A);
        }

        Assert.Equal(["hide", "show"], _callbacks);
        Assert.InRange(alphas[0], 0.8f, 1f);
        // Equal to its own descending sort only if alpha never rises, which it would if the hide
        // still wrote to the colour.
        Assert.Equal(alphas.OrderByDescending(a => a), alphas);
        Assert.Equal(0f, alphas[^1]);
        Assert.False(Cover.Enabled);
    }

    [Fact]
    public void An_earlier_show_that_ends_during_a_later_hide_does_not_switch_the_cover_off()
    {
        TransitionAnima.I.Show(() => _callbacks.Add("show"));
        RunSeconds(0.2f);
        TransitionAnima.I.Hide(() => _callbacks.Add("hide"));
        // About 0.55 seconds after the show began and 0.35 after the hide: the show has ended and
        // the hide has not. The end of the show must not disable a cover that the hide now owns.
        RunSeconds(0.35f);
        Assert.Equal(["show"], _callbacks);
        Assert.True(Cover.Enabled && Raycaster.Enabled);

        RunSeconds(0.2f);

        Assert.Equal(["show", "hide"], _callbacks);
        Assert.Equal(1f, Cover.Colour.A);
        Assert.Equal(TransitionAnima.CoverName, TopHitAt(Centre));
    }

    [Fact]
    public void The_cover_is_kept_across_a_scene_load()
    {
        var cover = TransitionAnima.I;
        Host.World.Scenes.Load("Elsewhere");
        Host.RunFrames(2);

        Assert.False(cover.IsDestroyed);
        Assert.Same(cover, TransitionAnima.I);
    }

    /// <summary>
    /// Rounds up and adds a spare frame, so at least the given time passes. If a frame lasted 0.25
    /// seconds, 0.5 seconds would give 2 + 1 = 3 frames.
    /// </summary>
    private void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds / Host.FrameTime) + 1);
}
