namespace GameFramework;

/// <summary>How a node plays several sounds.</summary>
public enum AudioCompositeType
{
    Parallel = 1,
    Sequence = 2,
    Single = 3,
}
