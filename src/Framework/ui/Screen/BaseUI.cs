using System.Collections;
using Platform.Hosting;
using Platform.Routines;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// The base of screens: a layer node, open arguments, open and close animations, an optional loading indicator,
/// a sorting canvas of its own when it is a window, and the open and close sequences the screen module starts.
/// </summary>
public abstract class BaseUI : UIObject
{
    public const string OpenUIMessage = "OpenUI";
    public const string CloseUIMessage = "CloseUI";
    public const string CloseBeforeMessage = "GF_CloseBefore";

#pragma warning disable CA1051, IDE1006 // the fields derived screens set in their constructors
    public EUINode UINode = EUINode.UIWindow;
    protected object?[]? _args;
    public EUIAnim OpenAnim = EUIAnim.None;
    public EUIAnim CloseAnim = EUIAnim.None;
    public bool EnableLoading;
    public Action? CloseAction;
    public int windowIndex;
    public ResourcesInfo? resInfo;
#pragma warning restore CA1051, IDE1006

    private bool _holdsLoading;

    public virtual string UIPath => PathOf(GetType());

    /// <summary>The template's asset path, as the load and the close's unload name it.</summary>
    public string TemplateAsset => "UI/" + UIPath + BundleNaming.TemplateExtension;

    /// <summary>Without this screen the game cannot be played: a template that does not load ends on the start-failure screen.</summary>
    protected virtual bool IsNeededToPlay => false;

    public bool IsLoadedOrDisposed => sceneObject is not null || m_isDispose;

    /// <summary>The first open argument that is a T; the default of T when there is none, or before the open.</summary>
    public T? GetArg<T>()
    {
        if (_args is null)
        {
            CLog.Error("界面[" + GetType().Name + "]尚未打开，没有参数可取");
            return default;
        }
        return OpenArgs.FirstOf<T>(_args);
    }

    /// <summary>The open argument at the index as a T; the default of T outside the arguments, and, logged, for an
    /// argument of another type.</summary>
    public T? GetArg<T>(int index)
    {
        if (_args is null || index < 0 || index >= _args.Length || _args[index] is null)
        {
            return default;
        }
        if (_args[index] is T found)
        {
            return found;
        }
        CLog.Error("界面[" + GetType().Name + "]的参数" + index + "不是" + typeof(T).Name + "类型：" + _args[index]!.GetType().Name);
        return default;
    }

    public override void VisibleBefore(bool visible) { }

    public override void Dispose()
    {
        base.Dispose();
        _args = null;
    }

    public virtual IEnumerator CloseAnimCustomize()
    {
        yield break;
    }

    public virtual void OpenLater() { }

    public virtual IEnumerator AwaitIEnumerator()
    {
        yield return new WaitUntil(() => IsLoadedOrDisposed);
    }

    public virtual void Refresh() { }

    public virtual void CloseBefore() => MsgDispatcher.SendMessage(CloseBeforeMessage, this);

    /// <summary>Shows the shared loading indicator while this screen loads, when it wants one.</summary>
    public virtual void showLoading()
    {
        if (EnableLoading && !_holdsLoading)
        {
            _holdsLoading = true;
            Module.ShowLoading();
        }
    }

    public virtual Task Await() => EngineAwait.Until(() => IsLoadedOrDisposed);

    /// <summary>Lets go of the indicator; it hides once no loading screen holds it.</summary>
    public virtual void closeLoading()
    {
        if (_holdsLoading)
        {
            _holdsLoading = false;
            Module.HideLoading();
        }
    }

    public virtual void CloseSelf()
    {
        CloseAction?.Invoke();
        Module.CloseForName(GetType().Name);
    }

    public virtual IEnumerator OpenAnimCustomize()
    {
        yield break;
    }

    /// <summary>Starts the open: the indicator, then the template's load onto the layer node.</summary>
    public void OpenWithArgs(params object?[]? args)
    {
        _args = args;
        showLoading();
        Module.LoadUI(UIPath, UINode.ToString(), OnUILoaded);
    }

