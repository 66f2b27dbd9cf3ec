using System.Numerics;
using Platform.Hosting;
using Platform.Input;

namespace GameFramework.Tests.Platform;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Left_button_plays_one_finger_through_its_phases()
    {
        var phases = new List<TouchPhase?>();
        void Frame(Action act)
        {
            act();
            _host.RunFrame();
            phases.Add(EngineInput.TouchCount == 1 ? EngineInput.GetTouch(0).Phase : null);
        }

        Frame(() => _host.Input.Press(new Vector2(10f, 20f)));
        Frame(() => _host.Input.MoveTo(new Vector2(15f, 20f)));
        Frame(() => { });
        Frame(() => _host.Input.Release());
        Frame(() => { });

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended, null], phases);
    }

    [Fact]
    public void Key_edges_last_one_frame()
    {
        _host.Input.KeyDown(Key.Back);
        _host.RunFrame();
        Assert.True(EngineInput.GetKeyDown(Key.Back));
        _host.RunFrame();
        Assert.False(EngineInput.GetKeyDown(Key.Back));
        Assert.True(EngineInput.GetKey(Key.Back));
        _host.Input.KeyUp(Key.Back);
        _host.RunFrame();
        Assert.True(EngineInput.GetKeyUp(Key.Back));
    }
}
