using Platform.Bundles;
using Platform.Diagnostics;

namespace Platform.Animation;

/// <summary>A named set of tracks played together; it lasts until its last keyframe.</summary>
public sealed class AnimationClip : IEngineObject
{
    public AnimationClip(string name, params ClipTrack[] tracks)
    {
        Name = name;
        Tracks = tracks;
        Length = tracks.Length == 0 ? 0f : tracks.Max(t => t.EndTime);
        ObjectRegistry.Track(this);
    }

    public long RuntimeMemorySize => BundleAsset.SmallObjectSize;

    public string Name { get; }

    public IReadOnlyList<ClipTrack> Tracks { get; }

    public float Length { get; }
}
