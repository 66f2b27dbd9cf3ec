using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// Effects by table id: the table "EffectConfig", the roots effects hang under and the live effects by UID.
/// An effect that ends by itself leaves the table; <see cref="Close"/> and <see cref="CloseAll"/> remove the rest.
/// </summary>
public sealed class EffectModule : GameFrameModule
{
    public const string TableName = "EffectConfig";
    public const string WorldEffectRootName = "__WorldEffectRoot";
    public const string UIEffectRootName = "_UIEffectRoot";
    public const string LineEffectRootName = "_LineEffectRoot";
    public const int LineEffectRootOrder = 100;

    /// <summary>The sorting layer id that stands for the layer "Top".</summary>
    public const int TopLayerId = -1;

    private readonly Dictionary<int, BaseEffect> _effectDic = new();
    private Dictionary<int, EffectData> _effectDataDic = new();
    private bool _isDataLoaded;
    private SceneObject? _worldEffectRoot;
    private SceneObject? _uiEffectRoot;
    private SceneObject? _lineEffectRoot;

    public override int Priority => ModulePriority.EffectModule;

    public IReadOnlyDictionary<int, BaseEffect> Effects => _effectDic;

    public override void Init()
    {
        _effectDataDic = new Dictionary<int, EffectData>();
        CompleteInit();
    }

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown()
    {
        CloseAll();
        _effectDataDic.Clear();
        _isDataLoaded = false;
        foreach (var root in new[] { _worldEffectRoot, _uiEffectRoot, _lineEffectRoot })
        {
            if (SceneObject.IsAlive(root))
            {
                SceneObject.Destroy(root!);
            }
        }
        (_worldEffectRoot, _uiEffectRoot, _lineEffectRoot) = (null, null, null);
        IsInitialized = false;
    }

    /// <summary>At the parent's origin, sorted from the parent canvas. Every Show answers the effect's UID, 0 when none was made.</summary>
    public int Show(int effectId, SceneTransform? parent) =>
        ShowEffect(effectId, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0f, parent, TopLayerId, BaseEffect.ParentCanvasOrder);

    public int Show(int effectId, Vector3 pos, SceneTransform? parent, int sortingLayerId, int order) =>
        ShowEffect(effectId, pos, Vector3.Zero, Vector3.Zero, 0f, parent, sortingLayerId, order);

    public int Show(int effectId, Vector3 pos, Vector3 rot, SceneTransform? parent, int sortingLayerId, int order) =>
        ShowEffect(effectId, pos, rot, Vector3.Zero, 0f, parent, sortingLayerId, order);

    /// <param name="target">A fly effect's goal, a line effect's end point.</param>
    /// <param name="order">−1 takes layer and order from the parent canvas; −9999 applies no sorting.</param>
    public int Show(int effectId, Vector3 pos, Vector3 rot, Vector3 target, float flyTime, SceneTransform? parent, int sortingLayerId, int order) =>
        ShowEffect(effectId, pos, rot, target, flyTime, parent, sortingLayerId, order);

    public void Close(int uid)
    {
        if (_effectDic.Remove(uid, out var effect))
        {
            effect.Dispose();
        }
    }

    public void CloseAll()
    {
        foreach (var effect in _effectDic.Values)
        {
            effect.Dispose();
        }
        _effectDic.Clear();
    }

    public BaseEffect? Get(int uid) => _effectDic.GetValueOrDefault(uid);

    /// <summary>The live effect's row duration; 0 for a UID not shown or already gone.</summary>
    public double GetEffectDuration(int uid) => Get(uid)?.Config.duration ?? 0d;

    /// <summary>
    /// The effect of the row <paramref name="effectId"/>, of the kind its type says, registered and started; null
    /// (the reason logged) for an unknown id, a line effect without parent or a kind that is not a T.
    /// </summary>
    public T? CreateEffect<T>(int effectId, Vector3 pos, Vector3 rot, Vector3 target, float flyTime, SceneTransform? parent, int sortingLayerId, int order)
        where T : BaseEffect
    {
        ReadEffectData();
        if (GetEffectDataById(effectId) is not { } data)
        {
            return null;
        }
        if (!typeof(T).IsAssignableFrom(KindOf(data)))
        {
            CLog.Error(Utility.Text.Format("特效[{0}]不是{1}", effectId, typeof(T).Name));
            return null;
        }
        if ((EffectType)data.type == EffectType.Line && parent is null)
        {
            CLog.Error(Utility.Text.Format("线条特效[{0}]需要父节点", effectId));
            return null;
        }
        var effect = New(data, pos, rot, target, flyTime, parent, order != BaseEffect.NoSortingOrder);
        if (order != BaseEffect.NoSortingOrder && order != BaseEffect.ParentCanvasOrder)
        {
            effect.SetOrder(sortingLayerId == TopLayerId ? SortingLayers.Top : SortingLayers.NameOf(sortingLayerId), order);
        }
        _effectDic[effect.UID] = effect;
        effect.OnComplete = Forget;
        _ = effect.Start();
        return (T)effect;
    }

