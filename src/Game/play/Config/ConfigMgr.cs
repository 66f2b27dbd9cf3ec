/*
 * Reads the game's tables once and serves them as dictionaries and one settings object.
 * SetConfigABRes names the bundle first, then Initialize fills the dictionaries through
 * ConfigRead, and InitChanelData comes after that because it picks the VIP rows out of the loaded
 * fitments. LevelContent also looks into the fitment and item tables, so its registration needs
 * them filled.
 */
using Platform.Scene;
using GameFramework;

namespace Proj_Pelloway;

/// <summary>The game's tables from the configuration bundle, keyed by boxed id.</summary>
public sealed class ConfigMgr
{
    public static ConfigMgr Instance => WorldServices.Current.Get<ConfigMgr>();

#pragma warning disable CA2211 // the game reads the tables through these fields
    public bool IsInitialize;
    public Dictionary<object, NPCConfig> dicNPC = new();
    public Dictionary<object, LevelConfig> dicLevel = new();
    public Dictionary<object, LevelCConfig> dicLevelC = new();
    public Dictionary<object, CarSkinConfig> dicCarSkin = new();
    public Dictionary<object, ChannelConfig> dicChannel = new();
    public Dictionary<object, ChannelProcedureConfig> dicChannelProcedure = new();
    public Dictionary<object, FitmentConfig> dicFitment = new();
    public Dictionary<object, FitmentItemConfig> dicFitmentItem = new();
    public SettingConfig settingConfig = new();
    /// <summary>
    /// Stays empty until InitChanelData runs; Initialize does not fill it.
    /// </summary>
    public List<FitmentConfig> VIPLevelList = new();
#pragma warning restore CA2211

    /// <summary>The bundle every table is read from; set before <see cref="Initialize"/>.</summary>
    public static void SetConfigABRes(ResourcesInfo? bundle) => ConfigRead.configRes = bundle;

    public void Initialize()
    {
        // Set ahead of the early return, so a repeated call still switches the reader to this
        // mode.
        ConfigRead.IsUserJsonUtility = true;
        if (IsInitialize)
        {
            return;
        }
        ConfigRead.readConfigByEngineJson(dicNPC);
        ConfigRead.readConfigByEngineJson(dicLevel);
        ConfigRead.readConfigByEngineJson(dicLevelC);
        ConfigRead.readConfigByEngineJson(dicCarSkin);
        ConfigRead.readConfigByEngineJson(dicChannel);
        ConfigRead.readConfigByEngineJson(dicChannelProcedure);
        ConfigRead.readConfigByEngineJson(dicFitment);
        ConfigRead.readConfigByEngineJson(dicFitmentItem);
        // A null read falls back to a fresh object, so settingConfig is not null afterwards, only
        // full of zeros.
        settingConfig = ConfigRead.readConfigVByEngineJson<SettingConfig>() ?? new SettingConfig();
        // Raised last: if a read throws, the flag stays false and the next Initialize reads the
        // tables again.
        IsInitialize = true;
    }

    public void InitChanelData() => CollectVIPLevels();

    /// <summary>
    /// The int is boxed to match the object keys; boxed ints compare by value, so 7 finds the row
    /// stored under 7, while a long 7 would miss. An unknown id gives null.
    /// </summary>
    public FitmentConfig? GetFitment(int id) => dicFitment.TryGetValue(id, out var row) ? row : null;

    /// <summary>Appends every VIP fitment; the list is not cleared first, so a second call repeats them.</summary>
    private void CollectVIPLevels()
    {
        foreach (var fitment in dicFitment.Values)
        {
            // A price of 0 marks an ordinary fitment, which is left out.
            if (fitment.VIPGold > 0)
            {
                VIPLevelList.Add(fitment);
            }
        }
    }
}
