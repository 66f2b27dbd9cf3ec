using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>Effects by table id: the table "EffectConfig", the roots effects hang under, and typed creation.</summary>
public sealed class EffectModule : GameFrameModule
{
    public const string TableName = "EffectConfig";
    public const string WorldEffectRootName = "__WorldEffectRoot";
    public const string UIEffectRootName = "_UIEffectRoot";
    public const string LineEffectRootName = "_LineEffectRoot";

    /// <summary>The order that creates an effect with its flag cleared and no order applied.</summary>
    public const int NoFlagOrder = -9999;

    /// <summary>The order that applies no order.</summary>
    public const int NoOrder = -1;

    private readonly Dictionary<int, EffectData> _effectData = new();
    private bool _isDataRead;
    private SceneObject? _worldEffectRoot;
    private SceneObject? _uiEffectRoot;
    private SceneObject? _lineEffectRoot;

    public override int Priority => ModulePriority.EffectModule;

    public override void Init() => CompleteInit();

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown()
    {
        _effectData.Clear();
        _isDataRead = false;
        IsInitialized = false;
    }

    /// <summary>Reads the table once the configuration bundle is loaded; a repeated id is logged and skipped.</summary>
    public void ReadEffectData()
    {
        if (_isDataRead)
        {
            return;
        }
        if (ConfigRead.configRes is null)
        {
            CLog.Error("Effect:配置文件AB资源为null");
            return;
        }
        foreach (var row in ConfigRead.ReadConfigList<EffectData>(TableName) ?? [])
        {
            if (!_effectData.TryAdd(row.id, row))
            {
                CLog.Error(Utility.Text.Format("表[EffectConfig]中有相同键({0})", row.id));
            }
        }
        _isDataRead = true;
    }

    public EffectData? GetEffectDataById(int id)
    {
        if (_effectData.TryGetValue(id, out var data))
        {
            return data;
        }
        CLog.Error(Utility.Text.Format("未找到ID[{0}]为的特效", id));
        return null;
    }

    public SceneTransform GetWorldEffectRoot() => Root(ref _worldEffectRoot, WorldEffectRootName, null).Transform;

    public SceneTransform GetUIEffectRoot() => Root(ref _uiEffectRoot, UIEffectRootName, null).Transform;

    /// <summary>Its own canvas sorts line effects above the screens.</summary>
    public SceneTransform GetLineEffectRoot() => Root(ref _lineEffectRoot, LineEffectRootName, root =>
    {
        var canvas = root.AddComponent<UiCanvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 100;
        canvas.SortingLayerName = SortingLayers.Top;
    }).Transform;

    /// <summary>The effect of the row <paramref name="effectId"/>, as its type says, under the given parent or its kind's root.</summary>
    /// <param name="sortingLayerId">−1 for the layer "Top".</param>
    /// <param name="order">−9999 clears the effect's flag; it and −1 apply no order.</param>
    /// <exception cref="GameFrameworkException">No such row, a line effect without parent, or an effect that is not a T.</exception>
    public T CreateEffect<T>(int effectId, Vector3 pos, Vector3 rot, Vector3 third, float value, SceneTransform? parent, int sortingLayerId, int order)
        where T : BaseEffect
    {
        ReadEffectData();
        var data = GetEffectDataById(effectId) ?? throw new GameFrameworkException(Utility.Text.Format("Effect '{0}' is invalid.", effectId));
        var flag = order != NoFlagOrder;
        BaseEffect effect = data.type switch
        {
            0 => new UIEffect(data, pos, rot, parent ?? GetUIEffectRoot(), flag),
            1 => new FlyEffect(data, pos, rot, third, value, parent ?? GetUIEffectRoot(), flag),
            2 => new LineEffect(data, pos, rot, LineAnchor(parent, effectId), third, GetLineEffectRoot(), flag),
            _ => new BaseEffect(data, pos, rot, parent ?? GetWorldEffectRoot(), flag),
        };
        if (order != NoFlagOrder && order != NoOrder)
        {
            effect.SetOrder(sortingLayerId == -1 ? SortingLayers.Top : SortingLayers.NameOf(sortingLayerId), order);
        }
        return effect as T ?? throw new GameFrameworkException(Utility.Text.Format("Effect '{0}' is not a {1}.", effectId, typeof(T).Name));
    }

    public T CreateEffect<T>(int effectId, SceneTransform? parent, int sortingLayerId) where T : BaseEffect =>
        CreateEffect<T>(effectId, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0f, parent, sortingLayerId, NoOrder);

    private static Vector3 LineAnchor(SceneTransform? parent, int effectId) =>
        parent?.Position ?? throw new GameFrameworkException(Utility.Text.Format("Line effect '{0}' needs a parent.", effectId));

    /// <summary>The named root, made again when it was destroyed; roots live across scene loads.</summary>
    private static SceneObject Root(ref SceneObject? root, string name, Action<SceneObject>? setUp)
    {
        if (SceneObject.IsAlive(root))
        {
            return root!;
        }
        root = new SceneObject(name);
        root.KeepAcrossScenes();
        setUp?.Invoke(root);
        return root;
    }
}
