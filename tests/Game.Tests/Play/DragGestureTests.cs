/*
 * Checks the distances at which a drag lifts a piece, scrolls the tray or pulls a piece out. Each
 * test calls Begin once and then feeds Move with screen positions; AddPullOut takes the vertical
 * part of what Move returns. The screen size is shared static state, so it is set before and after
 * each test.
 */
using System.Numerics;
using Platform.Hosting;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

public sealed class DragGestureTests : IDisposable
{
    // Gestures measure against the screen the last host saw: these tests start on the reference screen.
    public DragGestureTests() => ScreenInfo.Set(720, 1280, 96f);

    public void Dispose() => ScreenInfo.Set(720, 1280, 96f);

    [Theory]
    [InlineData(0f, 60f, true, false)]
    [InlineData(0f, 50f, false, false)]
    [InlineData(120f, 0f, false, true)]
    [InlineData(-120f, 40f, false, true)]
    public void UpwardMovesLiftAndSidewaysMovesScroll(float dx, float dy, bool lifts, bool scrolls)
    {
        var gesture = new DragGesture();
        gesture.Begin(new Vector2(300f, 100f));
        // The drag comes in two halves, so the distance must add up over moves: 60 up lifts
        // although each move is only 30.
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
        // One pixel upward clears the 150 pulled so far. The next move adds 151, which would pass
        // 200 had the 150 remained, and the last adds 60 to reach 211.
        gesture.Move(new Vector2(0f, 351f));
        Assert.Equal(0f, gesture.PullOut);
        Assert.False(gesture.AddPullOut(gesture.Move(new Vector2(0f, 200f)).Y));
        Assert.True(gesture.AddPullOut(gesture.Move(new Vector2(0f, 140f)).Y));
    }

    [Theory]
    [InlineData(640)]
    [InlineData(921)]
    [InlineData(1280)]
    public void OneGestureInReferencePixelsLiftsScrollsAndPullsOutAlikeAtEveryWindowHeight(int windowHeight)
    {
        using var host = new HeadlessHost { ScreenWidth = windowHeight * 9 / 16, ScreenHeight = windowHeight };
        // The frame makes the host publish its window size, which the gestures then measure
        // against.
        host.RunFrame();
        // Window pixels per reference pixel; At scales positions by it, so the same drag is made
        // at each height.
        var perReference = windowHeight / DragGesture.ReferenceHeight;
        Vector2 At(float x, float y) => new Vector2(x, y) * perReference;

        var lift = new DragGesture();
        lift.Begin(At(300f, 100f));
        // 49 and 51 reference pixels sit on either side of the lift distance.
        lift.Move(At(300f, 149f));
        Assert.False(lift.LiftsPiece);
        lift.Move(At(300f, 151f));
        Assert.True(lift.LiftsPiece);

        var scroll = new DragGesture();
        scroll.Begin(At(300f, 100f));
        scroll.Move(At(399f, 100f));
        Assert.False(scroll.ControlMove);
        // The move returns its own 20 reference pixels, not the total of 119, whatever the window
        // height.
        Assert.Equal(20f, scroll.Move(At(419f, 100f)).X, 3);
        Assert.True(scroll.ControlMove);

        var pull = new DragGesture();
        pull.Begin(At(0f, 500f));
        // Pulls of 199 and then 201 in total straddle the 200 limit.
        Assert.False(pull.AddPullOut(pull.Move(At(0f, 301f)).Y));
        Assert.True(pull.AddPullOut(pull.Move(At(0f, 299f)).Y));
    }
}
