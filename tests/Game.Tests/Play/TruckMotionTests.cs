/*
 * Checks the truck's drive in and out and the widening of the cameras for tall holds, on a
 * headless host whose frames are run by hand. The constructor builds a truck with one door and two
 * door clips; each truck test then has it placed under _carNode, whose local z is the value that
 * moves. A test starts a motion, runs some frames and reads the state in between, so frame counts
 * and durations must be changed together.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

public sealed class TruckMotionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _carNode = new("CarNode");
    private readonly SceneObject _truck = new("Car01");

    public TruckMotionTests()
    {
        var door = new SceneObject("Door");
        door.Transform.SetParent(_truck.Transform, keepWorldPlacement: false);
        var animator = _truck.AddComponent<ClipAnimator>();
        // Both clips turn the child found by the path Door under the truck, so the node's name and
        // the track's must match. Each has a single key at 0.5 s: yaw 90 for open, 0 for closed.
        foreach (var (name, yaw) in new[] { (TruckMotion.DoorsOpenClip, 90f), (TruckMotion.DoorsCloseClip, 0f) })
        {
            animator.AddClip(new AnimationClip(name, new ClipTrack("Door", ClipProperty.LocalEulerAngles, (0.5f, new Vector3(0f, yaw, 0f)))));
        }
    }

    public void Dispose() => _host.Dispose();

    private float CarZ => _carNode.Transform.LocalPosition.Z;

    [Fact]
    public void TheTruckSitsUnderItsNodeAndDrivesInAlongPlusZ()
    {
        // An odd starting place, so that the zero checked below shows that DriveIn resets it.
        _truck.Transform.LocalPosition = new Vector3(5f, 5f, 5f);
        TruckMotion.DriveIn(_carNode.Transform, _truck, 2f);
        Assert.Same(_carNode.Transform, _truck.Transform.Parent);
        Assert.Equal(Vector3.Zero, _truck.Transform.LocalPosition);
        Assert.Equal(-10f, CarZ);

        _host.RunFrames(30);
        Assert.InRange(CarZ, -10f, -0.01f);
        _host.RunFrames(32);
        Assert.Equal(0f, CarZ, 3);
    }

    [Fact]
    public void DoorsCloseThenThePiecesGoThenTheTruckDrivesOff()
    {
        // CarOut is given only the node, so the truck must already hang under it for its door clip
        // to play.
        _truck.Transform.SetParent(_carNode.Transform, keepWorldPlacement: false);
        // -1 means not called yet; the callback overwrites it with the engine time.
        var piecesGoneAt = -1f;
        World.Current.Routines.Start(TruckMotion.CarOut(_carNode.Transform, 0.6f, 1.4f, () => piecesGoneAt = (float)EngineTime.Time));
        _host.RunFrame();
        Assert.Equal(TruckMotion.DoorsCloseClip, _truck.GetComponent<ClipAnimator>()!.CurrentClip?.Name);

        // The counts fit frames of about 1/30 s: 16 in all stay short of the 0.6 s wait, 21 pass
        // it, and 66 pass the 0.6 + 1.4 s at which the drive is over.
        _host.RunFrames(15);
        Assert.Equal(-1f, piecesGoneAt);
        Assert.Equal(0f, CarZ);

        _host.RunFrames(5);
        Assert.InRange(piecesGoneAt, 0.6f, 0.7f);
        _host.RunFrames(45);
        Assert.Equal(TruckMotion.DriveOffEndZ, CarZ, 3);
        Assert.True(SceneObject.IsAlive(_truck), "the truck stays until the next level clears it");
    }

    /// <summary>
    /// Height 3 keeps the 55 both cameras start with, 4 gets 65 at set-up, and 5 gets the same 65
    /// and grows to 70 only in the second call.
    /// </summary>
    [Theory]
    [InlineData(3, 55f, 55f)]
    [InlineData(4, 65f, 65f)]
    [InlineData(5, 65f, 70f)]
    public void TallerHoldsWidenTheView(int height, float atSetUp, float afterStorageUp)
    {
        var main = new SceneObject("Main").AddComponent<ViewCamera>();
        var model = new SceneObject("Model").AddComponent<ViewCamera>();
        main.FieldOfView = model.FieldOfView = 55f;

        HoldCameraView.ApplyHoldHeight(height, main, model);
        _host.RunFrame();
        Assert.Equal(atSetUp, main.FieldOfView, 3);
        Assert.Equal(atSetUp, model.FieldOfView, 3);

        HoldCameraView.WidenAfterStorageUp(height, main, model);
        _host.RunFrames(35);
        Assert.Equal(afterStorageUp, main.FieldOfView, 3);
        Assert.Equal(afterStorageUp, model.FieldOfView, 3);
    }
}
