using GameFramework.Tests.Support;
using System.Numerics;
using Platform.Input;

namespace GameFramework.Tests.Platform;

public sealed class InputTests : HeadlessTest
{
    [Fact]
    public void Left_button_plays_one_finger_through_its_phases()
    {
        var phases = new List<TouchPhase?>();
        void Frame(Action act)
        {
            act();
            Host.RunFrame();
            phases.Add(EngineInput.TouchCount == 1 ? EngineInput.GetTouch(0).Phase : null);
        }

        Frame(() => Host.Input.Press(new Vector2(10f, 20f)));
        Frame(() => Host.Input.MoveTo(new Vector2(15f, 20f)));
        Frame(() => { });
        Frame(() => Host.Input.Release());
        Frame(() => { });

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended, null], phases);
    }

    [Fact]
    public void Key_edges_last_one_frame()
    {
        Host.Input.KeyDown(Key.Back);
        Host.RunFrame();
        Assert.True(EngineInput.GetKeyDown(Key.Back));
        Host.RunFrame();
        Assert.False(EngineInput.GetKeyDown(Key.Back));
        Assert.True(EngineInput.GetKey(Key.Back));
        Host.Input.KeyUp(Key.Back);
        Host.RunFrame();
        Assert.True(EngineInput.GetKeyUp(Key.Back));
    }
}
