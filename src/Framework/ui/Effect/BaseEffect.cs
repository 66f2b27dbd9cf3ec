using System.Numerics;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// One shown effect: it takes the next number of a shared counter, loads a fresh instance of its row's template
/// through the asset-bundle module under its parent, plays, and closes itself after the row's duration of game
/// time (a duration of 0 or less keeps it open). Effects are never reused.
/// </summary>
public class BaseEffect
{
    /// <summary>The order that applies no sorting at all.</summary>
    public const int NoSortingOrder = -9999;

    /// <summary>The order that takes layer and order from the nearest parent canvas.</summary>
    public const int ParentCanvasOrder = -1;

    private static readonly object s_uidLock = new();
    private static int s_lastUid;

#pragma warning disable CA1051 // the effect classes' shared state, read by the kinds of effect
    protected readonly Vector3 m_pos;
    protected readonly Vector3 m_rot;
    protected readonly SceneTransform? m_parent;
#pragma warning restore CA1051

    private bool _isActive = true;
    private bool _isOrderPending;

    public BaseEffect(EffectData config, Vector3 pos, Vector3 rot, SceneTransform? parent, bool autoSortOrder)
    {
        lock (s_uidLock)
        {
            UID = ++s_lastUid;
        }
        Config = config;
        m_pos = pos;
        m_rot = rot;
        m_parent = parent;
        AutoSortOrder = autoSortOrder;
    }

    public int UID { get; }

    public EffectData Config { get; }

    /// <summary>False when the effect was shown with order −9999: its template keeps its own sorting.</summary>
    public bool AutoSortOrder { get; }

    public SceneObject? EffectObject { get; private set; }

    /// <summary>False while the template loads.</summary>
    public bool IsLoaded { get; private set; } = true;

    public bool IsDisposed { get; private set; }

    /// <summary>Called when the effect finishes by itself (its time ran out, its flight ended, or nothing loaded).</summary>
    public Action<BaseEffect>? OnComplete { get; set; }

    public string EffectLayerName { get; private set; } = string.Empty;

    /// <summary>−1 until an order is set or taken from the parent canvas.</summary>
    public int EffectOrder { get; private set; } = ParentCanvasOrder;

    /// <summary>Whether the instance is to be shown, as <see cref="SetActive"/> last set it.</summary>
    protected bool IsShown => _isActive;

    protected bool HasInstance => !IsDisposed && SceneObject.IsAlive(EffectObject);

    /// <summary>Loads the instance, waits (at least a frame) until it is there or the effect was disposed, and
    /// plays; the module calls it once the effect is registered.</summary>
    public async Task Start()
    {
        _ = LoadEffect();
        await EngineAwait.Until(() => IsLoaded || IsDisposed);
        await Play();
    }

    public void SetPosition(Vector3 localPosition)
    {
        if (HasInstance)
        {
            EffectObject!.Transform.LocalPosition = localPosition;
        }
    }

    /// <summary>Waits for the instance, then places it; an effect disposed meanwhile is left alone.</summary>
    public async void SetWorldPosition(Vector3 position)
    {
        await EngineAwait.Until(() => IsLoaded || IsDisposed);
        if (HasInstance)
        {
            EffectObject!.Transform.Position = position;
        }
    }

    public void SetActive(bool active)
    {
        _isActive = active;
        if (HasInstance)
        {
            EffectObject!.SetActive(active);
        }
    }

    /// <summary>Renderers get exactly the order, canvases their own plus it; before the instance exists it waits.</summary>
    public void SetOrder(string layerName, int order)
    {
        EffectLayerName = layerName;
        EffectOrder = order;
        if (!HasInstance)
        {
            _isOrderPending = true;
            return;
        }
        foreach (var renderer in EffectObject!.GetComponentsInChildren<SortedRenderer>())
        {
            renderer.SortingLayerName = layerName;
            renderer.SortingOrder = order;
        }
        foreach (var canvas in EffectObject.GetComponentsInChildren<UiCanvas>())
        {
            canvas.SortingLayerName = layerName;
            canvas.SortingOrder += order;
        }
        _isOrderPending = false;
    }

    public void Stop() => Dispose();

    /// <summary>A new run counts from 1 again.</summary>
    internal static void ResetUids()
    {
        lock (s_uidLock)
        {
            s_lastUid = 0;
        }
    }

    /// <summary>Destroys the instance; it does not report completion.</summary>
    public virtual void Dispose()
    {
        IsDisposed = true;
        if (SceneObject.IsAlive(EffectObject))
        {
            SceneObject.Destroy(EffectObject!);
        }
    }

    /// <summary>Shows the instance and runs the row's timer; without an instance the effect ends at once.</summary>
    protected virtual async Task Play()
    {
        if (!HasInstance)
        {
            Finish();
            return;
        }
        EffectObject!.SetActive(_isActive);
        CLog.EffectLog(Utility.Text.Format("特效[{0}]打开：UID={1} 时长={2}", Config.id, UID, Config.duration));
        if (Config.duration > 0)
        {
            await EngineAwait.GameSeconds(Config.duration);
            if (!IsDisposed)
            {
                CLog.EffectLog(Utility.Text.Format("特效[{0}]到时关闭：UID={1}", Config.id, UID));
                Finish();
            }
        }
    }

    /// <summary>Disposes the effect and reports that it ended by itself.</summary>
    protected void Finish()
    {
        Dispose();
        OnComplete?.Invoke(this);
    }

    protected virtual void SetComponent()
    {
        if (!AutoSortOrder || !HasInstance)
        {
            return;
        }
        if (EffectOrder == ParentCanvasOrder)
        {
            if (EffectObject!.GetComponentInParent<UiCanvas>() is { } canvas)
            {
                SetOrder(canvas.SortingLayerName, canvas.SortingOrder + 1);
            }
        }
        else if (_isOrderPending)
        {
            SetOrder(EffectLayerName, EffectOrder);
        }
    }

    private async Task LoadEffect()
    {
        IsLoaded = false;
        var instance = await LoadInstance();
        if (instance is not null && IsDisposed)
        {
            SceneObject.Destroy(instance);
        }
        else if (instance is not null)
        {
            EffectObject = instance;
            instance.Transform.SetParent(m_parent, keepWorldPlacement: false);
            instance.Transform.LocalPosition = m_pos;
            instance.Transform.LocalEulerAngles = m_rot;
            SetComponent();
        }
        IsLoaded = true;
    }

    private async Task<SceneObject?> LoadInstance()
    {
        if (!Config.HasSafeRes)
        {
            CLog.Error("特效[" + Config.id + "]的资源名不可用：" + Config.res);
            return null;
        }
        try
        {
            return await GameFrameEntry.GetModule<AssetbundleModule>().LoadPrefab(Config.TemplatePath);
        }
        catch (GameFrameworkException e)
        {
            CLog.Error("特效[" + Config.id + "]加载失败：" + e.Message);
            return null;
        }
    }
}
