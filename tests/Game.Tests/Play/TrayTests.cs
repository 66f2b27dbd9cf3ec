/*
 * Pins the arithmetic of the piece tray with plain numbers: TrayLayout turns piece widths into
 * offsets and a scroll limit, and TrayInertia carries a flicked tray on. The tray's x runs from a
 * limit at or below zero up to 0. Each inertia test flicks first, which sets the speed and
 * direction, and then steps, which returns the new x within those ends.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

[EngineFree]
public sealed class TrayTests
{
    /// <summary>
    /// Widths 2, 3, 1 with a gap of 1.5 start at 0, at 0 + 2 + 1.5 = 3.5 and at 3.5 + 3 + 1.5 = 8.
    /// An empty tray lays out nothing and has the limit 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 1 }, new[] { 0f, 3.5f, 8f }, -1.5f)]
    [InlineData(new[] { 2, 2 }, new[] { 0f, 3.5f }, 0f)]
    [InlineData(new[] { 7 }, new[] { 0f }, 0f)]
    [InlineData(new int[0], new float[0], 0f)]
    public void PiecesStandAGapApartAndOnlyALongTrayScrolls(int[] widths, float[] offsets, float minX)
    {
        var laid = new float[widths.Length];
        var total = TrayLayout.LayOut(widths, laid);
        Assert.Equal(offsets, laid);
        Assert.Equal(minX, TrayLayout.MinXFor(widths.Length, total, 1f), 3);
    }

    [Fact]
    public void ScrollLimitFollowsTheTrayScale() =>
        Assert.Equal(-3f, TrayLayout.MinXFor(3, 10.5f, 2f), 3);

    [Theory]
    [InlineData(0.5f, -1.5f, 0f)]
    [InlineData(-2f, -1.5f, -1.5f)]
    [InlineData(-1f, 0f, 0f)]
    public void TrayPositionIsKeptBetweenItsEnds(float x, float minX, float expected) =>
        Assert.Equal(expected, TrayLayout.ClampX(x, minX));

    [Fact]
    public void FlickCoastsAndDecaysAtTwoPerSecondUntilItStops()
    {
        var inertia = new TrayInertia();
        inertia.Flick(-100f, 0.1f);
        Assert.Equal(1.5f, inertia.Speed, 3);
        Assert.Equal(-1f, inertia.Direction);

        var x = inertia.Step(0f, 0.25f, -10f);
        Assert.Equal(-0.015f, x, 4);
        Assert.Equal(1f, inertia.Speed, 3);

        // Speed falls by 2 x 0.25 = 0.5 a step, so the 1 that is left reaches 0 after two steps;
        // the other eight show that it stays there.
        for (var i = 0; i < 10; i++)
        {
            x = inertia.Step(x, 0.25f, -10f);
        }
        Assert.Equal(0f, inertia.Speed);
        Assert.Equal(x, inertia.Step(x, 0.25f, -10f));
    }

    [Fact]
    public void CoastingStopsAtTheEndOfTheTray()
    {
        var inertia = new TrayInertia();
        inertia.Flick(-10000f, 0.01f);
        Assert.Equal(-0.2f, inertia.Step(-0.1f, 0.01f, -0.2f));
        inertia.Flick(10000f, 0.01f);
        Assert.Equal(0f, inertia.Step(-0.1f, 0.01f, -0.2f));
    }

    /// <summary>
    /// Dividing 50 by a frame time of 0 would give infinity, so a time of zero or less must leave
    /// the speed at 0 and the next x finite.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.01f)]
    public void AFrameWithoutTimeGivesNoSpeed(float deltaTime)
    {
        var inertia = new TrayInertia();
        inertia.Flick(50f, deltaTime);
        Assert.Equal(0f, inertia.Speed);
        Assert.True(float.IsFinite(inertia.Step(0f, deltaTime, -5f)));
    }
}
