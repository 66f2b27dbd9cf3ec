using Platform.Scene;

namespace GameFramework;

/// <summary>Screens opened by class name on the layer nodes.</summary>
public sealed class UIModule : GameFrameModule
{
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

    /// <summary>Puts an opened screen in the table.</summary>
    internal void AddOpenForm(SceneObject form) => _openForms.Add(form);
}
