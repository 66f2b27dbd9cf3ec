namespace GameFramework;

/// <summary>Fetches the enciphered domain table's bytes: over https, unless a test registers one serving them from memory.</summary>
internal interface IDomainTableFetcher
{
    Task<byte[]> Fetch(string location);
}
