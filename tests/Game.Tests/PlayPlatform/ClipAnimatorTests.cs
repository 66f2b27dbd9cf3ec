/*
 * Tests ClipAnimator on a small truck whose door node hangs two levels below the animator. The
 * constructor adds an opening and a closing clip, each turning the door about y between 0 and 120
 * degrees in half a second. The tests start a clip with Play and read the door's angle or the
 * animator's state, running frames where time has to pass.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Animation;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework.Tests.PlayPlatform;

public sealed class ClipAnimatorTests : HeadlessTest
{
    private readonly SceneObject _truck;
    private readonly SceneTransform _door;
    private readonly ClipAnimator _animator;

    public ClipAnimatorTests()
    {
        // An eighth of a second is exact in binary and four of them make up a clip, so no rounding
        // error gathers.
        Host.FrameTime = 0.125f;
        _truck = new SceneObject("Car");
        var doors = new SceneObject("Doors");
        doors.Transform.SetParent(_truck.Transform);
        _door = new SceneObject("Left").Transform;
        _door.SetParent(doors.Transform);
        _animator = _truck.AddComponent<ClipAnimator>();
        // The track's path starts below the animator's own object, so it must match the node names
        // Doors and Left.
        _animator.AddClip(new AnimationClip("Car_Animation_open",
            new ClipTrack("Doors/Left", ClipProperty.LocalEulerAngles, (0f, Vector3.Zero), (0.5f, new Vector3(0f, 120f, 0f)))));
        _animator.AddClip(new AnimationClip("Car_Animation_close",
            new ClipTrack("Doors/Left", ClipProperty.LocalEulerAngles, (0f, new Vector3(0f, 120f, 0f)), (0.5f, Vector3.Zero))));
    }

    [Fact]
    public void A_door_clip_opens_over_half_a_second_and_holds_its_last_frame()
    {
        Host.RunFrame();
        _animator.Play("Car_Animation_open");

        var angles = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            Host.RunFrame();
            angles.Add(_door.LocalEulerAngles.Y);
        }

        // 120 / 4 = 30 degrees a frame; the fifth frame lies past the end and keeps 120.
        Assert.Equal([30f, 60f, 90f, 120f, 120f], angles.Select(a => MathF.Round(a, 2)));
        Assert.False(_animator.IsPlaying);
        Assert.Same(_truck.GetComponentInChildren<ClipAnimator>(includeInactive: true), _animator);
    }

    [Fact]
    public void Playing_another_clip_starts_it_from_its_first_frame()
    {
        _animator.Play("Car_Animation_open");
        Host.RunFrames(2);

        Assert.True(_animator.Play("Car_Animation_close"));

        // Two frames of opening do not reach 120, and no frame runs after the second Play, so Play
        // itself must set the new clip's first frame.
        Assert.Equal(120f, _door.LocalEulerAngles.Y, 2);
        Assert.Equal("Car_Animation_close", _animator.CurrentClip!.Name);
    }

    [Fact]
    public void An_unknown_clip_is_a_warning_and_changes_nothing()
    {
        var warnings = new List<string>();
        void Listen(string message, string? stack, LogSeverity severity) => warnings.Add(message);
        // The event is static, so without the removal in the finally this listener would go on
        // hearing messages after the test.
        EngineLog.MessageLogged += Listen;
        try
        {
            Assert.False(_animator.Play("Car_Animation_fly"));
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }

        Assert.Contains(warnings, w => w.Contains("Car_Animation_fly"));
        Assert.Null(_animator.CurrentClip);
    }
}
