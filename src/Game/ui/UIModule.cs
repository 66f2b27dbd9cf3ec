namespace GameFramework;

/// <summary>Screens opened by class name on the layer nodes.</summary>
public sealed class UIModule : GameFrameModule
{
    public override int Priority => ModulePriority.UIModule;

    public override void Init() => CompleteInit();

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown() => IsInitialized = false;
}
