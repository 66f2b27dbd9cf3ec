/*
 * Tests the scale animation ButtonScale gives a button under hover, press and hold. MakeButton
 * sets a rest scale of 2 and a hover scale of 1.5, so multiplied and absolute results can be told
 * apart. Tests then feed pointer input through the host and run enough frames for the tween to
 * finish before reading the transform.
 */
using System.Numerics;
using Platform.UI;

namespace GameFramework.Tests.UiEvents;

public sealed class ButtonScaleTests : PointerFixture
{
    private static readonly Vector3 s_rest = new(2f);

    private (UiButton Button, ButtonScale Scale) MakeButton(bool interactable = true)
    {
        var button = Button("Button", Root.SceneObject);
        button.Interactable = interactable;
        // The rest scale is set before the component is added, as later results are measured
        // against it.
        button.Transform.LocalScale = s_rest;
        var scale = button.AddComponent<ButtonScale>();
        (scale.showHover, scale.hoverScale) = (true, new Vector3(1.5f));
        Host.RunFrame();
        return (button, scale);
    }

    [Fact]
    public void Hover_and_press_scale_relative_to_the_rest_scale_and_the_release_over_the_selected_button_returns_to_hover()
    {
        var (button, _) = MakeButton();
        Host.Input.MoveTo(Centre);
        RunSeconds(0.25f);
        // Hover multiplies the rest scale: 2 * 1.5 = 3. The press below gives 1.6, which is 0.8 of
        // rest.
        Assert.Equal(new Vector3(3f), button.Transform.LocalScale);

        Host.Input.Press(Centre);
        RunSeconds(0.15f);
        Assert.Equal(new Vector3(1.6f), button.Transform.LocalScale);

        Host.Input.Release();
        RunSeconds(0.15f);
        Assert.Equal(button.SceneObject, Events.Selected);
        Assert.Equal(new Vector3(3f), button.Transform.LocalScale);
    }

    [Fact]
    public void A_press_on_a_button_that_is_not_interactable_scales_nothing_yet_holds_hover_off_until_the_release()
    {
        var (button, scale) = MakeButton(interactable: false);
        Host.Input.Press(Centre);
        RunSeconds(0.3f);

        // The press is remembered in isPressed even though no press effect is shown, and that
        // keeps the hover scale away while the pointer is over the button.
        Assert.False(scale.showPressed);
        Assert.True(scale.isPressed);
        Assert.Equal(s_rest, button.Transform.LocalScale);

        Host.Input.Release();
        // The pointer has to leave and come back, with a frame between, to cause a fresh enter
        // event; hover then works although the button is not interactable.
        Host.Input.MoveTo(Centre + new Vector2(300f, 0f));
        Host.RunFrame();
        Host.Input.MoveTo(Centre);
        RunSeconds(0.25f);

        Assert.False(scale.isPressed);
        Assert.Equal(new Vector3(3f), button.Transform.LocalScale);
    }

    [Fact]
    public void A_release_after_leaving_the_unselected_button_tweens_back_to_rest()
    {
        var (button, scale) = MakeButton();
        Host.Input.Press(Centre);
        RunSeconds(0.15f);
        Host.Input.MoveTo(Centre + new Vector2(300f, 0f));
        Host.RunFrame();
        // The press selected the button. Clearing the selection makes the release end at rest
        // instead of at the hover scale.
        Events.SetSelected(null);
        Host.Input.Release();
        RunSeconds(0.15f);

        Assert.False(scale.isPressed);
        Assert.Equal(s_rest, button.Transform.LocalScale);
    }

    [Fact]
    public void A_hold_pulse_runs_to_the_absolute_pressed_then_hover_scale_and_ignores_holds_while_it_runs()
    {
        var (button, scale) = MakeButton();
        (scale.IsRepeating, scale.showHover) = (true, false);
        Host.Input.Press(Centre);
        RunSeconds(0.15f);
        // In repeating mode the press itself does not scale the button; the pulse starts from
        // OnHold.
        Assert.Equal(s_rest, button.Transform.LocalScale);

        scale.OnHold();
        Host.RunFrame();
        Assert.False(scale.holdReady);
        // This call arrives while holdReady is false and must not restart the pulse, which is over
        // three frames later.
        scale.OnHold();
        Host.RunFrames(3);

        Assert.True(scale.holdReady);
        // The pulse ends on the hover scale as it stands, 1.5, not on rest times hover, which
        // would be 3.
        Assert.Equal(new Vector3(1.5f), button.Transform.LocalScale);
    }

    /// <summary>
    /// Rounds up and adds one spare frame, so a tween of that length has ended: 0.15 s at 0.02 s a
    /// frame gives 8 + 1 = 9 frames.
    /// </summary>
    private void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds / Host.FrameTime) + 1);
}
