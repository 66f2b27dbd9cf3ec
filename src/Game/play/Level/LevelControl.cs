using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Routines;
using Platform.Scene;
using Platform.Threading;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI.MainMenu;

namespace Proj_Pelloway;

/// <summary>
/// One level of play: which fitment and truck colour, the score and stars, the pass rule and the success
/// sequence. There is no fail state.
/// </summary>
public sealed class LevelControl : ControlBase<LevelControl>, IControl
{
    public const string BoxPath = LevelLoader.BoxPath;

    private const int EasyLevelMaxRewardGold = 150;
    private const float SuccessScreenDelaySeconds = 0.6f;
    private const float CarOutDoorSeconds = 0.6f;
    private const float CarOutDriveSeconds = 1.4f;

    /// <summary>The tray's count labels show this long after the doors open.</summary>
    public const float NumsShowDelaySeconds = LevelLoader.NumsShowDelaySeconds;

    /// <summary>The longest a level load waits for its grouped loads before it gives up.</summary>
    public const float ResWaitSeconds = LevelLoader.ResWaitSeconds;

    private readonly LevelLoader _loader;
    private bool _disableOperateUI;
    private bool _successRunning;

    public LevelControl() => _loader = new LevelLoader(this);

    public bool ActiveUpdate { get; set; }

    /// <summary>Locks the level's input; the touch cover follows it.</summary>
    public bool DisableOperateUI
    {
        get => _disableOperateUI;
        set
        {
            _disableOperateUI = value;
            if (value)
            {
                MaskRayUI.Show();
            }
            else
            {
                MaskRayUI.Hide();
            }
        }
    }

    /// <summary>The normal customer figures by table id, made inactive once by <see cref="InitNPCprefabs"/>.</summary>
    public Dictionary<int, SceneObject> NPCPrefabs { get; private set; } = new();

    public Dictionary<int, SceneObject> VIPNPCPrefabs { get; private set; } = new();

    /// <summary>The piece templates the level loads have brought, kept for the controller's life.</summary>
    public ItemTemplates itemTemplates { get; } = new();

    /// <summary>First star, second star, pass.</summary>
    public int[] StarScores { get; } = new int[3];

    public LevelDataManager? levelDataManager { get; private set; }

    public GridEntity? gridEntity { get; private set; }

    public MoveControl? moveControl { get; private set; }

    public bool InitGameFinished { get; private set; }

    public FitmentConfig? CurLevelConfig { get; private set; }

    public int CurLevelItemCount { get; private set; }

    public int CurLevelGold { get; private set; }

    public int randomLevelId { get; private set; }

    public int LevelScore { get; private set; }

    public int placedItemCount { get; private set; }

    public bool isRandomVIP { get; set; }

    public bool ClaimLevelReward1 { get; set; }

    public bool ClaimLevelReward2 { get; set; }

    /// <summary>The number of tray pieces of the level.</summary>
    public int AllBlockCount { get; private set; }

    public int CarCapacityBlockCount { get; set; }

    public string curCarSkin { get; private set; } = string.Empty;

    /// <summary>The current truck's skin and body.</summary>
    public CarSkinChange? CarSkin { get; private set; }

    public int curStarLevel { get; private set; }

    public bool isLoading => _loader.IsLoading;

    /// <summary>The saved level number; 1 before the data is there.</summary>
    public int CurrentLevel => levelDataManager?.CurrentLevel ?? 1;

    /// <summary>The player has been asked to rate the app; kept with the level data.</summary>
    public bool IsEvaluate
    {
        get => levelDataManager?.IsEvaluate ?? false;
        set
        {
            if (levelDataManager != null)
            {
                levelDataManager.IsEvaluate = value;
            }
        }
    }

    private static ConfigMgr Config => ConfigMgr.Instance;

    public void OnInit() => levelDataManager = DataManagerPool.Instance.GetModel<LevelDataManager>();

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => ResetInstance();

    /// <summary>Hands over the scene's hold and tray once, then chooses a truck colour.</summary>
    public void InitGameEntities(GridEntity grid, MoveControl? move)
    {
        gridEntity = grid;
        moveControl = move;
        grid.SceneObject.SetActive(true);
        InitGameFinished = true;
        RandomCarSkin();
    }

    public void StartGame(ItemTemplates templates)
    {
        PrepareGame();
        LoadHold(templates);
    }

    /// <summary>The start button's call: the chosen customer's level loads with the templates of the last start.</summary>
    public void StartGame() => _ = StartGameAsync(_loader.TemplateSource ?? ItemTemplates.Load());

    /// <summary>Starts the saved level with its content brought by the grouped loads.</summary>
    public Task StartGameAsync(ItemTemplates source)
    {
        PrepareGame();
        return LoadLevelAsync(source);
    }

