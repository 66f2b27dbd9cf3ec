using System.Text;
using Platform.Audio;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The root of the audio system: the sound table by id, the live composite nodes by node id, the audio root that
/// every node hangs under, the one listener, the native effect paths of the one-shot clips, and the two volume
/// settings with their change message.
/// </summary>
public sealed class AudioManager
{
    public const string ConfigName = "AudioConfig";
    public const string RootName = "AudioRoot";
    public const string ListenerName = "AudioListener";
    public const int FirstNodeId = 1;
    public const int NodeIdLimit = 10000;

    private const string OnceFolder = "audio/once";

    private readonly Dictionary<int, AudioCompositeBase> _nodeDic = new();
    private readonly Dictionary<int, string> _nativePathDic = new();
    private AudioListener? _audioListener;
    private SceneObject? _audioRoot;
    private Dictionary<int, AudioData>? _audioDataDic;
    private bool _isInit;
    private string _preloadPaths = string.Empty;
    private int _lastActionGuid;

    public static AudioManager Instance => WorldServices.Current.Get(static () => new AudioManager());

    /// <summary>The sound table is loaded.</summary>
    public bool IsInit => _isInit;

    /// <summary>Every native effect path, each followed by ",".</summary>
    public string PreloadPaths => _preloadPaths;

    public SceneObject? AudioRoot => SceneObject.IsAlive(_audioRoot) ? _audioRoot : null;

    public AudioListener? Listener => AudioUtils.IsLive(_audioListener) ? _audioListener : null;

    public IReadOnlyDictionary<int, AudioCompositeBase> Nodes => _nodeDic;

    /// <summary>Loads the sound table from "AudioConfig" once; without the configuration bundle it tries again next time.</summary>
    public void InitAudioManager()
    {
        if (_isInit)
        {
            return;
        }
        if (ConfigRead.configRes is null)
        {
            CLog.Error("Audio:配置文件AB资源为null");
            return;
        }
        CLog.AudioLog("Audio:设置音频数据");
        LoadTable(ConfigRead.ReadConfigList<AudioData>(ConfigName) ?? []);
    }

    /// <summary>Loads the sound table from the given rows once.</summary>
    public void InitAudioManager(List<AudioData> rows)
    {
        if (!_isInit)
        {
            LoadTable(rows);
        }
    }

    /// <summary>The row of the id; null before the table is loaded or for an id it lacks.</summary>
    public AudioData? GetAudioData(int id) => _audioDataDic?.GetValueOrDefault(id);

    /// <summary>The native effect path of the sound, or the empty string.</summary>
    public string GetAndroidAudioID(int id) => _nativePathDic.GetValueOrDefault(id) ?? string.Empty;

    /// <summary>A new node under the parent (the audio root when none), under an id no live node has; null for an unknown type.</summary>
    public AudioCompositeBase? CreateNode(AudioCompositeType type, SceneObject? parent = null)
    {
        if (!SceneObject.IsAlive(_audioRoot))
        {
            EngineLog.Info("m_AudioRoot是空 播放音频");
            CreateRoot();
            MoveAudioListen(AudioMode.A2D);
        }
        var id = AudioUtils.RandomId(FirstNodeId, NodeIdLimit, _nodeDic.Keys.ToList());
        var owner = SceneObject.IsAlive(parent) ? parent! : _audioRoot!;
        AudioCompositeBase? node = type switch
        {
            AudioCompositeType.Single => new AudioSingle(owner, id, "single_" + Decimal(id)),
            AudioCompositeType.Sequence => new AudioSequence(owner, id, "sequence_" + Decimal(id)),
            AudioCompositeType.Parallel => new AudioParallel(owner, id, "parallel_" + Decimal(id)),
            _ => null,
        };
        if (node is not null)
        {
            _nodeDic[id] = node;
        }
        return node;
    }

    /// <summary>Stops the node of every voice type and forgets it; an unknown id does nothing.</summary>
    public void DestroyNode(int nodeId)
    {
        if (_nodeDic.Remove(nodeId, out var node))
        {
            node.Stop(0);
        }
    }

    /// <summary>Stops and forgets every node and drops the sound table, so it can be loaded again.</summary>
    public void ClearNode()
    {
        var nodes = _nodeDic.Values.ToList();
        _nodeDic.Clear();
        foreach (var node in nodes)
        {
            node.Stop(0);
        }
        _audioDataDic = null;
        _isInit = false;
    }

