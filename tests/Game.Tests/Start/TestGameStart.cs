using Platform.NativeSdk;

namespace GameFramework.Tests.Start;

/// <summary>
/// A game start component that logs each hook; it loads the configuration and enters play unless held. It notes
/// the native SDK calls made before its configuration and start hooks, and whether audio was up for them.
/// </summary>
public sealed class TestGameStart : IGameStart
{
    public bool HoldPatching { get; set; }

    public ResourcesInfo? Config { get; private set; }

    public List<string> SdkCallsAtInitConfig { get; } = new();

    public List<string> SdkCallsAtStartGame { get; } = new();

    public bool AudioUpAtRegisterLogicCtr { get; private set; }

    public bool AudioUpAtStartGame { get; private set; }

    public int ReportsAtStartGame { get; private set; }

    public override void InitPatchManager()
    {
        CLog.Log("hook InitPatchManager");
        if (!HoldPatching)
        {
            LoadingUIShow();
        }
    }

    public override void InitConfig(ResourcesInfo? info)
    {
        Config = info;
        ConfigRead.configRes = info;
        SdkCallsAtInitConfig.AddRange(NativeSdkStandIn.Calls.Select(c => c.Method));
        CLog.Log("hook InitConfig");
        InitConfigOver();
    }

    public override void StartGame()
    {
        CLog.Log("hook StartGame");
        SdkCallsAtStartGame.AddRange(NativeSdkStandIn.Calls.Select(c => c.Method));
        AudioUpAtStartGame = AudioManager.Instance.IsInit;
        ReportsAtStartGame = ReportManager.Instance.SentEvents.Count;
        GameStartEntry.EnterGame = true;
    }

    public override void SetLayerCollisionMatrix() => CLog.Log("hook SetLayerCollisionMatrix");

    public override void MnieGameProjectSetting() => CLog.Log("hook MnieGameProjectSetting");

    public override void RegisterProcedure() => CLog.Log("hook RegisterProcedure");

    public override void RegisterLogicCtr()
    {
        CLog.Log("hook RegisterLogicCtr");
        AudioUpAtRegisterLogicCtr = AudioManager.Instance.IsInit;
    }
}
