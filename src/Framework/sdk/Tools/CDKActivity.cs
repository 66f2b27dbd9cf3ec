namespace GameFramework;

/// <summary>A gift-code activity the SDK's server lists.</summary>
public sealed class CDKActivity
{
    public int id;
    public string name = string.Empty;
}
