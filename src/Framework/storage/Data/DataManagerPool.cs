using Platform.Scene;
using System.Reflection;
using Platform.Files;
using Platform.Logging;

namespace GameFramework;

/// <summary>
/// The data managers of the running mini-game, by class in order of registration: created from their
/// <see cref="ModelRegister"/> marks, saved together, fed with server data; saving can be switched off.
/// </summary>
public sealed class DataManagerPool
{
    private Dictionary<Type, DataManagerBase>? _models;

    public static DataManagerPool Instance => WorldServices.Current.Get(static () => new DataManagerPool());

    /// <summary>Whether <see cref="OnInit"/> creates the managers of the running game; off in the fast start mode.</summary>
    public bool AutoRegister { get; set; } = true;

    /// <summary>The save switch; it covers the preference store too, so nothing is written during a login.</summary>
    public static bool IsSaveDisabled => SaveSwitch.Current.IsDisabled;

    public static void SetSaveDisabled(bool disabled)
    {
        EngineLog.Warning(disabled ? "禁用数据全局存储" : "激活数据全局存储");
        SaveSwitch.Current.IsDisabled = disabled;
    }

    public void OnInit()
    {
        SaveSwitch.Current.IsDisabled = false;
        _models = new Dictionary<Type, DataManagerBase>();
        if (AutoRegister)
        {
            RegisterGameManagers();
        }
        CLog.GameModelLog("初始化DataManagerPool完成");
    }

    public void SaveData()
    {
        if (IsSaveDisabled)
        {
            CLog.Warning("数据存储功能被禁用了");
            return;
        }
        if (_models == null)
        {
            return;
        }
        foreach (var model in _models.Values)
        {
            try
            {
                model.OnSave();
            }
            catch (Exception e)
            {
                EngineLog.Error("保存数据[" + model.DataKey + "]时发生异常=" + e);
            }
        }
    }

    public void OnRelease()
    {
        SaveSwitch.Current.IsDisabled = false;
        SaveData();
        if (_models == null)
        {
            return;
        }
        foreach (var model in _models.Values)
        {
            model.OnRelease();
        }
        _models.Clear();
    }

    public DataManagerBase? GetModel(Type? type)
    {
        if (type == null)
        {
            CLog.Error("类型为null");
            return null;
        }
        if (_models != null && _models.TryGetValue(type, out var model))
        {
            return model;
        }
        CLog.Warning("未找到[" + type.FullName + "]数据管理器");
        return null;
    }

    public T? GetModel<T>() where T : DataManagerBase => GetModel(typeof(T)) as T;

    public T AddModel<T>(T model, bool init) where T : DataManagerBase
    {
        _models ??= new Dictionary<Type, DataManagerBase>();
        var type = model.GetType();
        if (_models.ContainsKey(type))
        {
            CLog.Error("已添加过数据管理器:" + model);
            return model;
        }
        if (type.GetCustomAttribute<ModelRegister>() is { } mark)
        {
            model.AutoSyn = mark.AutoSyn;
        }
        _models.Add(type, model);
        if (init)
        {
            model.OnInit();
        }
        return model;
    }

    /// <summary>Re-saves the listed managers for the cloud queue only: no local file, no version raised.</summary>
    public void UploadAccountData(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            var model = FindByKey(key);
            if (model == null)
            {
                continue;
            }
            CLog.GameModelLog("Login:账号数据同步 ------需要上传数据[" + key + "]");
            model.WriteLocal = false;
            try
            {
                model.OnSave();
            }
            finally
            {
                model.WriteLocal = true;
            }
        }
    }

    public void OnServerDataReceived(string key, string text)
    {
        CLog.GameModelLog("接收到服务器回传数据Key[" + key + "] Info[" + TextSummary.Of(text) + "]");
        if (_models == null)
        {
            return;
        }
        foreach (var model in _models.Values)
        {
            if (model.DataKey == key)
            {
                try
                {
                    model.ApplyServerData(text);
                }
                catch (Exception e)
                {
                    EngineLog.Error("数据管理器[" + key + "]无法使用服务器数据，保留本地数据：" + e.Message);
                }
            }
        }
    }

    /// <summary>The managers by class, in order of registration; none before <see cref="OnInit"/>.</summary>
    public IReadOnlyDictionary<Type, DataManagerBase>? GetAllModels() => _models;

    private void RegisterGameManagers()
    {
        var gameName = AppSetting.MineGameName;
        foreach (var type in WorldServices.Current.Get<IDataManagerTypes>(static () => new GameAssemblyTypes()).Candidates())
        {
            if (type.IsAbstract || !typeof(DataManagerBase).IsAssignableFrom(type)
                || type.GetCustomAttribute<ModelRegister>() is not { } mark || mark.GameName != gameName)
            {
                continue;
            }
            if (StartManager(type, mark) is { } model)
            {
                _models![type] = model;
            }
        }
    }

    /// <summary>
    /// Makes and initialises one manager under its own guard. A manager whose data it cannot take has its file
    /// kept aside and starts again from the backup, then from its defaults, so the others and the start go on;
    /// one that fails even from its defaults is logged and left out.
    /// </summary>
    private static DataManagerBase? StartManager(Type type, ModelRegister mark)
    {
        for (var attempt = 0; ; attempt++)
        {
            var model = (DataManagerBase)Activator.CreateInstance(type)!;
            model.AutoSyn = mark.AutoSyn;
            try
            {
                model.OnInit();
                return model;
            }
            catch (Exception e)
            {
                EngineLog.Error("数据管理器[" + model.DataKey + "]初始化失败：" + e);
                if (LocalFileCrypto.LocalDataPath(model.DataKey, model.AutoSyn) is not { } path || !SetAsideUnusable(path, attempt))
                {
                    EngineLog.Error("数据管理器[" + model.DataKey + "]无法使用，已跳过");
                    return null;
                }
            }
        }
    }

    /// <summary>Keeps aside the save (first failure) or its backup (second), whichever the next try would read; false when neither is left.</summary>
    private static bool SetAsideUnusable(string path, int attempt)
    {
        var file = attempt == 0 && File.Exists(path) ? path : SaveFileBackup.BackupPath(path);
        return attempt < 2 && File.Exists(file) && DamagedFiles.MoveAside(file) is not null;
    }

    private DataManagerBase? FindByKey(string key) => _models?.Values.FirstOrDefault(model => model.DataKey == key);

    private sealed class GameAssemblyTypes : IDataManagerTypes
    {
        public IEnumerable<Type> Candidates() =>
            Utility.AssemblyUtility.LoadGameAssembly()?.GetExportedTypes().OrderBy(type => type.MetadataToken) ?? Enumerable.Empty<Type>();
    }
}
