namespace GameFramework;

/// <summary>One row of the domain table: game key, business key and the addresses of each mode.</summary>
public sealed class DomainConfig
{
    public string? id;
    public string? GN;
    public string BN = "";
    public string? D;
    public string? TD;
    public string? RD;
}
