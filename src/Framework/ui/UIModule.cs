using Platform.Scene;

namespace GameFramework;

/// <summary>Screens opened by class name on the layer nodes.</summary>
public sealed class UIModule : GameFrameModule
{
    public const string CanvasTag = "GFUICanvas";

    private readonly List<SceneObject> _openForms = new();

    public override int Priority => ModulePriority.UIModule;

    /// <summary>The open screens, oldest first.</summary>
    public IReadOnlyList<SceneObject> OpenForms => _openForms;

    public override void Init() => CompleteInit();

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown() => IsInitialized = false;

    /// <summary>Closes every open screen at once, last opened first, and empties the table.</summary>
    public void CloseAllNow()
    {
        for (var i = _openForms.Count - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(_openForms[i]);
        }
        _openForms.Clear();
    }

    /// <summary>Refreshes every localised widget under the canvas, hidden and inactive ones too, last found first.</summary>
    public void RefreshLang()
    {
        if (World.Current.FindWithTag(CanvasTag) is not { } canvas)
        {
            return;
        }
        var widgets = canvas.GetComponentsInChildren<IUILang>(includeInactive: true);
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            widgets[i].Refresh();
        }
    }

    /// <summary>Puts an opened screen in the table.</summary>
    internal void AddOpenForm(SceneObject form) => _openForms.Add(form);
}
