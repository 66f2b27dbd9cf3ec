using Proj_Pelloway;

namespace GameFramework.Tests.Play;

public sealed class MoveControlTests : PlayFixture
{
    private static MoveControl Move => MoveControl.Instance!;

    [Fact]
    public void A_flick_coasts_slows_by_two_a_second_and_stops_at_the_bound()
    {
        Move.items!.LocalPosition = new System.Numerics.Vector3(-5f, 0, 0);
        Move.SlideTray(-100f, 0.1f);
        Assert.Equal(1.5f, Move.speed, 4);

        Host.RunFrames(3);
        Assert.Equal(1.5f - 3 * 2f / 30f, Move.speed, 3);
        Assert.True(Move.items.LocalPosition.X < -5f);

        Move.SlideTray(-100000f, 0.001f);
        Host.RunFrames(30);
        Assert.Equal(MoveControl.MinX, Move.items.LocalPosition.X, 3);
    }

    [Fact]
    public void A_frame_that_took_no_time_keeps_the_speed_instead_of_dividing_by_zero()
    {
        Move.SlideTray(30f, 0.1f);
        Move.SlideTray(30f, 0f);
        Assert.Equal(0.45f, Move.speed, 4);
        Assert.True(float.IsFinite(Move.speed));
    }
}
