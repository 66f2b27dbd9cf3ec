namespace GameFramework;

/// <summary>An entry of a weighted draw; negative weights count as 0.</summary>
public class RandomObject
{
    public int Weight { get; set; }
}
