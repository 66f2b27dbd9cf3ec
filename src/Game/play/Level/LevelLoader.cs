using GameFramework;
using Platform.Routines;
using Platform.Scene;
using ResourcesLoadExtension;
using Proj_Pelloway.UI.MainMenu;

namespace Proj_Pelloway;

/// <summary>
/// Brings a level's content through grouped loads and sets the level up with it: the fitment's piece templates, the
/// box, the fixed pieces' templates and the truck, then the truck colour's materials; then the hold and tray, the
/// truck's drive in, the doors and the in-level screen. It also loads the customer figures once.
/// </summary>
public sealed class LevelLoader(LevelControl level)
{
    public const string BoxPath = "Model/ItemEntity1000";

    /// <summary>The tray's count labels show this long after the doors open.</summary>
    public const float NumsShowDelaySeconds = 0.7f;

    /// <summary>The longest a load waits for its grouped loads before it gives up.</summary>
    public const float ResWaitSeconds = 10f;

    private ResLoaderGroup? _levelResGroup;
    private ResLoaderGroup? _materialResGroup;
    private ResLoaderGroup? _npcResGroup;

    public bool IsLoading { get; private set; }

    /// <summary>The templates the last load was started with; a restart or a start without its own loads from them again.</summary>
    public ItemTemplates? TemplateSource { get; private set; }

    /// <summary>
    /// The level load; touches reach the tray once the doors have opened. A second call while one runs is ignored;
    /// any failure ends the load with an error and leaves the level loadable again with input released.
    /// </summary>
    public async Task LoadAsync(ItemTemplates source)
    {
        if (IsLoading || level.CurLevelConfig is not { } fitment)
        {
            return;
        }
        IsLoading = true;
        TemplateSource = source;
        try
        {
            if (level.moveControl != null)
            {
                level.moveControl.Props.StartLevel();
            }
            await LoadLevelRes(fitment);
            CopyLoadedTemplates(source, fitment);
            level.LoadHold(level.itemTemplates);
            await EngineAwait.GameSeconds(LevelStage.DriveInSeconds);
            if (level.gridEntity != null)
            {
                LevelStage.Show(level.gridEntity, level.moveControl);
            }
            await FinishOnScreen();
        }
        catch (Exception e)
        {
            CLog.Error("关卡加载失败: " + e.Message);
            // A group keeps waiting on a load that never ended; the next level starts fresh groups.
            _levelResGroup = _materialResGroup = null;
            MoveControl.UsingProp = false;
            MsgDispatcher.SendMessage(GlobalEventType.SetMask, false);
        }
        finally
        {
            IsLoading = false;
        }
    }

    /// <summary>The main asset a level load brought for the path; none when the path was not loaded or failed.</summary>
    public Platform.Bundles.BundleAsset? GetResByPath(string path) =>
        _levelResGroup?.GetResourcesInfo(path)?.mainObject;

    /// <summary>Loads every customer figure once and keeps an inactive copy of each, the normal ones and the VIPs apart.</summary>
    public async Task<(Dictionary<int, SceneObject> Normal, Dictionary<int, SceneObject> Vip)> LoadFigures()
    {
        var (normal, vip) = (new Dictionary<int, SceneObject>(), new Dictionary<int, SceneObject>());
        _npcResGroup = new ResLoaderGroup();
        var rows = ConfigMgr.Instance.dicNPC.Values.ToList();
        foreach (var row in rows)
        {
            AddNamedByTable(_npcResGroup, row.PrefabName, LevelContent.NpcPath);
        }
        await WaitBounded(_npcResGroup, "顾客");
        foreach (var row in rows.Where(r => GamePath.IsSafeFolderName(r.PrefabName)))
        {
            if (_npcResGroup.GetResourcesInfo(LevelContent.NpcPath(row.PrefabName))?.mainObject == null
                || CustomerFigures.Create(row.PrefabName) is not { } figure)
            {
                CLog.Error("顾客模型加载失败: " + row.PrefabName);
                continue;
            }
            figure.SetActive(false);
            (row.IsVipRole != 0 ? vip : normal)[row.id] = figure;
        }
        return (normal, vip);
    }

    /// <summary>
    /// The in-level screen takes the loaded level: its tray labels show a little after the doors open, and it is
    /// opened first when it is not (runs without the screen module, as the showcases are, skip this).
    /// </summary>
    private static async Task FinishOnScreen()
    {
        if (GameFrameEntry.HaveModule<UIModule>() is not { } ui)
        {
            return;
        }
        TimeHelper.Delay(NumsShowDelaySeconds, () => ui.GetUI<MainUI>()?.Nums?.SetActive(true));
        var screen = ui.GetUI<MainUI>() ?? ui.Show<MainUI>();
        if (screen == null)
        {
            return;
        }
        await screen.Await();
        if (screen.IsInstance && !screen.IsDisposed)
        {
            await screen.OnLevelLoadFinish();
        }
    }

    /// <summary>The level's grouped loads; paths loaded before are not asked for again.</summary>
    private async Task LoadLevelRes(FitmentConfig fitment)
    {
        _levelResGroup ??= new ResLoaderGroup();
        _materialResGroup ??= new ResLoaderGroup();
        foreach (var id in fitment.FitmentItems)
        {
            _levelResGroup.Add(LevelContent.ItemPath(id));
        }
        _levelResGroup.Add(BoxPath);
        foreach (var text in fitment.InCarItemC)
        {
            if (FixedItemInfo.TryParse(text, out var info))
            {
                _levelResGroup.Add(LevelContent.ItemPath(info.ItemId));
            }
        }
        AddNamedByTable(_levelResGroup, fitment.car_model, LevelContent.CarPath);
        await WaitBounded(_levelResGroup, "关卡");
        AddNamedByTable(_materialResGroup, level.curCarSkin, name => LevelContent.MaterialPath(name, LevelContent.BodySuffix));
        AddNamedByTable(_materialResGroup, level.curCarSkin, name => LevelContent.MaterialPath(name, LevelContent.TrimSuffix));
        await WaitBounded(_materialResGroup, "材质");
    }

    /// <summary>The templates of the level whose loads brought something; a failed one leaves its piece out.</summary>
    private void CopyLoadedTemplates(ItemTemplates source, FitmentConfig fitment)
    {
        var ids = fitment.FitmentItems.Append(PackBox.ItemId)
            .Concat(fitment.InCarItemC.Select(FixedItemId).OfType<int>());
        foreach (var id in ids.Distinct())
        {
            if (!level.itemTemplates.Contains(id) && GetResByPath(LevelContent.ItemPath(id)) != null)
            {
                level.itemTemplates.AddFrom(source, id);
            }
        }
    }

    /// <summary>A name from a table (which a patch may bring) is a single name, never a path out of the assets.</summary>
    private static void AddNamedByTable(ResLoaderGroup group, string name, Func<string, string> path)
    {
        if (GamePath.IsSafeFolderName(name))
        {
            group.Add(path(name));
        }
        else
        {
            CLog.Error("资源名不合法，已拒绝: " + name);
        }
    }

    private static int? FixedItemId(string text)
    {
        var cut = text.IndexOf('|');
        return cut > 0 && int.TryParse(text[..cut], out var id) ? id : null;
    }

    private static async Task WaitBounded(ResLoaderGroup group, string what)
    {
        var wait = group.SetUpWaitComplete();
        var giveUp = EngineAwait.GameSeconds(ResWaitSeconds);
        if (await Task.WhenAny(wait, giveUp) != wait)
        {
            throw new TimeoutException(what + "资源加载超时");
        }
        await wait;
    }
}
