using System.Globalization;
using GameFramework;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway.Showcase;

/// <summary>The game's sounds from the packaged bundles: each clip of "AudioConfig" played once as an action, one after
/// another, with its name and play position on screen and its start and end in the log.</summary>
public static class AudioScene
{
    public const string Name = "audio";

    /// <summary>The sounds in the order they play.</summary>
    public static readonly int[] SoundIds =
        [AudioDefine.click, AudioDefine.Naqi, AudioDefine.TanHui, AudioDefine.PuInCar, AudioDefine.Success, AudioDefine.CarOut];

    public static void Build() => ShowcaseDriver.Open<AudioDriver>("Audio");

    public sealed class AudioDriver() : ShowcaseDriver(labelSize: 20f, labelTop: 32f, stepsFramework: true)
    {
        private readonly List<string> _played = new();
        private AudioOnceAction? _current;
        private SceneObject? _node;
        private string _status = "loading data/config";
        private string _position = string.Empty;
        private int _next;

        protected override void Begin()
        {
            EngineLog.Info("Audio backend: " + SceneObject.World.Audio.Name);
            ShippedConfig.StartResources();
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<AssetbundleModule>(), null);
            StartRoutine(ShippedConfig.Load(OnConfigLoaded));
        }

        protected override void Refresh()
        {
            _position = Position() ?? _position;
            Label.Text = _status + "\n" + _position + "\n\n" + string.Join("\n", _played);
        }

        private void OnConfigLoaded(ResourcesInfo? info)
        {
            ConfigRead.configRes = info;
            ConfigRead.IsUserJsonUtility = true;
            AudioManager.Instance.InitAudioManager();
            _node = AudioManager.Instance.CreateNode(AudioCompositeType.Parallel)?.NodeObject;
            _status = "backend: " + SceneObject.World.Audio.Name;
            PlayNext();
        }

        private void PlayNext()
        {
            if (_next >= SoundIds.Length)
            {
                _current = null;
                _status = "all " + SoundIds.Length + " sounds played";
                CLog.AudioLog(_status);
                return;
            }
            var id = SoundIds[_next++];
            _current = new AudioOnceAction(_node, id, _ => CLog.AudioLog("音效开始 " + Describe(id)), _ => OnPlayed(id));
            _current.Play();
        }

        private void OnPlayed(int id)
        {
            CLog.AudioLog("音效结束 " + Describe(id));
            _played.Add(string.Create(CultureInfo.InvariantCulture, $"{_position}  ended {EngineTime.UnscaledTime:0.00} s"));
            PlayNext();
        }

        /// <summary>The clip, source and play position while a source plays; null otherwise.</summary>
        private string? Position()
        {
            var source = _current?.GetAudioSource();
            return source is not { IsPlaying: true } ? null : string.Create(CultureInfo.InvariantCulture,
                $"{source.Clip?.Name} ({source.Name})  {source.Time:0.00} / {source.ClipLength:0.00} s");
        }

        /// <summary>The sound's id and clip, and when that happened on the engine's clock.</summary>
        private static string Describe(int id) => string.Create(CultureInfo.InvariantCulture,
            $"{id} {AudioUtils.AssetName(AudioManager.Instance.GetAudioData(id)?.ResPath ?? "?")} at {EngineTime.UnscaledTime:0.00} s");
    }
}
