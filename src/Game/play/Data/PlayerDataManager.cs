/*
 * Gives callers the live player record that the base class loads and saves.
 */
using GameFramework;

namespace Proj_Pelloway;

[ModelRegister("Proj_Pelloway", true)]
public sealed class PlayerDataManager : RecordDataManager<PlayerData>
{
    public PlayerData GetPlayerData() => Record;
}
