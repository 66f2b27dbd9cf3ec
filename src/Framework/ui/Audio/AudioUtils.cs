using Platform.Audio;
using Platform.Bundles;
using Platform.Scene;

namespace GameFramework;

/// <summary>Sources and clips for the audio actions. Every clip is a bundle of its own, named after its path.</summary>
public static class AudioUtils
{
    /// <summary>A new object of that name under the parent, carrying a new source; null when the parent is gone.</summary>
    public static AudioSource? CreateAudioSource(SceneObject? parent, string name)
    {
        if (!SceneObject.IsAlive(parent))
        {
            return null;
        }
        var owner = new SceneObject(name);
        owner.Transform.SetParent(parent!.Transform, keepWorldPlacement: false);
        return owner.AddComponent<AudioSource>();
    }

    /// <summary>Destroys the source's object when the source is live.</summary>
    public static void DestroyAudioSource(AudioSource? source)
    {
        if (IsLive(source))
        {
            SceneObject.Destroy(source!.SceneObject);
        }
    }

    /// <summary>The component and its object exist and are not destroyed.</summary>
    public static bool IsLive(Component? component) => component is { IsDestroyed: false } && SceneObject.IsAlive(component.SceneObject);

    /// <summary>The clip of the path from its bundle; null when the path is refused or bundle or asset is missing.</summary>
    public static async Task<SoundClip?> LoadAudioClip(string resPath)
    {
        if (!IsSafePath(resPath))
        {
            return null;
        }
        return await GameFrameEntry.GetModule<AssetbundleModule>().LoadAssetAsync<SoundClip>(BundleName(resPath), AssetName(resPath));
    }

    /// <summary>Drops one reference of the clip's bundle.</summary>
    public static void UnLoadAudioClip(string resPath)
    {
        if (IsSafePath(resPath))
        {
            AssetBundleManager.UnloadAssetBundle(BundleName(resPath));
        }
    }

    /// <summary>An integer from min up to but excluding max that is not in the list.</summary>
    public static int RandomId(int min, int max, IList<int>? used) => Utils.RandomId(min, max, used);

    /// <summary>The lower-cased path plus the bundle suffix: "Audio/Once/Click.wav" is "audio/once/click.wav.gbundle".</summary>
    public static string BundleName(string resPath) => BundleNaming.AssetBundle(resPath);

    /// <summary>The file name up to its first ".": "Audio/Once/Click.wav" holds the asset "Click".</summary>
    public static string AssetName(string resPath)
    {
        var file = resPath[(resPath.LastIndexOf('/') + 1)..];
        var dot = file.IndexOf('.', StringComparison.Ordinal);
        return dot >= 0 ? file[..dot] : file;
    }

    /// <summary>Paths come from tables that patches replace: one that climbs out or is rooted is refused, logged.</summary>
    internal static bool IsSafePath(string? resPath)
    {
        var path = resPath ?? string.Empty;
        var unsafePath = path.Length == 0 || Download.DownloadPaths.LeavesRoot(path) || Path.IsPathRooted(path)
            || path.StartsWith('\\') || path.Contains(':', StringComparison.Ordinal);
        if (unsafePath)
        {
            CLog.Error("音频路径不合法，已拒绝：[" + path + "]");
        }
        return !unsafePath;
    }
}
