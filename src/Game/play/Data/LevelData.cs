namespace Proj_Pelloway;

/// <summary>The saved level progress. Field order is the stored JSON order.</summary>
public sealed class LevelData
{
    public int CurrentLevel = 1;
    public bool IsEvaluate;
}