    /// <summary>Starts the level chosen for the saved level number again with the templates of the last start.</summary>
    public Task StartGameAsync() => StartGameAsync(_loader.TemplateSource ?? itemTemplates);

    /// <summary>
    /// The level load: the fitment's piece templates, the box, the fixed pieces' templates and the truck through
    /// one grouped load, then the truck colour's materials; then the hold and tray are set up, the truck drives in,
    /// and after it the doors open and touches reach the tray. A second call while one runs is ignored; any failure
    /// ends the load with an error and leaves the level loadable again with input released.
    /// </summary>
    public Task LoadLevelAsync(ItemTemplates source) => MainThread.Run(() => _loader.LoadAsync(source));

    /// <summary>The main asset a level load brought for the path; none when the path was not loaded or failed.</summary>
    public Platform.Bundles.BundleAsset? GetResByPath(string path) => _loader.GetResByPath(path);

    /// <summary>Loads every customer figure once and keeps an inactive copy of each, VIPs apart.</summary>
    public async Task InitNPCprefabs() => (NPCPrefabs, VIPNPCPrefabs) = await _loader.LoadFigures();

    public SceneObject? GetNPCPrefab(int id) => FindFigure(NPCPrefabs, id);

    public SceneObject? GetVIPNPCPrefab(int id) => FindFigure(VIPNPCPrefabs, id);

    /// <summary>
    /// Plays the same fitment in the same colour again from the start, through the same load as a start: the hold
    /// and touches close, the truck drives in again and the fixed pieces show. Ignored while a level loads.
    /// </summary>
    public Task ReStartLevel()
    {
        if (isLoading)
        {
            return Task.CompletedTask;
        }
        ResetScore();
        if (gridEntity != null)
        {
            gridEntity.DisValidate();
        }
        if (moveControl != null)
        {
            moveControl.DisValidate();
        }
        return LoadLevelAsync(_loader.TemplateSource ?? itemTemplates);
    }

    public void StartNextLevel()
    {
        ResetScore();
        isRandomVIP = false;
        RandomCarSkin();
    }

    /// <summary>Chooses the fitment and fills the hold with its fixed pieces and the tray with its pieces.</summary>
    public List<ItemEntity> LoadLevel(ItemTemplates templates)
    {
        RandomLevelId(out _);
        return LoadHold(templates);
    }

    public void AddScore(int score, Vector2 screenPos)
    {
        if (LevelScore == 0)
        {
            MsgDispatcher.SendMessage(GlobalEventType.FirstAddScore, true);
        }
        LevelScore += score;
        placedItemCount++;
        MsgDispatcher.SendMessage(GlobalEventType.ScoreChange, score, screenPos);
    }

    public void ReduceScore(int score)
    {
        LevelScore = Math.Max(LevelScore - score, 0);
        placedItemCount--;
        MsgDispatcher.SendMessage(GlobalEventType.ScoreChange);
    }

    public int UpdateStarLevel()
    {
        var s = LevelScore;
        curStarLevel = s < StarScores[0] ? 0 : s < StarScores[1] ? 1 : s < StarScores[2] ? 2 : 3;
        return curStarLevel;
    }

    /// <summary>The score as a share of the pass score; a zero pass score counts as passed.</summary>
    public float GetPercentageScore() => GetStarLevelPercentageScore(LevelScore);

    public float GetStarLevelPercentageScore(float score) => StarScores[2] <= 0 ? 1f : Math.Min(score / StarScores[2], 1f);

    public float GetPercentageCanPassLevel() => GetStarLevelPercentageScore(CurLevelConfig?.SuccessScore ?? 0);

    /// <summary>Passes the level when every tray piece is placed or the pass score is reached.</summary>
    public void CheckFull()
    {
        if (placedItemCount >= AllBlockCount || UpdateStarLevel() == 3)
        {
            LevelSuccess(3);
        }
    }

    /// <summary>
    /// The success sequence: lock input, close the hold, save the next level, drive off, then the success screen.
    /// A second call while one runs does nothing, so a level is never counted twice.
    /// </summary>
    public void LevelSuccess(int star)
    {
        if (IsScreenOpen<SuccessUI>() || _successRunning)
        {
            return;
        }
        _successRunning = true;
        DisableOperateUI = true;
        if (gridEntity != null)
        {
            gridEntity.DisValidate();
        }
        if (moveControl != null)
        {
            moveControl.DisValidate();
        }
        ScreenShake(ShakeType.Low, 0);
        MsgDispatcher.SendMessage(GlobalEventType.LevelSuccess);
        ReportControl.Instance.Report_game_complete();
        levelDataManager?.SetNextLevel();
        // The gold the level earned (its star rewards) goes to disk with its result, so no crash keeps one without the other.
        ItemManager.Instance?.OnSave();
        CarOut(CarOutDoorSeconds, CarOutDriveSeconds);
        if (moveControl != null)
        {
            moveControl.Clear();
        }
        UpdateManager.Instance.StartRoutine(FinishSuccess(star));
    }