    /// <summary>Makes sure the listener exists; for flat sound it hangs under the UI camera, where there is one.</summary>
    public void MoveAudioListen(AudioMode mode)
    {
        var camera = FindUICamera();
        if (!AudioUtils.IsLive(_audioListener))
        {
            _audioListener = new SceneObject(ListenerName).AddComponent<AudioListener>();
        }
        if (mode == AudioMode.A2D && camera is not null)
        {
            _audioListener!.Transform.SetParent(camera.Transform, keepWorldPlacement: true);
        }
    }

    /// <summary>Stores the setting of the type (nothing for another type) and announces the change in every case.</summary>
    public void SetMusicGameVolume(VoiceType type, float volume)
    {
        switch (type)
        {
            case VoiceType.Sound:
                GlobalData.SoundGameVolume = volume;
                break;
            case VoiceType.Music:
                GlobalData.MusicGameVolume = volume;
                break;
        }
        MsgDispatcher.SendMessage(GlobalEventType.GlobalVolumeChange, type, volume);
    }

    /// <summary>Both settings to the same volume.</summary>
    public void SetGameVolume(float volume)
    {
        SetMusicGameVolume(VoiceType.Music, volume);
        SetMusicGameVolume(VoiceType.Sound, volume);
    }

    /// <summary>Ends the native player, stops every node, removes the root and the listener (a later node makes them again)
    /// and drops the UI audio manager.</summary>
    public void Destroy()
    {
        Provided.Get<INativeSound>().End();
        ClearNode();
        if (SceneObject.IsAlive(_audioRoot))
        {
            SceneObject.Destroy(_audioRoot!);
        }
        _audioRoot = null;
        if (AudioUtils.IsLive(_audioListener))
        {
            SceneObject.Destroy(_audioListener!.SceneObject);
        }
        _audioListener = null;
        UIAudioManager.Destroy();
    }

    /// <summary>A new identity for an audio action, unique in this run.</summary>
    internal int NextActionGuid() => ++_lastActionGuid;

    private void LoadTable(IEnumerable<AudioData?> rows)
    {
        _audioDataDic = new Dictionary<int, AudioData>();
        ConfigRead.AddRows(_audioDataDic, rows, "音效表");
        _isInit = true;
        PreloadNativeEffects();
    }

    /// <summary>Gives the native effect player the paths of every clip under an "audio/once" folder.</summary>
    private void PreloadNativeEffects()
    {
        EngineLog.Info("开始预加载音频");
        var paths = new StringBuilder();
        foreach (var row in _audioDataDic!.Values)
        {
            if (NativePath(row.ResPath) is not { } path)
            {
                continue;
            }
            CLog.AudioLog("SDK加载音频路径：" + path);
            paths.Append(path).Append(',');
            _nativePathDic[row.id] = path;
        }
        _preloadPaths = paths.ToString();
        Provided.Get<INativeSound>().Preload(_preloadPaths);
        if (!SceneObject.IsAlive(_audioRoot))
        {
            CreateRoot();
        }
        MoveAudioListen(AudioMode.A2D);
    }

    /// <summary>
    /// Platform folder, game keyword, the lower-cased folders and the file name as written; a patched file's local
    /// path instead. Null for a clip outside "audio/once" or a path that is refused.
    /// </summary>
    private static string? NativePath(string resPath)
    {
        var lower = resPath.ToLowerInvariant();
        if (!lower.Contains(OnceFolder, StringComparison.Ordinal) || !AudioUtils.IsSafePath(resPath))
        {
            return null;
        }
        var cut = resPath.LastIndexOf('/');
        var file = resPath[(cut + 1)..];
        var folder = lower[..(cut + 1)];
        var record = AssetBundleManager.BundleServices?.GetRawAssetInfo(folder + file);
        if (record is { IsInAPP: false })
        {
            return record.LocalPath;
        }
        return AppSetting.PlatformName + "/" + KeywordEncryption.GetValue(AppSetting.MineGameName) + "/" + folder + file;
    }

    private void CreateRoot()
    {
        _audioRoot = new SceneObject(RootName);
        _audioRoot.KeepAcrossScenes();
    }

    private static string Decimal(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The screen module's camera, when the module runs and found one.</summary>
    private static SceneObject? FindUICamera() => GameFrameEntry.HaveModule<UIModule>()?.UICamera?.SceneObject;
}
