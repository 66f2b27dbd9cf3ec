using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// An image whose sprite follows the app language: the image entry of its key in "MLanguageImageConfig" names
/// the sprite (element 0) and its atlas (element 1). An entry with an empty atlas name leaves the image as it is.
/// </summary>
public sealed class MLangImage : LangWidget, IUILang
{
    public UiImage? Target { get; set; }

    public bool autoSetSize { get; set; } = true;

    /// <summary>A plain stored text.</summary>
    public string Value { get; set; } = string.Empty;

    public override void Refresh()
    {
        var entry = Entry();
        CLog.LogByColor(LogTAG.GameTAG1, "FF0000", "str0:" + entry.ElementAtOrDefault(0), " str1:" + entry.ElementAtOrDefault(1));
        Apply(entry);
    }

    /// <summary>A new key's entry is shown even with an empty atlas name.</summary>
    protected override void OnKeyChanged()
    {
        var entry = Entry();
        if (Target is { } target && entry.Length >= 2)
        {
            SpriteSetter.SetSprite(target, entry[0], entry[1], autoSetSize);
        }
    }

    protected override void OnStart()
    {
        Target = SceneObject.GetComponent<UiImage>();
        Apply(Entry());
    }

    private static ILangSpriteSetter SpriteSetter => WorldServices.Current.Get<ILangSpriteSetter>(static () => new AtlasBundleSprites());

    private string[] Entry() => GameFrameEntry.HaveModule<LangModule>()?.GetImageData(Key) ?? [];

    private void Apply(string[] entry)
    {
        if (Target is { } target && entry.Length >= 2 && !string.IsNullOrEmpty(entry[1]))
        {
            SpriteSetter.SetSprite(target, entry[0], entry[1], autoSetSize);
        }
    }

    /// <summary>Loads the atlas from its bundle and shows the sprite once it is there.</summary>
    private sealed class AtlasBundleSprites : ILangSpriteSetter
    {
        public void SetSprite(UiImage image, string spriteName, string atlasName, bool autoSize) =>
            GameFrameEntry.GetModule<AssetbundleModule>().SynLoadSpriteAtlas(atlasName, sheet =>
            {
                if (sheet is null || image.IsDestroyed || SpriteAtlas.FromSheet(sheet).GetSprite(spriteName) is not { } sprite)
                {
                    CLog.Warning("多语言图片未找到: " + atlasName + "/" + spriteName);
                    return;
                }
                image.Sprite = sprite;
                if (autoSize)
                {
                    image.SetNativeSize();
                }
            });
    }
}
