using Platform.Scene;

namespace GameFramework.Debugger;

/// <summary>Starts the UI-automation agent once at start-up when the SDK says automated UI testing is on.</summary>
public static class UiAutomationInit
{
    public static void InitializeUiAutomationInit()
    {
        if (!SDKToolManager.IsUITestStatic() || NullUiAutomationAgent.IsCreated)
        {
            return;
        }
        if (GlobalData.IsReleaseVersion)
        {
            CLog.Warning("正式包不启动UI自动化代理");
            return;
        }
        var agent = new SceneObject(nameof(NullUiAutomationAgent));
        agent.KeepAcrossScenes();
        agent.AddComponent<NullUiAutomationAgent>();
    }
}
