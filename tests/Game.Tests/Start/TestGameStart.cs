namespace GameFramework.Tests.Start;

/// <summary>A game start component that logs each hook; it loads the configuration and enters play unless held.</summary>
public sealed class TestGameStart : IGameStart
{
    public bool HoldPatching { get; set; }

    public ResourcesInfo? Config { get; private set; }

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
        CLog.Log("hook InitConfig");
        InitConfigOver();
    }

    public override void StartGame()
    {
        CLog.Log("hook StartGame");
        GameStartEntry.EnterGame = true;
    }

    public override void SetLayerCollisionMatrix() => CLog.Log("hook SetLayerCollisionMatrix");

    public override void MnieGameProjectSetting() => CLog.Log("hook MnieGameProjectSetting");

    public override void RegisterProcedure() => CLog.Log("hook RegisterProcedure");

    public override void RegisterLogicCtr() => CLog.Log("hook RegisterLogicCtr");
}
