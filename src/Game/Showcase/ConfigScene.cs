using System.Collections;
using System.Numerics;
using Platform.Hosting;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>The packaged configuration bundle: reads the shipped manifest, loads "data/config" through the
/// resources module and logs the row count of its placeholder table.</summary>
public static class ConfigScene
{
    public const string Name = "Config";

    public static void Build() => new SceneObject("Config").AddComponent<ConfigDriver>();

    /// <summary>The placeholder table's row.</summary>
    [Serializable]
    public sealed class SampleConfig : BaseConfig
    {
        public int id;
        public string name = string.Empty;
        public int value;

        public override object UniqueID => id;
    }

    public sealed class ConfigDriver : Component
    {
        private ScreenLabel _label = null!;
        private string _status = "loading data/config";

        protected override void OnCreated()
        {
            _label = SceneObject.AddComponent<ScreenLabel>();
            _label.Size = 24f;
            ShippedConfig.StartResources();
            StartRoutine(ShippedConfig.Load(OnConfigLoaded));
        }

        protected override void OnUpdate()
        {
            GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
            _label.Text = _status;
            _label.TopLeft = new Vector2(16f, ScreenInfo.Height - 32f);
        }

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
