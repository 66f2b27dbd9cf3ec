/*
 * Makes a text's box follow its content without callers asking for it. OnUpdate compares the text
 * with the one Measure last recorded; without a UiText on the object nothing is sized.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>Sizes its text box to the text's width, up to <see cref="MaxWidth"/>, at a fixed height; again whenever the text changes.</summary>
public sealed class AutoSizeText : Component
{
    public UiText? textWidget { get; private set; }

    public UiRect? textRect { get; private set; }

    public string? lastText { get; private set; }

    public float lockedHeight { get; set; } = 50f;

    public float MaxWidth { get; set; } = 50f;

    protected override void OnCreated()
    {
        textWidget = GetComponent<UiText>();
        textRect = SceneObject.GetOrAddComponent<UiRect>();
        Measure();
    }

    protected override void OnEnabled() => Measure();

    protected override void OnUpdate()
    {
        // Changing only MaxWidth or lockedHeight is not noticed here; it takes effect at the next
        // text change or enabling.
        if (textWidget is not null && textWidget.Text != lastText)
        {
            Measure();
        }
    }

    private void Measure()
    {
        if (textWidget is null)
        {
            return;
        }
        lastText = textWidget.Text;
        // With a MaxWidth of 50, a preferred width of 32 gives 32 and one of 80 gives 50.
        textRect!.SizeDelta = new Vector2(MathF.Min(textWidget.PreferredWidth, MaxWidth), lockedHeight);
    }
}
