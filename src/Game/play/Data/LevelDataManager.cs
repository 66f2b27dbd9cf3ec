/*
 * Exposes the level progress record and saves it when the level is advanced or set.
 */
using GameFramework;

namespace Proj_Pelloway;

[ModelRegister("Proj_Pelloway", true)]
public sealed class LevelDataManager : RecordDataManager<LevelData>
{
    public int CurrentLevel => Record.CurrentLevel;

    /// <summary>Kept until the next save; setting it writes nothing.</summary>
    public bool IsEvaluate
    {
        get => Record.IsEvaluate;
        set => Record.IsEvaluate = value;
    }

    /// <summary>
    /// Hands out the live record, so a caller's edits go out with the next save.
    /// </summary>
    public LevelData GetLevelData() => Record;

    public void SetNextLevel()
    {
        Record.CurrentLevel++;
        OnSave();
    }

    public void GMSkipLevel(int level)
    {
        Record.CurrentLevel = level;
        OnSave();
    }
}
