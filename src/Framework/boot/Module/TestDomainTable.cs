namespace GameFramework;

/// <summary>The test-domain table the persistent framework object loads.</summary>
[Provides(typeof(ITestDomains))]
internal sealed class TestDomainTable : ITestDomains
{
    public void Load() => GameFrameWorkMono.LoadDomainConfig();

    public string Lookup(string gameKey, DType dType, string bizKey) => GameFrameWorkMono.GetDomainValue(gameKey, dType, bizKey);
}
