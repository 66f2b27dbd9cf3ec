namespace Elsewhere.Modules;

/// <summary>A module outside the framework's namespace, which the registry refuses.</summary>
public sealed class ForeignModule : GameFramework.GameFrameModule
{
    public override void Init() { }

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown() { }
}
