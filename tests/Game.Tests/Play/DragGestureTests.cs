using System.Numerics;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

public sealed class DragGestureTests
{
    [Theory]
    [InlineData(0f, 60f, true, false)]
    [InlineData(0f, 50f, false, false)]
    [InlineData(120f, 0f, false, true)]
    [InlineData(-120f, 40f, false, true)]
    public void UpwardMovesLiftAndSidewaysMovesScroll(float dx, float dy, bool lifts, bool scrolls)
    {
        var gesture = new DragGesture();
        gesture.Begin(new Vector2(300f, 100f));
        gesture.Move(new Vector2(300f + dx / 2f, 100f + dy / 2f));
        gesture.Move(new Vector2(300f + dx, 100f + dy));
        Assert.Equal(lifts, gesture.LiftsPiece);
        Assert.Equal(scrolls, gesture.ControlMove);
    }

    [Fact]
    public void PullOutReturnsPastTwoHundredPixelsAndAnUpwardMoveStartsItAgain()
    {
        var gesture = new DragGesture();
        gesture.Begin(new Vector2(0f, 500f));
        Assert.False(gesture.AddPullOut(gesture.Move(new Vector2(0f, 350f)).Y));
        gesture.Move(new Vector2(0f, 351f));
        Assert.Equal(0f, gesture.PullOut);
        Assert.False(gesture.AddPullOut(gesture.Move(new Vector2(0f, 200f)).Y));
        Assert.True(gesture.AddPullOut(gesture.Move(new Vector2(0f, 140f)).Y));
    }

    [Fact]
    public void FingerMovesTurnWithTheViewAndScaleToWorldUnits()
    {
        var up = DragGesture.LookPointMove(new Vector2(0f, 100f));
        Assert.Equal(3.5f, up.Length(), 3);
        Assert.Equal(0f, up.Y, 5);
        Assert.True(up.X < 0f && up.Z > 0f, $"a move up the screen goes deeper into the hold and to the left: {up}");
        Assert.Equal(-30f, MathF.Atan2(up.X, up.Z) * 180f / MathF.PI, 2);
    }
}
