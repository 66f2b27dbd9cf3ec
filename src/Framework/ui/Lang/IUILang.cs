namespace GameFramework;

/// <summary>A widget whose text or image follows the language; refreshed by the screen module after a change.</summary>
public interface IUILang
{
    string Key { get; set; }

    string Value { get; set; }

    void Refresh();
}
