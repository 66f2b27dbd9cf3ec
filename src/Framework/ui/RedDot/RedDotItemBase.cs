using Platform.Scene;

namespace GameFramework;

/// <summary>
/// A badge on a UI element: lists the red-dot types it stands for and shows or hides itself as the module asks.
/// Its first check always refreshes it; later notifications only when the answer changes.
/// </summary>
public abstract class RedDotItemBase : Component
{
#pragma warning disable CA1051 // derived badges fill these, as the module reads them
    protected internal int[] redDotTypes = [];

    protected internal bool lastShow;
#pragma warning restore CA1051

    /// <summary>Fills <see cref="redDotTypes"/>.</summary>
    protected abstract void SaveRedDotTyoes();

    protected internal abstract void RefreshRedDot(bool show);

    public void CheckRedDot()
    {
        var show = Module.IsAnyShown(redDotTypes, null);
        RefreshRedDot(show);
        lastShow = show;
    }

    protected override void OnCreated()
    {
        SaveRedDotTyoes();
        Module.Register(redDotTypes, this);
    }

    protected override void OnStart() => CheckRedDot();

    protected override void OnDestroyed() => GameFrameEntry.HaveModule<RedDotModule>()?.Unregister(this);

    private static RedDotModule Module => GameFrameEntry.GetModule<RedDotModule>();
}