    /// <summary>Reads the table once the configuration bundle is loaded; until then each creation tries again.</summary>
    public void ReadEffectData()
    {
        if (_isDataLoaded)
        {
            return;
        }
        if (ConfigRead.configRes is null)
        {
            CLog.Error("Effect:配置文件AB资源为null");
            return;
        }
        CLog.EffectLog("Effect:设置特效数据");
        ConfigRead.AddRows(_effectDataDic, ConfigRead.ReadConfigList<EffectData>(TableName), TableName);
        _isDataLoaded = true;
    }

    /// <summary>Replaces the rows and marks them read; a null table is ignored.</summary>
    public void SetEffectData(Dictionary<int, EffectData>? rows)
    {
        if (rows is null)
        {
            return;
        }
        _effectDataDic = rows;
        _isDataLoaded = true;
    }

    public EffectData? GetEffectDataById(int id)
    {
        if (_effectDataDic.TryGetValue(id, out var data))
        {
            return data;
        }
        CLog.Error(Utility.Text.Format("未找到ID[{0}]为的特效", id));
        return null;
    }

    /// <summary>The world point as seen through the UI camera, in the line-effect root's own space; (0, 0) when it cannot be projected.</summary>
    public Vector2 WorldToRectLocalPoint(Vector3 world)
    {
        var camera = GameFrameEntry.GetModule<UIModule>().UICamera;
        var rect = GetLineEffectRoot().Owner.GetComponent<UiRect>();
        if (camera is null || rect is null)
        {
            return Vector2.Zero;
        }
        var screen = camera.WorldToScreenPoint(world);
        return rect.ScreenToLocal(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Kept across scene loads, at the top of the scene.</summary>
    public SceneTransform GetWorldEffectRoot() => Root(ref _worldEffectRoot, WorldEffectRootName, null, null).Transform;

    /// <summary>Under the UI canvas, living with it.</summary>
    public SceneTransform GetUIEffectRoot() =>
        Root(ref _uiEffectRoot, UIEffectRootName, GameFrameEntry.GetModule<UIModule>().canvas?.Transform, null).Transform;

    /// <summary>Under the UI root, with a canvas of its own that sorts line effects above the screens.</summary>
    public SceneTransform GetLineEffectRoot() =>
        Root(ref _lineEffectRoot, LineEffectRootName, GameFrameEntry.GetModule<UIModule>().UIRoot?.Transform, static root =>
        {
            root.AddComponent<UiRect>();
            var canvas = root.AddComponent<UiCanvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = LineEffectRootOrder;
            canvas.SortingLayerName = SortingLayers.Top;
        }).Transform;

    private static Type KindOf(EffectData data) => (EffectType)data.type switch
    {
        EffectType.Normal => typeof(UIEffect),
        EffectType.Fly => typeof(FlyEffect),
        EffectType.Line => typeof(LineEffect),
        _ => typeof(BaseEffect),
    };

    /// <summary>The root made again when it was destroyed; without a UI parent it is kept across scenes at the top.</summary>
    private static SceneObject Root(ref SceneObject? root, string name, SceneTransform? parent, Action<SceneObject>? setUp)
    {
        if (SceneObject.IsAlive(root))
        {
            return root!;
        }
        root = new SceneObject(name);
        if (parent is null)
        {
            root.KeepAcrossScenes();
        }
        else
        {
            root.Transform.SetParent(parent, keepWorldPlacement: false);
        }
        setUp?.Invoke(root);
        return root;
    }

    private BaseEffect New(EffectData data, Vector3 pos, Vector3 rot, Vector3 target, float flyTime, SceneTransform? parent, bool autoSortOrder) =>
        (EffectType)data.type switch
        {
            EffectType.Normal => new UIEffect(data, pos, rot, parent ?? GetUIEffectRoot(), autoSortOrder),
            EffectType.Fly => new FlyEffect(data, pos, rot, target, flyTime, parent ?? GetUIEffectRoot(), autoSortOrder),
            EffectType.Line => new LineEffect(data, pos, rot, parent!.Position, target, GetLineEffectRoot(), autoSortOrder),
            _ => new BaseEffect(data, pos, rot, parent ?? GetWorldEffectRoot(), autoSortOrder),
        };

    private int ShowEffect(int effectId, Vector3 pos, Vector3 rot, Vector3 target, float flyTime, SceneTransform? parent, int sortingLayerId, int order) =>
        CreateEffect<BaseEffect>(effectId, pos, rot, target, flyTime, parent, sortingLayerId, order)?.UID ?? 0;

    private void Forget(BaseEffect effect)
    {
        if (_effectDic.TryGetValue(effect.UID, out var live) && ReferenceEquals(live, effect))
        {
            _effectDic.Remove(effect.UID);
        }
    }
}
