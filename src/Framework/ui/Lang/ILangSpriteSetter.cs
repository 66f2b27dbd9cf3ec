using Platform.UI;

namespace GameFramework;

/// <summary>How a language image's sprite is put into the image: from its atlas bundle, unless a test registers its own.</summary>
internal interface ILangSpriteSetter
{
    void SetSprite(UiImage image, string spriteName, string atlasName, bool autoSize);
}
