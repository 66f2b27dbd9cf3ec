using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// Sprites from the UI atlases and sprites or textures from bundles, set when their load completes. A widget
/// that is gone before the load starts none; one gone by the time it completes is left alone.
/// </summary>
public static partial class UIExtension
{
    public static void SetSprite(this UiImage? img, string spriteName, string uiAtlas = UIAtlas.PublickIcon, bool autoSetSize = false) =>
        LoadAtlasSprite(img, uiAtlas, ResLoadHelper.LoadAsset, atlas => ShowSprite(img!, atlas.GetSprite(spriteName), autoSetSize));

    /// <summary>As <see cref="SetSprite"/>, starting the load at once rather than at the resources module's next update.</summary>
    public static void SetSpriteNow(this UiImage? img, string spriteName, string uiAtlas = UIAtlas.PublickIcon, bool autoSetSize = false) =>
        LoadAtlasSprite(img, uiAtlas, ResLoadHelper.LoadAssetNow, atlas => ShowSprite(img!, atlas.GetSprite(spriteName), autoSetSize));

    /// <summary>As <see cref="SetSprite"/> for a sprite in the scene, from the background atlas by default.</summary>
    public static void SetSpriteImage(this WorldSprite? img, string spriteName, string uiAtlas = UIAtlas.PublickBg) =>
        LoadAtlasSprite(img, uiAtlas, ResLoadHelper.LoadAsset, atlas => img!.Sprite = atlas.GetSprite(spriteName));

    public static void SetTexturesSprite(this UiImage? img, string assetBundleName, bool autoSetSize = false)
    {
        if (IsAlive(img))
        {
            Forget(SetLoadedSprite(img!, assetBundleName, autoSetSize, LoadHelper.LoadSprite));
        }
    }

    /// <summary>As <see cref="SetTexturesSprite"/>, the name being the full asset path with its extension.</summary>
    public static void SetTexturesSpriteForAll(this UiImage? img, string assetBundleName, bool autoSetSize = false)
    {
        if (IsAlive(img))
        {
            Forget(SetLoadedSprite(img!, assetBundleName, autoSetSize, LoadHelper.LoadSpriteForAll));
        }
    }

    public static void SetTextures(this UiRawImage? img, string imgName)
    {
        if (IsAlive(img))
        {
            Forget(SetTexturesAwait(img, imgName));
        }
    }

    /// <summary>Completes once the texture is set (an empty result included), or at once for a widget that is gone.</summary>
    public static async Task SetTexturesAwait(this UiRawImage? img, string imgName)
    {
        if (!IsAlive(img))
        {
            return;
        }
        var texture = await LoadHelper.LoadTexture(imgName);
        if (IsAlive(img))
        {
            img!.Texture = texture;
        }
    }

    private static void LoadAtlasSprite(Component? widget, string uiAtlas, Action<string, ResourcesModule.LoadAssetCompleteHandler?, object?[]?> load, Action<SpriteAtlas> show)
    {
        if (IsAlive(widget))
        {
            load(AtlasBundles.AssetPath(uiAtlas), info => OnAtlasLoaded(widget!, uiAtlas, info, show), null);
        }
    }

    private static void OnAtlasLoaded(Component widget, string uiAtlas, ResourcesInfo? info, Action<SpriteAtlas> show)
    {
        // A failed load may still hand back its info, without the atlas in it.
        if (info?.mainObject is not SpriteSheet sheet)
        {
            CLog.Warning("图集[" + uiAtlas + "]加载失败");
            return;
        }
        if (IsAlive(widget))
        {
            show(AtlasBundles.FromSheet(sheet));
        }
    }

    private static void ShowSprite(UiImage img, Sprite? sprite, bool autoSetSize)
    {
        img.Sprite = sprite;
        if (autoSetSize)
        {
            img.SetNativeSize();
        }
    }

    private static async Task SetLoadedSprite(UiImage img, string name, bool autoSetSize, Func<string, Task<Sprite?>> load)
    {
        Sprite? sprite;
        try
        {
            sprite = await load(name);
        }
        catch (ArgumentException)
        {
            sprite = null; // a name the loader cannot use is a failed load
        }
        if (sprite is null)
        {
            CLog.Error("图片加载失败[" + name + "]");
            return;
        }
        if (IsAlive(img))
        {
            ShowSprite(img, sprite, autoSetSize);
        }
    }

    /// <summary>Runs a load to its end on its own; a failure is logged, never thrown at the caller.</summary>
    private static async void Forget(Task load)
    {
        try
        {
            await load;
        }
        catch (Exception e)
        {
            CLog.Error("UI load failed: " + e.Message);
        }
    }

    private static bool IsAlive(Component? widget) => widget is not null && !widget.IsDestroyed && !widget.SceneObject.IsDestroyed;
}
