namespace GameFramework;

/// <summary>The domain table: server addresses by game key, business key and domain mode.</summary>
public sealed class DomainData
{
    public List<DomainConfig> Datas = new();

    /// <summary>The address of the last row whose game and business keys match exactly; "" when none or for <see cref="DType.RD"/>.</summary>
    public string GetValue(string gameKey, DType dType, string bizKey)
    {
        var value = string.Empty;
        foreach (var row in Datas)
        {
            if (row.GN != gameKey || row.BN != bizKey)
            {
                continue;
            }
            value = dType switch
            {
                DType.RTD => row.RD ?? string.Empty,
                DType.TD => row.TD ?? string.Empty,
                _ => string.Empty,
            };
        }
        return value;
    }
}
