/*
 * Carries the game's settings, read as a single object rather than a keyed table; ConfigMgr uses a
 * new one, all zeros, when the read gives null.
 */
using GameFramework;

namespace Proj_Pelloway;

[Serializable]
public sealed class SettingConfig : BaseConfig
{
    public int AllMusic_PlayWaitTime;
    public int BaseBlockScore;
    public int DBUnlockLevel;
    public int FZUnlockLevel;
    public int KRUnlockLevel;
    public int InsertStartLevel;
    public float InsertInterval;
    public int StarLevelRewardLevel;
    public int EvalateLevel;

    public override object UniqueID => AllMusic_PlayWaitTime;
}