    /// <summary>The debug command "下一关": passes the level, then sets the saved level to the number given.</summary>
    public void GMSkipLevel(string text)
    {
        if (!int.TryParse(text, out var level))
        {
            CLog.Error("GMSkipLevel参数错误: " + text);
            return;
        }
        LevelSuccess(UpdateStarLevel());
        levelDataManager?.GMSkipLevel(level);
    }

    public void ScreenShake(ShakeType type, int milliseconds)
    {
        if (!IsOpenShake())
        {
            return;
        }
        SDKToolManager.VibrateStatic_Override(milliseconds == 0 ? PlayerConst.GetShakeTime(type) : milliseconds, (int)type);
    }

    public static bool IsOpenShake() => GlobalData.Vibration == 1;

    /// <summary>Unlocks the pack, auto-place and storage-up props in the player's record from their levels on.</summary>
    public void UpdatePropUnlock()
    {
        var level = CurrentLevel;
        var player = PlayerControl.I.GetPlayeeData();
        player.IsUnlockDBItem = level >= Config.settingConfig.DBUnlockLevel;
        player.IsUnlockFZItem = level >= Config.settingConfig.FZUnlockLevel;
        player.IsUnlockKRItem = level >= Config.settingConfig.KRUnlockLevel;
    }

    /// <summary>A VIP fitment is possible at even levels while a video can be shown.</summary>
    public bool IsCanRandomVIP() => CurrentLevel % 2 == 0 && GameHelp.isVideoReady();

    /// <summary>Chooses the level's fitment by the channel procedure, the level number and the VIP chance.</summary>
    public FitmentConfig? RandomLevelId(out bool isVIP)
    {
        isVIP = false;
        var vipAllowed = IsCanRandomVIP() && !isRandomVIP;
        var easy = ProcessControl.I.procedureConfig?.IsEasyLevel == 1;
        FitmentConfig? chosen;
        if (vipAllowed && Config.VIPLevelList.Count == 0)
        {
            CLog.Error("VIP关卡列表为空，改抽普通关卡");
        }
        if (vipAllowed && Config.VIPLevelList.Count > 0)
        {
            chosen = DrawVIP();
            isVIP = !easy;
        }
        else
        {
            chosen = DrawNormal(easy ? EasyCandidates() : NormalCandidates());
        }
        if (chosen != null)
        {
            UseFitment(chosen);
        }
        return chosen;
    }

    /// <summary>Another truck colour than the current one; with a single colour the current one stays.</summary>
    public void RandomCarSkin()
    {
        var candidates = Config.dicCarSkin.Values.Select(c => c.matName).Where(m => m != curCarSkin).ToList();
        if (candidates.Count == 0)
        {
            CLog.Error("没有可换的车辆颜色，保持" + curCarSkin);
            return;
        }
        curCarSkin = RandomHelper.Random(candidates);
    }

    /// <summary>Storage up: the truck body grows by a row while input waits, and the view widens.</summary>
    public void ScaleCar()
    {
        if (CarSkin != null)
        {
            CarSkin.ScaleCar();
        }
    }

    /// <summary>The doors close, the placed pieces go and the truck drives off along +z; it stays until the next level.</summary>
    public void CarOut(float doorSeconds, float driveSeconds)
    {
        if (gridEntity == null || gridEntity.CarNode is not { } carNode || carNode == null)
        {
            return;
        }
        var grid = gridEntity;
        grid.StartRoutine(TruckMotion.CarOut(carNode, doorSeconds, driveSeconds, grid.DestroyPlacedItems));
    }

    private void PrepareGame()
    {
        if (!InitGameFinished && GridEntity.Instance is { } grid)
        {
            InitGameEntities(grid, MoveControl.Instance);
        }
        // The customer choice has drawn the fitment; a start without it draws one here.
        if (CurLevelConfig == null)
        {
            RandomLevelId(out _);
        }
        UpdatePropUnlock();
        ReportControl.Instance.Report_game_start();
    }

    /// <summary>A star reward still open is claimed first, so that the two screens never stand together.</summary>
    private IEnumerator FinishSuccess(int star)
    {
        yield return new WaitForGameSeconds(SuccessScreenDelaySeconds);
        yield return new WaitUntil(static () => !IsScreenOpen<RewardUI>());
        if (!IsScreenOpen<SuccessUI>())
        {
            ProcessControl.I.ShowInsertAD();
            CLog.UILog("打开SuccessUI 星级" + star);
            GameFrameEntry.GetModule<UIModule>().Show<SuccessUI>(star);
        }
        DisableOperateUI = false;
        ClaimLevelReward1 = ClaimLevelReward2 = false;
        _successRunning = false;
    }

