using System.Collections;
using GameFramework;
using Platform.Logging;

namespace Proj_Pelloway.Showcase;

/// <summary>The packaged configuration bundle: reads the shipped manifest, loads "data/config" through the
/// resources module and logs the row count of its placeholder table.</summary>
public static class ConfigScene
{
    public const string Name = "config";

    public static void Build() => ShowcaseDriver.Open<ConfigDriver>("Config");

    /// <summary>The placeholder table's row.</summary>
    [Serializable]
    public sealed class SampleConfig : BaseConfig
    {
        public int id;
        public string name = string.Empty;
        public int value;

        public override object UniqueID => id;
    }

    public sealed class ConfigDriver() : ShowcaseDriver(labelSize: 24f, labelTop: 32f, stepsFramework: true)
    {
        private string _status = "loading data/config";

        protected override void Begin()
        {
            ShippedConfig.StartResources();
            StartRoutine(ShippedConfig.Load(OnConfigLoaded));
        }

        protected override void Refresh() => Label.Text = _status;

        private void OnConfigLoaded(ResourcesInfo? info)
        {
            ConfigRead.configRes = info;
            var rows = new Dictionary<object, SampleConfig>();
            ConfigRead.readConfig(rows);
            _status = "配置表[" + nameof(SampleConfig) + "]行数=" + rows.Count;
            EngineLog.Info(_status);
        }
    }
}
