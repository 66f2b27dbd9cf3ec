using GameFramework;

namespace Proj_Pelloway;

/// <summary>A manager that only traces its life; it shows the pool and the cloud save working.</summary>
[ModelRegister("Proj_Pelloway", true)]
public sealed class TestDataManager : DataManagerBase
{
    public override void OnInit()
    {
        CLog.Log("TestDataManager->OnInit");
        CLog.Log("str:" + ReadLocalData());
    }

    public override void OnSave()
    {
        CLog.Log("TestDataManager->OnSave");
        SaveLocalData("TestDataManager");
    }

    public override void OnRelease() => CLog.Log("TestDataManager->OnRelease");
}
