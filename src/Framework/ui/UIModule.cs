using System.Collections;
using System.Numerics;
using Platform.Hosting;
using Platform.Logging;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.Templates;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// Owns the user interface: the one UI canvas, its camera, the UI root with its layer nodes, and the screens
/// between the start of their open and the start of their close, keyed by class name.
/// </summary>
public sealed class UIModule : GameFrameModule
{
    public const string CanvasTag = "GFUICanvas";
    public const string CameraName = "UICamera";
    public const string RootTemplate = "UI/UIRoot";
    public const string LoadingName = "Loading";
    public const float UIScaleInTime = 0.5f;

    /// <summary>Width of the centre column a width-fixed portrait UI keeps on a wider canvas.</summary>
    public const float DesignWidth = 720f;

    private readonly OrderedDictionary<string, BaseUI> _screens = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneTransform> _nodes = new(StringComparer.Ordinal);
    private UiCanvas? _canvasComponent;
    private SceneObject? _loading;
    private int _loadingHolders;
    private (int Width, int Height, float? Match) _fittedFor;

    public override int Priority => ModulePriority.UIModule;

#pragma warning disable CA1051, IDE1006 // the module's public fields, read by screens and the game
    public SceneObject? canvas;
    public ViewCamera? UICamera;
    public UiRect? UIRoot;

    /// <summary>Window canvases sort in steps of 200 from 100 when set, of 3 from 10 when clear.</summary>
    public bool UIWindowCanvasSortingOrderBy300;
#pragma warning restore CA1051, IDE1006

    public UiCanvas? Canvas => _canvasComponent ??= canvas?.GetComponent<UiCanvas>();

    /// <summary>The root's child "Loading", the indicator screens show while they load.</summary>
    public SceneObject? Loading => SceneObject.IsAlive(_loading) ? _loading : _loading = UIRoot?.Transform.Find(LoadingName)?.Owner;

    public IReadOnlyDictionary<string, BaseUI> UIList => _screens;

    public override void Init()
    {
        if (IsInitialized)
        {
            InitCallback?.Invoke();
            return;
        }
        EngineLog.Info("开始加载UIModule");
        AddNodeSortingLayers();
        WorldServices.Current.Get<ITemplateAssets>(static () => new BundleTemplateAssets());
        FindCanvas();
        var resources = GameFrameEntry.GetModule<ResourcesModule>();
        resources.LoadPrefab(RootTemplate, OnUIRootLoaded);
        resources.Update(0f, 0f);
    }

    public override void Start() { }

    /// <summary>Fits the root's design column again when the window or the canvas's match changed.</summary>
    public override void Update(float elapse, float realElapse)
    {
        if (UIRoot is { IsDestroyed: false } && FitKey() != _fittedFor)
        {
            FitRoot();
        }
    }

    /// <summary>Drops every screen and takes the canvas, and every UI object under it, away.</summary>
    public override void Shutdown()
    {
        foreach (var screen in _screens.Values)
        {
            screen.Dispose();
        }
        _screens.Clear();
        _nodes.Clear();
        IsInitialized = false;
        if (SceneObject.IsAlive(canvas))
        {
            SceneObject.Destroy(canvas!);
        }
        canvas = null;
        _canvasComponent = null;
        _loading = null;
        _loadingHolders = 0;
        UIRoot = null;
    }

    /// <summary>Opens the screen of class T, or returns the one registered; a failure is logged with its stack.</summary>
    public T? Show<T>(params object?[]? args) where T : BaseUI, new()
    {
        if (GetUI<T>() is { } open)
        {
            return open;
        }
        T? screen = null;
        try
        {
            screen = new T();
            Register(screen, args);
        }
        catch (Exception e)
        {
            EngineLog.Error(e.Message + e.StackTrace);
        }
        return screen;
    }

    /// <summary>As <see cref="Show{T}"/> for a class named at run time; a name no one registered logs and gives null.</summary>
    public BaseUI? Open(string nameSpace, string className, params object?[]? args)
    {
        if (GetUI(className) is { } open)
        {
            return open;
        }
        var fullName = nameSpace + "." + className;
        BaseUI? screen = null;
        try
        {
            screen = UIFactory.Create(fullName);
            if (screen is null)
            {
                EngineLog.Error("未找到界面类：" + fullName);
                return null;
            }
            Register(screen, args);
        }
        catch (Exception e)
        {
            EngineLog.Error(e.Message + e.StackTrace);
        }
        return screen;
    }

