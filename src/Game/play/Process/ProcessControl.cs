using GameFramework;
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>Which channel procedure row applies, and the pacing of interstitials between levels.</summary>
public sealed class ProcessControl : ControlBase<ProcessControl>, IControl
{
    public const int OldUserProcedureId = 1;
    public const int OldUserChannelId = -1;

    /// <summary>Levels completed before the rating prompt may show; the run's, 2 until the net config says otherwise.</summary>
    public static int NET_CompleteLevelCount
    {
        get => Counters.CompleteLevels;
        set => Counters.CompleteLevels = value;
    }

    public static int NET_StartLevelCount
    {
        get => Counters.StartLevels;
        set => Counters.StartLevels = value;
    }

    private static readonly Rgba s_green = new(0f, 1f, 0f);

    public bool ActiveUpdate { get; set; }

    public ChannelProcedureConfig? procedureConfig { get; internal set; }

    public int SDK_CompleteLevelCount { get; private set; }

    public int SDK_StartLevelCount { get; private set; }

    public float insertCoolTime { get; private set; }

    public bool isInsertCooling { get; private set; }

    public void OnInit()
    {
        ActiveUpdate = false;
        SDK_CompleteLevelCount = 0;
        SDK_StartLevelCount = 0;
        InitProcedure();
    }

    public void InitProcedure()
    {
        var platform = ProcessSdk.Current.ReleasePlatform();
        if (platform == EReleasePlatform.RPIOS && !ProcessSdk.Current.DesignModeOpen())
        {
            CLog.LogByColor(s_green, "当前为IOS开审核状态");
            procedureConfig = OldUserRow();
        }
        if (!ProcessSdk.Current.IsInstallVersion())
        {
            CLog.LogByColor(s_green, "当前为老用户");
            ProcessSdk.Current.SetAppChannelId(OldUserChannelId);
            procedureConfig = OldUserRow();
        }
        CLog.LogByColor(s_green, "当前渠道: " + platform);
    }

    public void Updata(float elapse, float realElapse)
    {
        if (!isInsertCooling)
        {
            return;
        }
        insertCoolTime += elapse;
        if (insertCoolTime >= ConfigMgr.Instance.settingConfig.InsertStartLevel)
        {
            isInsertCooling = false;
        }
    }

    /// <summary>Shows an interstitial when one is due: past level InsertStartLevel and not within the pause after the last.</summary>
    public bool ShowInsertAD()
    {
        if (isInsertCooling || ProcessSdk.Current.CurrentLevel() < ConfigMgr.Instance.settingConfig.InsertStartLevel + 1)
        {
            return false;
        }
        ProcessSdk.Current.ShowInterstitial("", true);
        isInsertCooling = true;
        insertCoolTime = 0f;
        return true;
    }

    /// <summary>Asks for a rating once the player has completed the channel's number of levels; the success screen asks instead.</summary>
    public void ShowEvaluate()
    {
        if (SDK_CompleteLevelCount >= NET_CompleteLevelCount)
        {
            AppUserManager.ShowEvaluate_M(null);
        }
    }

    /// <summary>Easy mode of the level choice; without a procedure row the game plays its normal mode.</summary>
    public bool ABProcess_IsEasyLevel()
    {
        if (procedureConfig == null)
        {
            CLog.Error("ProcessControl: no channel procedure row; easy mode off");
            return false;
        }
        return procedureConfig.IsEasyLevel == 1;
    }

    public void OnDispose()
    {
        ActiveUpdate = false;
        ResetInstance();
    }

    private static ChannelProcedureConfig? OldUserRow()
    {
        if (ConfigMgr.Instance.dicChannelProcedure.TryGetValue(OldUserProcedureId, out var row))
        {
            return row;
        }
        CLog.Error("ChannelProcedureConfig has no row " + OldUserProcedureId);
        return null;
    }

    private static NetCounters Counters => WorldServices.Current.Get<NetCounters>();

    private sealed class NetCounters
    {
        public int CompleteLevels { get; set; } = 2;

        public int StartLevels { get; set; } = 2;
    }
}
