/*
 * Checks how raw input becomes the per-frame state that game code reads: touch phases, key edges
 * and mouse edges. Most tests queue input on Host.Input and run a frame, which makes it current.
 * One calls EngineInput.BeginFrame itself with a source of its own, to cover input that comes
 * without edges.
 */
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
        // Plays one step, runs a frame and notes the finger's phase, or null when there is not
        // exactly one finger.
        void Frame(Action act)
        {
            act();
            Host.RunFrame();
            phases.Add(EngineInput.TouchCount == 1 ? EngineInput.GetTouch(0).Phase : null);
        }

        Frame(() => Host.Input.Press(new Vector2(10f, 20f)));
        Frame(() => Host.Input.MoveTo(new Vector2(15f, 20f)));
        // A frame without input: the held finger becomes stationary, and after the release the
        // same empty step shows no finger.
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
        // The edge is gone in the second frame though the key is still held, which GetKey goes on
        // reporting.
        Assert.False(EngineInput.GetKeyDown(Key.Back));
        Assert.True(EngineInput.GetKey(Key.Back));
        Host.Input.KeyUp(Key.Back);
        Host.RunFrame();
        Assert.True(EngineInput.GetKeyUp(Key.Back));
    }

    /// <summary>A backend that reads states only, as the window does when its event hook is not set.</summary>
    private sealed class StatesOnly : IInputSource
    {
        public bool Held;

        public void Read(RawInput into)
        {
            // Leaves no edges behind, so EngineInput can only find a change by comparing the
            // button with the frame before.
            into.Edges.Clear();
            into.Buttons[0] = Held;
        }
    }

    [Fact]
    public void State_changes_of_a_backend_without_edges_still_read_as_edges()
    {
        var source = new StatesOnly { Held = true };
        EngineInput.BeginFrame(source);
        Assert.True(EngineInput.GetMouseButtonDown(0));
        // The same state a second time is no change, so it must not read as another press.
        EngineInput.BeginFrame(source);
        Assert.False(EngineInput.GetMouseButtonDown(0));
        source.Held = false;
        EngineInput.BeginFrame(source);
        Assert.True(EngineInput.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_click_inside_one_frame_is_both_down_and_up_and_a_finger_that_ends()
    {
        // Press and release both fall before the frame, so the button's state at its end is up and
        // only the edges tell of the click.
        Host.Input.Click(new Vector2(5f, 6f));
        Host.RunFrame();

        Assert.True(EngineInput.GetMouseButtonDown(0));
        Assert.True(EngineInput.GetMouseButtonUp(0));
        Assert.False(EngineInput.GetMouseButton(0));
        // The finger is reported once, already ended, so code that waits for the end of a touch
        // does not miss a quick tap.
        Assert.Equal(TouchPhase.Ended, EngineInput.GetTouch(0).Phase);
    }
}