    public T? GetUI<T>() where T : BaseUI => GetUI(typeof(T).Name) as T;

    public BaseUI? GetUI(string className) => _screens.GetValueOrDefault(className);

    public void Close<T>() where T : BaseUI => CloseForName(typeof(T).Name);

    public void CloseForName(string className)
    {
        if (_screens.Remove(className, out var screen))
        {
            screen.CloseWithAnim();
        }
    }

    public void CloseAllExclude<T>() where T : BaseUI
    {
        var names = new List<string>();
        for (var i = _screens.Count - 1; i >= 0; i--)
        {
            var name = _screens.GetAt(i).Key;
            if (name != typeof(T).Name)
            {
                names.Add(name);
            }
        }
        foreach (var name in names)
        {
            CloseForName(name);
        }
    }

    public void CloseAll() => CloseEvery(static screen => screen.CloseWithAnim());

    /// <summary>Closes every screen at once, last opened first; the start-up loader calls it on a restart.</summary>
    public void CloseAllNow() => CloseEvery(static screen => screen.CloseNow());

    public void Refresh<T>() where T : BaseUI => GetUI<T>()?.Refresh();

    public void SetActive<T>(bool active) where T : BaseUI => GetUI<T>()?.SetVisible(active);

    /// <summary>Refreshes every localised widget under the canvas, hidden and inactive ones too, last found first.</summary>
    public void RefreshLang()
    {
        if (canvas is null)
        {
            return;
        }
        var widgets = canvas.GetComponentsInChildren<IUILang>(includeInactive: true);
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            widgets[i].Refresh();
        }
    }

    /// <summary>The highest window index of the windows that have their object; 0 when there is none.</summary>
    public int GetWindowNum()
    {
        var highest = 0;
        foreach (var screen in _screens.Values)
        {
            if (screen.UINode == EUINode.UIWindow && screen.sceneObject is not null)
            {
                highest = Math.Max(highest, screen.windowIndex);
            }
        }
        return highest;
    }

    /// <summary>Loads a screen template, places its clone inactive on the node and calls back two frames later.</summary>
    public void LoadUI(string path, string nodeName, Action<SceneObject?, ResourcesInfo?>? completion)
    {
        GameFrameEntry.GetModule<ResourcesModule>().LoadPrefab("UI/" + path, info =>
        {
            CLog.AssetBundleLog(string.Format(System.Globalization.CultureInfo.CurrentCulture, "LoadPrefab{0}完成[{1}]", path, info?.bundleName));
            var clone = info?.Instantiate(false);
            if (clone is not null)
            {
                clone.Transform.SetParent(_GetUINode(nodeName), keepWorldPlacement: false);
                clone.GetOrAddComponent<UiRect>().Stretch();
            }
            UpdateManager.Instance.StartRoutine(InvokeAfterTwoFrames(completion, clone, info));
        });
    }

    /// <summary>The layer node of the name, looked up once; a missing one falls back to the canvas, logged once.</summary>
    public SceneTransform? _GetUINode(string nodeName)
    {
        if (_nodes.TryGetValue(nodeName, out var cached))
        {
            return cached;
        }
        var node = UIRoot?.Transform.Find(nodeName);
        if (node is null)
        {
            CLog.Error("未找到UI节点:" + nodeName);
            node = canvas?.Transform;
        }
        if (node is not null)
        {
            _nodes[nodeName] = node;
        }
        return node;
    }

    /// <summary>The stock animation of the kind on the target, over its fixed time.</summary>
    public IEnumerator UIAnim(SceneObject? target, EUIAnim kind)
    {
        yield return UpdateManager.Instance.StartRoutine(UIUtils.ObjectAnim(target, kind, AnimTime(kind)));
    }

    public static float AnimTime(EUIAnim kind) => kind switch
    {
        EUIAnim.FadeOut => 0.35f,
        EUIAnim.ScaleOut => 0.2f,
        _ => UIScaleInTime,
    };

    /// <summary>Shows the loading indicator for one more loading screen.</summary>
    public void ShowLoading()
    {
        _loadingHolders++;
        Loading?.SetVisible(true);
    }

    /// <summary>One loading screen lets go of the indicator; the last one hides it.</summary>
    public void HideLoading()
    {
        _loadingHolders = Math.Max(0, _loadingHolders - 1);
        if (_loadingHolders == 0)
        {
            Loading?.SetVisible(false);
        }
    }

    /// <summary>Forgets a screen that can never bind, so that the next open of its class starts afresh.</summary>
    internal void Unregister(BaseUI screen)
    {
        var name = screen.GetType().Name;
        if (_screens.TryGetValue(name, out var registered) && ReferenceEquals(registered, screen))
        {
            _screens.Remove(name);
        }
    }

    private void Register(BaseUI screen, object?[]? args)
    {
        _screens.Add(screen.GetType().Name, screen);
        screen.OpenWithArgs(args);
    }

    private void CloseEvery(Action<BaseUI> close)
    {
        for (var i = _screens.Count - 1; i >= 0; i--)
        {
            close(_screens.GetAt(i).Value);
        }
        _screens.Clear();
    }

    private void FindCanvas()
    {
        canvas = World.Current.FindWithTag(CanvasTag);
        if (canvas is null)
        {
            EngineLog.Error("UIcanvas未找到");
            return;
        }
        UICamera = canvas.Transform.Find(CameraName)?.Owner.GetComponent<ViewCamera>();
        if (UICamera is null)
        {
            EngineLog.Error("UI相机未找到");
        }
        canvas.KeepAcrossScenes();
    }

    private void OnUIRootLoaded(ResourcesInfo? info)
    {
        var root = info?.Instantiate(true);
        if (root is null)
        {
            // Screens then fall back to the canvas; start-up goes on rather than waiting for ever.
            EngineLog.Error("UI根节点加载失败：" + RootTemplate);
        }
        else
        {
            PlaceRoot(root);
        }
        IsInitialized = true;
        InitCallback?.Invoke();
    }

    private void PlaceRoot(SceneObject root)
    {
        UIRoot = root.GetOrAddComponent<UiRect>();
        root.Transform.SetParent(canvas?.Transform, keepWorldPlacement: false);
        root.Transform.LocalScale = Vector3.One;
        FitRoot();
    }

    private void FitRoot()
    {
        _fittedFor = FitKey();
        UIRoot!.Stretch();
        var width = CanvasWidth();
        if (width is { } w && w > DesignWidth)
        {
            var d = (w - DesignWidth) * 0.5f;
            UIRoot.OffsetMin = new Vector2(d, 0f);
            UIRoot.OffsetMax = new Vector2(-d, 0f);
        }
    }

    private (int Width, int Height, float? Match) FitKey() =>
        (ScreenInfo.Width, ScreenInfo.Height, canvas?.GetComponent<UiScaler>()?.MatchWidthOrHeight);

    /// <summary>The canvas width when the width-fixed portrait rule applies; null otherwise.</summary>
    private float? CanvasWidth()
    {
        if (!AppSetting.IsPortrait || !AppSetting.isHeightCtrWidthFixedWidth || Canvas is not { } ui
            || canvas!.GetComponent<UiScaler>() is not { MatchWidthOrHeight: 1f })
        {
            return null;
        }
        ui.UpdateLayout();
        return ui.Rect.Size.X;
    }

    /// <summary>The nodes from the pop-ups up draw above the windows, each on a sorting layer of its own.</summary>
    private static void AddNodeSortingLayers()
    {
        for (var node = EUINode.UIPopup; node <= EUINode.UIMessage; node++)
        {
            SortingLayers.Add(node.ToString());
        }
    }

    /// <summary>
    /// Calls back two frames on, and not before the atlases the template asked for late have come (or failed), so
    /// that a screen binds, and clones its list rows, with its sprites in place.
    /// </summary>
    private static IEnumerator InvokeAfterTwoFrames(Action<SceneObject?, ResourcesInfo?>? completion, SceneObject? clone, ResourcesInfo? info)
    {
        yield return null;
        yield return null;
        yield return new WaitUntil(static () => !AtlasLoader.AnyPending());
        completion?.Invoke(clone, info);
    }
}
