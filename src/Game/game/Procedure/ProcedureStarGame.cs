using System.Collections;
using GameFramework;
using Platform.Logging;
using Platform.Routines;
using Platform.Scene;
using Proj_Pelloway.UI.MainMenu;

namespace Proj_Pelloway.Procedure;

/// <summary>
/// The whole game: the play-time report, the debug commands, the loading screen over the "Main" scene's load,
/// then the in-level screen. "ReadyExitGame" leaves for <see cref="ProcedureExitGame"/>.
/// </summary>
public sealed class ProcedureStarGame : ProcedureBase
{
    public const string LevelModel = nameof(LevelModel);
    public const int PlayTimeStepSeconds = 30;
    public const string FirstSetUpKey = "UserFirstSetUpGame";
    public const int FirstSetUpGiftCount = 3;

    private IFsm<IProcedureManager>? _procedureOwner;
    private int _playTimeTimerId;

    /// <summary>The play-time loop timer of the running game.</summary>
    internal int PlayTimeTimerId => _playTimeTimerId;

    protected internal override void OnInit(IFsm<IProcedureManager> fsm)
    {
        base.OnInit(fsm);
        _procedureOwner = fsm;
    }

    protected internal override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        _procedureOwner = fsm;
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.ReadyExitGame, OnReadyExitGame);
        _playTimeTimerId = ModuleHelp.TimeModule.AddLoopTimer(PlayTimeStepSeconds, true, OnPlayTimeTick, true, false);
        ConfigMgr.Instance.InitChanelData();
        ReportManager.Instance.StartGameModel(LevelModel);
        MineGameMain.EnterGame = true;
        GlobalData.CheckNewDay();
        UpdateManager.Instance.StartRoutine(EnterHome());
    }

    protected internal override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        ModuleHelp.TimeModule.RemoveLoopTimer(_playTimeTimerId, OnPlayTimeRemoved);
        MsgDispatcher.RemoveEventListener(GameFramework.GlobalEventType.ReadyExitGame, OnReadyExitGame);
    }

    private static void OnPlayTimeTick(int seconds) => ReportManager.Instance.ReportGamePlayTime(seconds);

    private static void OnPlayTimeRemoved(int seconds) => ReportManager.Instance.ReportGamePlayTime(seconds);

    private void OnReadyExitGame(object?[]? args)
    {
        MsgDispatcher.SendMessage(GameFramework.GlobalEventType.MineGameExitLogic);
        if (_procedureOwner is { } owner)
        {
            ChangeState<ProcedureExitGame>(owner);
        }
    }

    private static IEnumerator EnterHome()
    {
        GameFrameEntry.EnterHomeUI();
        GiveFirstSetUpGifts();
        GameDebugCommands.Register();
        var ui = GameFrameEntry.GetModule<UIModule>();
        ui.Show<MaskRayUI>();
        EngineLog.Info("显示主UI");
        var loading = ui.Show<LoadingUI>();
        yield return new WaitUntil(() => IsSettled(ui, loading));
        World.Current.Scenes.Register(MainScene.Name, MainScene.Build);
        ResLoadHelper.LoadScene(MainScene.Name, _ => UpdateManager.Instance.StartRoutine(OnMainSceneLoaded(ui, loading)));
    }

    /// <summary>A "Main" that failed to load still goes on: the resource layer calls back after its warning.</summary>
    private static IEnumerator OnMainSceneLoaded(UIModule ui, LoadingUI? loading)
    {
        LevelContent.RegisterShipped(ItemTemplates.Load());
        var npcs = LevelControl.I.InitNPCprefabs();
        yield return new WaitUntil(() => npcs.IsCompleted);
        // A loading screen that failed or went never fills its bar; the start does not wait for it.
        yield return new WaitUntil(() => loading is not { SliderFinished: false } || !IsOpen(ui, loading) || !SceneObject.IsAlive(loading.sceneObject));
        ui.Close<LoadingUI>();
        ui.Show<MainUI>();
    }

    /// <summary>The first start of an install gives the three props and switches vibration on.</summary>
    private static void GiveFirstSetUpGifts()
    {
        if (UserDataPrefs.GetInt(FirstSetUpKey) != 0)
        {
            return;
        }
        UserDataPrefs.SetInt(FirstSetUpKey, 1);
        GlobalData.Vibration = 1;
        foreach (var prop in GameDebugCommands.PropIds)
        {
            Item.ItemManager.Instance?.AddItemCount(prop, FirstSetUpGiftCount);
        }
    }

    private static bool IsSettled(UIModule ui, BaseUI? screen) => screen is null || screen.IsLoadedOrDisposed || !IsOpen(ui, screen);

    private static bool IsOpen(UIModule ui, BaseUI screen) => ReferenceEquals(ui.GetUI(screen.GetType().Name), screen);
}
