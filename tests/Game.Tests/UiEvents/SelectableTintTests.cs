/*
 * Checks the tint that selectable controls give their target graphic as the pointer hovers,
 * presses, releases and leaves. The tint is read from TintMultiplier after enough frames for the
 * fade to end, and once in the middle of a fade.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace GameFramework.Tests.UiEvents;

public sealed class SelectableTintTests : PointerFixture
{
    [Fact]
    public void A_button_tint_fades_through_hover_press_release_and_disable()
    {
        var button = Button("Play", Root.SceneObject);
        var image = (UiImage)button.TargetGraphic!;
        var tints = new List<Rgba>();
        // Five frames must outlast a fade; otherwise an in-between tint would be recorded and the
        // exact comparison would fail.
        void Settle()
        {
            Host.RunFrames(5);
            tints.Add(image.TintMultiplier);
        }

        Host.Input.MoveTo(new Vector2(5f, 5f));
        Settle();
        Host.Input.MoveTo(Centre);
        Host.RunFrame();
        Host.RunFrame();
        // Two frames into the hover fade, so red must lie strictly between the highlighted and
        // normal values. The 0.001 margins rule out either end, which a jump without a fade would
        // give.
        var midFade = image.TintMultiplier;
        Settle();
        Host.Input.Press(Centre);
        Settle();
        Host.Input.Release();
        Settle();
        Host.Input.MoveTo(new Vector2(5f, 5f));
        Settle();
        button.Interactable = false;
        Settle();

        // Highlighted comes twice: after the release the pointer is still over the button.
        Assert.Equal([button.NormalTint, button.HighlightedTint, button.PressedTint, button.HighlightedTint, button.NormalTint, button.DisabledTint], tints);
        Assert.InRange(midFade.R, button.HighlightedTint.R + 0.001f, button.NormalTint.R - 0.001f);
    }

    [Fact]
    public void Toggles_and_sliders_tint_as_buttons_do()
    {
        var toggle = Widget<UiImage>("Toggle", Root.SceneObject).AddComponent<UiToggle>();
        var sliderImage = Widget<UiImage>("Slider", Root.SceneObject, new Vector2(300f, 40f));
        sliderImage.Rect.AnchoredPosition = new Vector2(0f, 300f);
        var slider = sliderImage.AddComponent<UiSlider>();

        Host.Input.Press(Centre);
        Host.RunFrames(5);
        Assert.Equal(toggle.PressedTint, toggle.TargetGraphic!.TintMultiplier);
        Host.Input.Release();
        // One move ends the hover on the toggle and starts it on the slider 300 pixels higher, so
        // both fades finish in the same five frames.
        Host.Input.MoveTo(Centre + new Vector2(0f, 300f));
        Host.RunFrames(5);
        Assert.Equal(toggle.NormalTint, toggle.TargetGraphic.TintMultiplier);
        Assert.Equal(slider.HighlightedTint, slider.TargetGraphic!.TintMultiplier);
    }
}
