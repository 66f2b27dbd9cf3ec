namespace GameFramework;

/// <summary>The framework's test-domain table, which the SDK floor switches to in a test-domain mode.</summary>
public interface ITestDomains
{
    /// <summary>Starts loading the table in the background.</summary>
    void Load();

    /// <summary>The table's address for the game, mode and business; "" while the table is absent or has no such row.</summary>
    string Lookup(string gameKey, DType dType, string bizKey);
}