    /// <summary>Binds the arrived clone and plays the open; a clone of a screen closed meanwhile is destroyed.</summary>
    public void OnUILoaded(SceneObject? clone, ResourcesInfo? info)
    {
        if (m_isDispose)
        {
            if (clone is not null)
            {
                SceneObject.Destroy(clone);
            }
            return;
        }
        if (clone is null)
        {
            // Left registered, every later open would return this dead screen; the handle goes too, so that
            // the next open loads the template afresh.
            CLog.Error("界面[" + GetType().Name + "]的模板未生成对象：" + TemplateAsset);
            if (IsNeededToPlay)
            {
                StartFailure.Report("界面“" + GetType().Name + "”的资源包无法读取 · The screen " + GetType().Name + " does not load", TemplateAsset);
            }
            closeLoading();
            Module.Unregister(this);
            GameFrameEntry.GetModule<ResourcesModule>().UnloadUnusedBundle(info);
            return;
        }
        resInfo = info;
        InitSceneObject(clone);
        SetupWindowCanvas();
        closeLoading();
        Refresh();
        UpdateManager.Instance.StartRoutine(OpenRoutine(clone));
    }

    /// <summary>A window draws on a sorting canvas of its own, above the windows opened before it.</summary>
    public void SetupWindowCanvas()
    {
        if (UINode != EUINode.UIWindow || sceneObject is null)
        {
            return;
        }
        var canvas = sceneObject.GetOrAddComponent<UiCanvas>();
        canvas.OverrideSorting = true;
        windowIndex = Module.GetWindowNum() + 1;
        canvas.SortingOrder = Module.UIWindowCanvasSortingOrderBy300 ? (windowIndex - 1) * 200 + 100 : (windowIndex - 1) * 3 + 10;
        canvas.SortingLayerName = SortingLayers.UiWindow;
        sceneObject.GetOrAddComponent<UiRaycaster>();
    }

    /// <summary>The animated close, started once the screen has left the registry.</summary>
    public void CloseWithAnim() => UpdateManager.Instance.StartRoutine(CloseRoutine());

    /// <summary>The immediate close: no animation, no hide hooks, no bundle release, no "CloseUI".</summary>
    public void CloseNow()
    {
        CloseBefore();
        closeLoading();
        m_isDispose = true;
        DestroyBound();
        Dispose();
    }

    private IEnumerator OpenRoutine(SceneObject clone)
    {
        yield return OpenAnim == EUIAnim.Customize ? OpenAnimCustomize() : Module.UIAnim(clone, OpenAnim);
        // A screen whose close began during its open animation is not announced as open: after an immediate
        // close no "CloseUI" would ever take it off the game's window stack.
        if (m_isDispose || !ReferenceEquals(Module.GetUI(GetType().Name), this))
        {
            yield break;
        }
        OpenLater();
        MsgDispatcher.SendMessage(OpenUIMessage, this);
    }

    private IEnumerator CloseRoutine()
    {
        CloseBefore();
        closeLoading();
        yield return CloseAnim == EUIAnim.Customize ? CloseAnimCustomize() : Module.UIAnim(sceneObject, CloseAnim);
        m_isDispose = true;
        yield return WaitForEndOfFrame.Instance;
        VisibleBefore(false);
        VisibleImp(false);
        m_isVisible = false;
        DestroyBound();
        Dispose();
        yield return WaitForEndOfFrame.Instance;
        GameFrameEntry.GetModule<ResourcesModule>().UnloadUnusedBundle(TemplateAsset);
        MsgDispatcher.SendMessage(CloseUIMessage, this);
    }

    private void DestroyBound()
    {
        if (SceneObject.IsAlive(sceneObject))
        {
            SceneObject.Destroy(sceneObject!);
        }
    }

    private static UIModule Module => GameFrameEntry.GetModule<UIModule>();
}
