using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Templates;

namespace GameFramework;

/// <summary>
/// The handle of one loaded bundle, shared by every requester of it: the main object (the first listed asset,
/// loaded once), instances of a template, a sprite over a texture, a texture cut from an atlas, and the request's
/// arguments. Nothing counts its users: one unload through the module releases it for all.
/// </summary>
public class ResourcesInfo
{
    public delegate void OnUnloadedHandler(ResourcesInfo info);

    private bool _released;
    private ContentBundle? _bundle;
    private BundleAsset? _mainObject;
    private Sprite? _sprite;
    private object?[]? _args;
    private TextureImage? _atlasTexture;

    /// <summary>Called once by <see cref="Unload"/> with notify; the module sets it to the loader's release.</summary>
    public OnUnloadedHandler? onUnloaded;

    /// <summary>The lower-case bundle name the module files the handle under.</summary>
    public string bundleName;

    public ResourcesInfo(string bundleName, ContentBundle? bundle, object?[]? args)
    {
        this.bundleName = bundleName;
        _bundle = bundle;
        _args = args;
    }

    /// <summary>The run's resolver of the sprites, textures and the like that templates name (the UI layer registers
    /// one); none leaves such fields empty.</summary>
    public static ITemplateAssets? TemplateAssets => WorldServices.Current.Find<ITemplateAssets>();

    public bool isReady { get; set; }

    public bool IsReleased => _released;

    public ContentBundle? MyAssetBundle => _bundle;

    public virtual BundleAsset? mainObject
    {
        get
        {
            if (BundleAsset.IsAlive(_mainObject))
            {
                return _mainObject;
            }
            if (!isReady)
            {
                return null;
            }
            if (_bundle is null)
            {
                CLog.AssetBundleLog("LoadrID" + bundleName + "异常");
                return null;
            }
            _mainObject = _bundle.AssetNames.Count > 0 ? _bundle.LoadAsset(_bundle.AssetNames[0], typeof(BundleAsset)) : null;
            return _mainObject;
        }
    }

    public virtual SceneObject? Instantiate() => Instantiate(true);

    public virtual SceneObject? Instantiate(bool active)
    {
        if (mainObject is not TemplateContent template)
        {
            return null;
        }
        Utils.ResetShader(template);
        SceneObject instance;
        try
        {
            instance = TemplateInstantiator.Instantiate(TemplateDocument.Parse(template.Text, template.Name), null, TemplateAssets).Root;
        }
        catch (TemplateException e)
        {
            CLog.Error("模板[" + template.Name + "]实例化失败：" + e.Message);
            return null;
        }
        CheckUser(instance);
        instance.SetActive(active);
        instance.Name = template.Name;
        return instance;
    }

    public virtual SceneObject? Instantiate(Vector3 position, Quaternion rotation, bool active)
    {
        var instance = Instantiate(active);
        if (instance is not null)
        {
            instance.Transform.Position = position;
            instance.Transform.Rotation = rotation;
        }
        return instance;
    }

    /// <summary>A sprite over the whole texture; made once, so a later pivot is ignored.</summary>
    public virtual Sprite? LoadSprite(float pivotX, float pivotY)
    {
        if (_sprite is not null)
        {
            return _sprite;
        }
        if (mainObject is not TextureImage texture)
        {
            return null;
        }
        _sprite = new Sprite(texture.Name, texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(pivotX, pivotY));
        return _sprite;
    }

    /// <summary>The pixels of one atlas sprite as a texture of its own; made for the first name asked only.</summary>
    public virtual TextureImage? LoadTextureForAtlas(string spriteName)
    {
        if (_atlasTexture is not null)
        {
            return _atlasTexture;
        }
        if (mainObject is not SpriteSheet atlas || atlas.GetSprite(spriteName) is not { } sprite)
        {
            return null;
        }
        _atlasTexture = AtlasTextures.CopySprite(atlas.Texture, sprite);
        return _atlasTexture;
    }

    public T? LoadAsset<T>(object? owner, string name) where T : BundleAsset => _bundle?.LoadAsset<T>(name);

    public T? GetArg<T>() => _args is null ? default : OpenArgs.FirstOf<T>(_args);

    /// <summary>The argument at the index; default outside the array or for none, an invalid cast for another type.</summary>
    public T? GetArg<T>(int index)
    {
        if (_args is null || index < 0 || index >= _args.Length || _args[index] is null)
        {
            return default;
        }
        return (T)_args[index]!;
    }

    public virtual void Unload(bool notify)
    {
        _bundle = null;
        _sprite = null;
        _args = null;
        _mainObject = null;
        if (notify && onUnloaded is { } unloaded)
        {
            onUnloaded = null;
            unloaded(this);
        }
        _released = true;
    }

    public static void CheckUser(object? instance)
    {
        if (instance is null)
        {
            throw new GameFrameworkException("Please set the user!");
        }
    }
}
