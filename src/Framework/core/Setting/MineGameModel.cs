/*
 * Kinds of game model selectable through AppSetting.mineGameModel; the enum's default is None.
 */
namespace GameFramework;

public enum MineGameModel
{
    None = 0,
    LevelModel = 1,
    InterminableModel = 2,
    PVPModel = 3,
    Customize = 4,
}
