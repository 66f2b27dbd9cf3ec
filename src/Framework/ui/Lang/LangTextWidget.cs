using Platform.UI;

namespace GameFramework;

/// <summary>A text widget's localised text: the lookup of its key, set when the object starts and on each
/// refresh. The text widget on the same object is found on first need; without one the text reads as empty.</summary>
public abstract class LangTextWidget : LangWidget, IUILang
{
    private UiText? _text;

    public string Value
    {
        get => TextWidget?.Text ?? string.Empty;
        set
        {
            if (TextWidget is { } text)
            {
                text.Text = value;
            }
        }
    }

    private UiText? TextWidget => _text ??= SceneObject.GetComponent<UiText>();

    public override void Refresh() => Value = Lookup(Key);

    protected override void OnKeyChanged() => Refresh();

    protected override void OnStart() => Refresh();

    /// <summary>The text of the key in the app's language.</summary>
    protected abstract string Lookup(string key);
}
