using GameFramework.Login;
using GameFramework;
using Platform.Timing;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// One data manager saved through its enciphered file: the first run writes it, a later run reads it back and
/// its unchanged save writes nothing.
/// </summary>
public static class SaveDataScene
{
    public const string Name = "savedata";

    public static void Build() => ShowcaseDriver.Open<SaveDataDriver>("SaveData");

    /// <summary>Loads the showcase manager at start and saves it once.</summary>
    public sealed class SaveDataDriver() : ShowcaseDriver(labelSize: 32f, labelTop: 64f, stepsFramework: false)
    {
        protected override void Begin()
        {
            AppUserManager.Instance.LoginProcedure ??= new ShowcaseLogin();
            GamePath.Instance.FindMineGamePath();
            var pool = DataManagerPool.Instance;
            pool.AutoRegister = false;
            pool.OnInit();
            var manager = pool.AddModel(new ShowcaseSaveManager(), init: true);
            pool.SaveData();
            Label.Text = (manager.LoadedFromFile ? "Read back: " : "First run, saved: ") + manager.Record;
        }
    }

    /// <summary>An idle login procedure, so unchanged saves are skipped.</summary>
    private sealed class ShowcaseLogin : ILoginProcedure
    {
        public override void Init(string arg1, string arg2) { }

        public override void loginCallback(int result, string data) { }
    }

    /// <summary>Keeps the time of the first run.</summary>
    public sealed class ShowcaseSaveManager : DataManagerBase
    {
        public string Record { get; private set; } = "";

        public bool LoadedFromFile { get; private set; }

        public override void OnInit()
        {
            Record = ReadLocalData();
            LoadedFromFile = Record.Length > 0;
            if (!LoadedFromFile)
            {
                Record = "{\"firstRun\":\"" + EngineTime.Now().ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) + "\"}";
            }
        }

        public override void OnSave() => SaveLocalData(Record);

        public override void OnRelease() => Record = "";
    }
}
