using GameFramework;

namespace ItemModule;

/// <summary>A product as an entry of a weighted store draw.</summary>
public sealed class GameProductWeight : RandomObject
{
    public GameProductConfig config;

    public GameProductWeight(GameProductConfig config, int weight)
    {
        this.config = config;
        Weight = weight;
    }
}
