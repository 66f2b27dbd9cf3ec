using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The start-up steps both start components share: the modules brought up in their fixed order, each step on the
/// previous module's callback, the per-frame drive, the save on focus loss and quit, and the release on exit.
/// What differs between the components (log texts, the pause at the UI module, the language module) they pass in.
/// </summary>
internal static class StartChain
{
    /// <summary>
    /// Initialises <see cref="VersionMondule"/>, logs its completion and goes on with <see cref="AssetbundleModule"/>.
    /// With <paramref name="stopOnUnreadyVersion"/> a version module that called back uninitialised stops the chain.
    /// </summary>
    public static void BeginWithVersion(Action<string> log, bool stopOnUnreadyVersion, Action onBundlesReady) =>
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<VersionMondule>(), () =>
        {
            if (stopOnUnreadyVersion && !CheckReady<VersionMondule>())
            {
                return;
            }
            log("VersionMondule初始化完成");
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<AssetbundleModule>(), onBundlesReady);
        });

    public static void InitializeResourcesAndUI(Action? onUIReady)
    {
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ResourcesModule>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<UIModule>(), onUIReady);
    }

    /// <summary>The modules after the UI module, in order; the procedure manager's callback ends the chain.</summary>
    public static void InitializeSecondaryModules(bool withLang, Action onProceduresReady)
    {
        if (withLang)
        {
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<LangModule>(), null);
        }
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<FsmManager>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<MineGameLogicModule>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<TimeModule>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<EffectModule>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ObjectPoolManager>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ProcedureManager>(), onProceduresReady);
    }

    /// <summary>Starts every module and finds the game's paths, once the chain has brought them all up.</summary>
    public static void StartCore(Action<string> log)
    {
        GameFrameEntry.Start();
        log("核心模块初始化完成");
        GamePath.Instance.FindMineGamePath();
    }

    public static void DriveModules(bool resourcesUpdate, bool gameUpdate)
    {
        if (resourcesUpdate)
        {
            GameFrameEntry.ResourcesModuleUpdate(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
        }
        if (gameUpdate)
        {
            GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
        }
    }

    /// <summary>Once in play, a focus change pauses or resumes the game (not over a video) and a loss saves.</summary>
    public static void OnFocusChanged(bool hasFocus, bool enterGame, Action<string> log)
    {
        log("OnApplicationFocus：" + (hasFocus ? "True" : "False"));
        if (!enterGame)
        {
            return;
        }
        if (!GlobalData.IsLookVideo)
        {
            MsgDispatcher.SendMessage(GlobalEventType.GamePause, !hasFocus);
        }
        if (!hasFocus)
        {
            SaveAll();
            log("数据存储完成");
        }
    }

    public static void SaveAll()
    {
        UserDataPrefs.OnSave();
        DataManagerPool.Instance.SaveData();
    }

    /// <summary>Destroys the start object and the update object, saves the preferences and drops every listener.</summary>
    public static void ReleaseOnExit(SceneObject startObject)
    {
        SceneObject.Destroy(startObject);
        if (SceneObject.Find(UpdateManager.ObjectName) is { } updateObject)
        {
            SceneObject.Destroy(updateObject);
        }
        UserDataPrefs.OnSave();
        MsgDispatcher.ClearEvent();
    }

    private static bool CheckReady<T>() where T : GameFrameModule
    {
        if (GameFrameEntry.GetModule<T>().IsInitialized)
        {
            return true;
        }
        CLog.Error("游戏启动失败，" + typeof(T).Name + "初始化失败");
        return false;
    }
}
