namespace GameFramework.Tests.Start;

/// <summary>A module that counts its updates, to see which update phase the start entry drives.</summary>
public sealed class UpdateProbeModule : GameFrameModule
{
    public int Updates { get; private set; }

    public override void Init() => CompleteInit();

    public override void Start() { }

    public override void Update(float elapse, float realElapse) => Updates++;

    public override void Shutdown() => IsInitialized = false;
}
