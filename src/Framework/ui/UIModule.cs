using Platform.Scene;

namespace GameFramework;

/// <summary>Screens opened by class name on the layer nodes.</summary>
public sealed class UIModule : GameFrameModule
{
    private readonly List<SceneObject> m_OpenForms = new();

    public override int Priority => ModulePriority.UIModule;

    /// <summary>The open screens, oldest first.</summary>
    public IReadOnlyList<SceneObject> OpenForms => m_OpenForms;

    public override void Init() => CompleteInit();

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown() => IsInitialized = false;

    /// <summary>Closes every open screen at once, last opened first, and empties the table.</summary>
    public void CloseAllNow()
    {
        for (var i = m_OpenForms.Count - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(m_OpenForms[i]);
        }
        m_OpenForms.Clear();
    }

    /// <summary>Puts an opened screen in the table.</summary>
    internal void AddOpenForm(SceneObject form) => m_OpenForms.Add(form);
}