    /// <summary>The screen is between the start of its open and the start of its close.</summary>
    public static bool IsScreenOpen<T>() where T : BaseUI => GameFrameEntry.HaveModule<UIModule>()?.GetUI<T>() != null;

    private void ResetScore()
    {
        LevelScore = 0;
        placedItemCount = 0;
        curStarLevel = 0;
    }

    private FitmentConfig DrawVIP()
    {
        var chosen = RandomHelper.Random(Config.VIPLevelList);
        CurLevelGold = chosen.VIPGold;
        isRandomVIP = true;
        MsgDispatcher.SendMessage(GlobalEventType.SetVIPStartByAD, true);
        return chosen;
    }

    private FitmentConfig? DrawNormal(List<FitmentConfig> candidates)
    {
        if (candidates.Count == 0)
        {
            CLog.Error("没有可选的关卡配置");
            return null;
        }
        var chosen = RandomHelper.Random(candidates);
        CurLevelGold = chosen.rewardGold;
        MsgDispatcher.SendMessage(GlobalEventType.SetVIPStartByAD, false);
        return chosen;
    }

    /// <summary>Easy mode never repeats the previous fitment; below level 3 it keeps to the small rewards when it can.</summary>
    private List<FitmentConfig> EasyCandidates()
    {
        var others = Config.dicFitment.Values.Where(f => f.id != randomLevelId).ToList();
        if (others.Count == 0)
        {
            others = Config.dicFitment.Values.ToList();
        }
        if (CurrentLevel >= 3)
        {
            return others;
        }
        var small = others.Where(f => f.rewardGold < EasyLevelMaxRewardGold).ToList();
        if (small.Count == 0)
        {
            CLog.Error("简单模式没有奖励小于" + EasyLevelMaxRewardGold + "的关卡，改用全部关卡");
            return others;
        }
        return small;
    }

    /// <summary>The scripted fitments of the current level (channel C has its own script), else every fitment.</summary>
    private List<FitmentConfig> NormalCandidates()
    {
        var level = CurrentLevel;
        var scripted = GameHelp.GetAppChanneType() == GameHelp.AppChanneType.C
            ? Config.dicLevelC.TryGetValue(level, out var c) ? c.LevelIs : null
            : Config.dicLevel.TryGetValue(level, out var n) ? n.LevelIs : null;
        if (scripted is { Length: > 0 })
        {
            var rows = scripted.Select(Config.GetFitment).OfType<FitmentConfig>().ToList();
            if (rows.Count > 0)
            {
                return rows;
            }
            CLog.Error("关卡[" + level + "]配置的布局不存在");
        }
        return Config.dicFitment.Values.ToList();
    }

    private void UseFitment(FitmentConfig fitment)
    {
        CurLevelConfig = fitment;
        randomLevelId = fitment.id;
        CurLevelItemCount = AllBlockCount = fitment.FitmentItems.Length;
        CarCapacityBlockCount = fitment.Length * fitment.Width * fitment.Height;
        StarScores[0] = fitment.star1_score;
        StarScores[1] = fitment.star2_score;
        StarScores[2] = fitment.SuccessScore;
    }

    /// <summary>Clears the last level, sets the hold up with its truck and fixed pieces, and fills the tray.</summary>
    internal List<ItemEntity> LoadHold(ItemTemplates templates)
    {
        var grid = gridEntity;
        if (CurLevelConfig is not { } fitment || grid == null)
        {
            CLog.Error("关卡未准备好，无法加载");
            return new List<ItemEntity>();
        }
        grid.Clear();
        if (moveControl != null)
        {
            moveControl.Clear();
        }
        grid.DestroyItemEntities();
        placedItemCount = 0;
        grid.Validate(fitment, grid.CarNode != null ? CreateTruck(fitment) : null, LevelStage.DriveInSeconds, templates);
        return moveControl != null ? moveControl.FillTray(fitment, templates) : new List<ItemEntity>();
    }

    private static SceneObject? FindFigure(Dictionary<int, SceneObject> figures, int id)
    {
        if (figures.TryGetValue(id, out var figure))
        {
            return figure;
        }
        CLog.Error("顾客不存在: " + id);
        return null;
    }

    /// <summary>The fitment's truck in the level's colour.</summary>
    private SceneObject CreateTruck(FitmentConfig fitment)
    {
        var truck = TruckModels.Create(fitment.car_model, fitment.Width, fitment.Length, fitment.Height);
        CarSkin = truck.GetComponent<CarSkinChange>();
        if (CarSkin != null)
        {
            CarSkin.SetCarRender(TruckMaterials.Body(curCarSkin), TruckMaterials.Trim(curCarSkin));
        }
        return truck;
    }
}
