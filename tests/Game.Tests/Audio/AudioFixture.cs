using GameFramework.Tests.Support;
using GameFramework.Tests.BundleModule;
using Platform.Bundles;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Audio;

/// <summary>
/// The audio system on the silent backend of a headless host: clip bundles of silent WAVs, the asset-bundle and
/// time modules running, the wall clock moving with the frames, and a parent object for the actions' sources.
/// </summary>
public abstract class AudioFixture : AssetbundleModuleFixture
{
    private static readonly DateTime s_wallStart = new(2026, 3, 1, 12, 0, 0);

    protected AudioFixture()
    {
        TimeModule.ResetStaticState();
        UserDataPrefs.OnInit();
        FakeWallClock.Use(() => s_wallStart + TimeSpan.FromSeconds(EngineTime.RealTimeSinceStartup));
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<TimeModule>(), null);
        InitModule();
        Parent = new SceneObject("Node");
    }

    protected SceneObject Parent { get; }

    protected List<int> Started { get; } = new();

    protected List<int> Ended { get; } = new();

    public override void Dispose()
    {
        base.Dispose();
        TimeModule.ResetStaticState();
    }

    protected static AudioData Row(int id, AudioActionType type, string resPath, int endTime = 0, float vol = 0f) =>
        new() { id = id, Ptype = (int)type, Atype = 1, ResPath = resPath, EndTime = endTime, Vol = vol };

    /// <summary>A bundle holding a silent clip of that length, under the name the path gives.</summary>
    protected void WriteClip(string resPath, double seconds) =>
        WriteBundle(AudioUtils.BundleName(resPath), (AudioUtils.AssetName(resPath), BundleAssetKind.AudioClip, SilentAudioTests.Tone(seconds).Bytes));

    /// <summary>An action of the type for the sound, recording its callbacks, started inside a frame.</summary>
    protected AudioActionBase Play(AudioActionType type, int audioId)
    {
        AudioActionBase action = type switch
        {
            AudioActionType.Once => new AudioOnceAction(Parent, audioId, Started.Add, Ended.Add),
            AudioActionType.Loop => new AudioLoopAction(Parent, audioId, Started.Add, Ended.Add),
            AudioActionType.Fade => new AudioFadeAction(Parent, audioId, Started.Add, Ended.Add),
            _ => new AudioLoopFadeAction(Parent, audioId, Started.Add, Ended.Add),
        };
        InFrame(action.Play);
        return action;
    }

    /// <summary>Runs frames until the action's source plays.</summary>
    protected void RunUntilPlaying(AudioActionBase action) => RunUntil(action.IsPlaying);

    protected void RunSeconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / Host.FrameTime));

    /// <summary>Per-frame handles and volume listeners, to tell that an action left none behind.</summary>
    protected static (int Handles, int Listeners) Registrations() =>
        (UpdateManager.Instance.HandleList.Count, MsgDispatcher.ListenerCount(GlobalEventType.GlobalVolumeChange));
}
