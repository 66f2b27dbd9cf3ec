namespace GameFramework;

public static partial class GameFrameEntry
{
    /// <summary>The resources module's update alone, for the start-up frames before the other modules run.</summary>
    public static void ResourcesModuleUpdate(float elapse, float realElapse)
    {
        if (IsStarted)
        {
            GetModule<ResourcesModule>().Update(elapse, realElapse);
        }
    }

    /// <summary>Shuts every module down, last first, then the framework services that outlive modules.</summary>
    public static void Shutdown()
    {
        ShutdownModules();
        InputManager.ShutdownExisting();
        PermissionMgr.Reset();
        ConfigRead.IsUserJsonUtility = false;
        disposableActions?.Invoke();
    }
}
