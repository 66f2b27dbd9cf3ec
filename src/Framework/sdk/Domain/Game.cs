namespace GameFramework;

/// <summary>One game's service endpoints, one per business.</summary>
public sealed class Game
{
    public string? game_key;
    public List<Domains> domains = new();

    /// <summary>One business's endpoint.</summary>
    public sealed class Domains
    {
        public string biz = string.Empty;
        public string domain = string.Empty;
        public int port;
        public string protocol = string.Empty;
    }
}
