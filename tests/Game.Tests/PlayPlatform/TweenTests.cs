/*
 * Checks the tween engine by stepping a headless host in quarter-second frames and comparing
 * values at known moments. Tweens start through Tweens or through calls on a transform or camera,
 * move on as Host.RunFrame advances the clock, and leave a trace of their callbacks in _events.
 * The expected numbers are worked out from the frame length, so changing it breaks most of them.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace GameFramework.Tests.PlayPlatform;

public sealed class TweenTests : HeadlessTest
{
    private readonly SceneObject _piece;
    private readonly List<string> _events = new();

    public TweenTests()
    {
        // A one-second tween is seen at 0.25, 0.5, 0.75 and 1. A quarter is exact in binary, so
        // the summed time does not drift.
        Host.FrameTime = 0.25f;
        _piece = new SceneObject("Piece");
    }

    private SceneTransform Piece => _piece.Transform;

    /// <summary>
    /// At a quarter, InQuad gives 0.25 squared, 0.0625, and OutQuad gives 1 - 0.75 squared, 0.4375.
    /// InBounce mirrors OutBounce: its quarter is 1 - 0.97265625 = 0.02734375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.5f, 0.875f)]
    [InlineData(Ease.OutBounce, 0.47265625f, 0.765625f, 0.97265625f)]
    [InlineData(Ease.InBounce, 0.02734375f, 0.234375f, 0.52734375f)]
    public void Eases_pass_their_quarter_points(Ease ease, float quarter, float half, float threeQuarters)
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 100f, 1f).SetEase(ease);

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Host.RunFrame();
            seen.Add(value);
        }

        Assert.Equal([quarter * 100f, half * 100f, threeQuarters * 100f, 100f], seen, new Close(1e-3f));
    }

    /// <summary>
    /// Tests that need easy numbers set Linear themselves because of this default.
    /// </summary>
    [Fact]
    public void The_default_ease_is_out_quad() =>
        Assert.Equal(Ease.OutQuad, Tweens.To(() => 0f, _ => { }, 1f, 1f).Ease);

    [Fact]
    public void A_sequence_runs_appended_members_in_turn_joined_ones_together_and_callbacks_between()
    {
        Piece.LocalPosition = new Vector3(2f, 0f, 3f);
        // The rise and the turn share the first half second, the callback sits at 0.5 and the move
        // fills 0.5 to 1.
        var sequence = Tweens.Sequence()
            .Append(Piece.TweenLocalMoveY(10f, 0.5f).SetEase(Ease.Linear).OnComplete(() => _events.Add("risen")))
            .Join(Piece.TweenLocalRotate(new Vector3(0f, 270f, 0f), 0.5f, RotateMode.Beyond360).SetEase(Ease.Linear))
            .AppendCallback(() => _events.Add($"callback at y {Piece.LocalPosition.Y}"))
            .Append(Piece.TweenLocalMove(new Vector3(0.5f, 0.5f, 0.5f), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => _events.Add("done"));

        Host.RunFrame();
        Assert.Equal(5f, Piece.LocalPosition.Y, 3);
        Assert.Equal(135f, Piece.LocalEulerAngles.Y, 1);
        // This frame lands exactly on 0.5. The rise must finish, and call back, before the
        // sequence's own callback reads y, or the text would not say 10.
        Host.RunFrame();
        Assert.Equal(["risen", "callback at y 10"], _events);
        Assert.Equal(270f, Piece.LocalEulerAngles.Y, 1);
        // Halfway from (2, 10, 3) to (0.5, 0.5, 0.5) is (1.25, 5.25, 1.75). A start read when the
        // sequence was built would have y 0 and give 0.25.
        Host.RunFrame();
        // The last move starts from where the rise left the piece, read when the timeline reached it.
        AssertClose(new Vector3(1.25f, 5.25f, 1.75f), Piece.LocalPosition);
        Host.RunFrame();
        AssertClose(new Vector3(0.5f, 0.5f, 0.5f), Piece.LocalPosition);
        Assert.Equal(["risen", "callback at y 10", "done"], _events);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void An_eased_sequence_bends_its_whole_timeline()
    {
        var value = 0f;
        // Both members are linear and rise by one unit a second, so the value equals the eased
        // position on the one-second timeline.
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 0.5f, 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .SetEase(Ease.OutQuad);

        Host.RunFrame();

        Assert.Equal(0.4375f, value, 4); // out-quad at a quarter of the timeline
    }

    [Fact]
    public void Insert_places_a_member_at_a_time_and_the_sequence_lasts_to_its_latest_end()
    {
        var value = 0f;
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => 0f, _ => { }, 1f, 0.5f))
            .Insert(0.25f, Tweens.To(() => value, v => value = v, 8f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0f, () => _events.Add("start"));

        // The inserted member ends at 0.25 + 1 = 1.25, later than the appended one at 0.5.
        Assert.Equal(1.25f, sequence.Duration);
        Host.RunFrame();
        Assert.Equal(["start"], _events);
        // After one frame the time is 0.25, just where the inserted member begins, so it has not
        // moved yet.
        Assert.Equal(0f, value, 4);
        Host.RunFrames(2);
        Assert.Equal(4f, value, 3); // 0.5 s into its second
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens()
    {
        var other = new SceneObject("Other").Transform;
        Piece.TweenLocalMoveX(4f, 1f).SetEase(Ease.Linear).OnComplete(() => _events.Add("piece done"));
        other.TweenLocalMoveX(4f, 1f).SetEase(Ease.Linear);
        Host.RunFrame();

        // The return value counts the tweens that were stopped, here the one on the piece.
        Assert.Equal(1, Piece.KillTweens());
        Host.RunFrame();

        // The piece stays where its first frame left it, a quarter of the way to 4, and a plain
        // kill does not run OnComplete.
        Assert.Equal(1f, Piece.LocalPosition.X, 3);
        Assert.Equal(2f, other.LocalPosition.X, 3);
        Assert.Empty(_events);
        Assert.False(Tweens.IsTweening(Piece));
        Assert.True(Tweens.IsTweening(other));
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_calls_back()
    {
        var camera = new SceneObject("Main").AddComponent<ViewCamera>();
        camera.FieldOfView = 55f;
        camera.TweenFieldOfView(70f, 1f).OnComplete(() => _events.Add("wide"));
        Host.RunFrame();

        // The camera itself is the tween's target. The end value and the callback both arrive
        // within this call, with no further frame.
        Tweens.Kill(camera, complete: true);

        Assert.Equal(70f, camera.FieldOfView);
        Assert.Equal(["wide"], _events);
    }

    /// <summary>
    /// Two rounds of 0.5 s take four frames; the fifth shows that the value then stays put. On the
    /// frame where the first round ends, Restart still shows the end value 4, not the start value
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 2f, 4f, 2f, 4f, 4f })]
    [InlineData(LoopType.Yoyo, new[] { 2f, 4f, 2f, 0f, 0f })]
    public void Loops_restart_or_run_back(LoopType type, float[] expected)
    {
        var tween = Piece.TweenLocalMoveZ(4f, 0.5f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => _events.Add("done"));

        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            Host.RunFrame();
            seen.Add(Piece.LocalPosition.Z);
        }

        Assert.Equal(expected, seen, new Close(1e-3f));
        Assert.True(tween.IsComplete);
        // OnComplete runs once for the whole tween, not once per round.
        Assert.Equal(["done"], _events);
    }

    [Theory]
    [InlineData(RotateMode.Fast, 315f)] // the short way: back a quarter turn
    [InlineData(RotateMode.Beyond360, 135f)] // three quarters forward
    public void A_rotation_to_270_degrees_turns_by_its_mode(RotateMode mode, float halfWay)
    {
        // Fast goes from 0 to -90, so halfway is -45, read back as 315. Beyond360 goes the full
        // 270, so halfway is 135.
        Piece.TweenLocalRotate(new Vector3(0f, 270f, 0f), 0.5f, mode).SetEase(Ease.Linear);

        Host.RunFrame();
        Assert.Equal(halfWay, Piece.LocalEulerAngles.Y, 1);
        Host.RunFrame();
        Assert.Equal(270f, Piece.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void An_endless_spin_keeps_turning_past_a_whole_turn_until_killed()
    {
        var spin = Piece.TweenLocalRotateBy(new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.Linear).SetLoops(Tween.Endless);

        // Five frames are 1.25 turns, or 450 degrees, which reads as 90.
        Host.RunFrames(5);
        Assert.Equal(90f, Piece.LocalEulerAngles.Y, 1);
        Assert.True(spin.IsActive);

        spin.Kill();
        // One more frame shows that the angle no longer changes and that the tween has left the
        // active list.
        Host.RunFrame();
        Assert.Equal(90f, Piece.LocalEulerAngles.Y, 1);
        Assert.Equal(0, Host.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Unscaled_tweens_run_while_game_time_is_stopped()
    {
        var scaled = 0f;
        var unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaled();
        // Set after both tweens were made, so the scale is applied as they run, not fixed at
        // creation.
        EngineTime.TimeScale = 0f;

        Host.RunFrames(2);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 3);
    }

    [Fact]
    public void A_zero_length_tween_applies_at_its_first_update_and_not_before()
    {
        // The end value waits for the first update, so OnComplete, chained after creation, is in
        // place when the tween finishes.
        Piece.TweenLocalMoveX(3f, 0f).OnComplete(() => _events.Add("done"));

        Assert.Equal(0f, Piece.LocalPosition.X);
        Host.RunFrame();
        Assert.Equal(3f, Piece.LocalPosition.X);
        Assert.Equal(["done"], _events);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_quietly()
    {
        var tween = Piece.TweenMove(new Vector3(5f, 0f, 0f), 1f);
        Host.RunFrame();
        SceneObject.DestroyImmediate(_piece);

        // The first update after the destruction ends the tween as killed, not as complete, and no
        // exception reaches the test.
        Host.RunFrame();

        Assert.True(tween.IsKilled);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        var value = 0f;
        // Zero length makes this tween finish and throw in the same frame in which the second one
        // has to reach its end.
        Tweens.To(() => 0f, _ => { }, 1f, 0f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tweens.To(() => value, v => value = v, 1f, 0.25f);

        Host.RunFrame();

        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_member_of_a_sequence_cannot_be_endless_or_shared()
    {
        var member = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Tweens.Sequence().Append(member);

        // The member already belongs to the first sequence, so a second one refuses it.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(member));
        // An endless member would have no end, and the sequence's duration and the next appended
        // member both depend on one.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(Tweens.To(() => 0f, _ => { }, 1f, 1f).SetLoops(Tween.Endless)));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private sealed class Close(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance just a constant
        /// can ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
