using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// An effect made from a table row: it takes the next number of a shared counter and loads its template
/// through the asset-bundle module, placing it under its parent. A sorting order set before the object exists
/// is applied once it does.
/// </summary>
public class BaseEffect
{
    private static readonly object s_uidLock = new();
    private static int s_lastUid;

#pragma warning disable CA1051 // the effect classes' shared state, read by the kinds of effect
    protected readonly Vector3 m_pos;
    protected readonly Vector3 m_rot;
    protected readonly SceneTransform? m_parent;
#pragma warning restore CA1051

    public BaseEffect(EffectData config, Vector3 pos, Vector3 rot, SceneTransform? parent, bool flag)
    {
        lock (s_uidLock)
        {
            UID = ++s_lastUid;
        }
        Config = config;
        m_pos = pos;
        m_rot = rot;
        m_parent = parent;
        Flag = flag;
        _ = Start();
    }

    public int UID { get; }

    public EffectData Config { get; }

    /// <summary>Clear when the effect was created with order −9999.</summary>
    public bool Flag { get; }

    public SceneObject? EffectObject { get; private set; }

    public string? SortingLayerName { get; private set; }

    public int SortingOrder { get; private set; }

    /// <summary>Keeps the layer and order and applies them to the canvases under the effect's object, now or once it exists.</summary>
    public void SetOrder(string sortingLayerName, int order)
    {
        SortingLayerName = sortingLayerName;
        SortingOrder = order;
        if (EffectObject is not null)
        {
            ApplyOrder();
        }
    }

    internal static void ResetUids() => s_lastUid = 0;

    private async Task Start()
    {
        try
        {
            EffectObject = await GameFrameEntry.GetModule<AssetbundleModule>().LoadPrefab(Config.res);
        }
        catch (GameFrameworkException e)
        {
            CLog.Error("特效[" + Config.id + "]加载失败：" + e.Message);
            return;
        }
        EffectObject.Transform.SetParent(m_parent, keepWorldPlacement: false);
        EffectObject.Transform.LocalPosition = m_pos;
        EffectObject.Transform.LocalEulerAngles = m_rot;
        if (SortingLayerName is not null)
        {
            ApplyOrder();
        }
    }

    private void ApplyOrder()
    {
        foreach (var canvas in EffectObject!.GetComponentsInChildren<UiCanvas>(true))
        {
            canvas.SortingLayerName = SortingLayerName!;
            canvas.SortingOrder += SortingOrder;
        }
    }
}
