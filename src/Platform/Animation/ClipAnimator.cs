/*
 * Moves nodes of an object's subtree by clips registered under their names. Play picks a clip,
 * finds the node of each track once and applies the pose at time zero; OnUpdate then advances the
 * clock and samples again until the clip's length is reached. CurrentClip, _nodes and _time change
 * together, as _nodes[i] is the target of the clip's track i.
 */
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace Platform.Animation;

/// <summary>Plays named clips on its object's subtree on game time; a finished clip holds its last frame.</summary>
public sealed class ClipAnimator : Component
{
    private Dictionary<string, AnimationClip> _clips = new();
    private SceneTransform?[] _nodes = [];
    private float _time;

    public AnimationClip? CurrentClip { get; private set; }

    public bool IsPlaying { get; private set; }

    public IReadOnlyCollection<string> ClipNames => _clips.Keys;

    public void AddClip(AnimationClip clip) => _clips[clip.Name] = clip;

    /// <summary>Starts a clip from its beginning and shows its first frame; false, with a warning, for an unknown name.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            EngineLog.Warning($"{SceneObject.Name} has no animation clip '{name}'.");
            return false;
        }
        CurrentClip = clip;
        // CurrentClip must be set first, because FindNode names it in its warning.
        _nodes = clip.Tracks.Select(FindNode).ToArray();
        _time = 0f;
        IsPlaying = true;
        Sample();
        return true;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>
    /// The copy gets its own dictionary, so a clip added to one animator does not appear in the
    /// other; the clip objects are shared.
    /// </summary>
    protected override void OnCopied(Component original) => _clips = new Dictionary<string, AnimationClip>(((ClipAnimator)original)._clips);

    protected override void OnUpdate()
    {
        if (!IsPlaying || CurrentClip is null)
        {
            return;
        }
        // Capped so the end is hit exactly: at 0.98 s of a 1 s clip, a 0.05 s frame gives 1, which
        // is sampled before IsPlaying turns false.
        _time = Math.Min(_time + EngineTime.DeltaTime, CurrentClip.Length);
        Sample();
        IsPlaying = _time < CurrentClip.Length;
    }

    private SceneTransform? FindNode(ClipTrack track)
    {
        var node = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
        if (node is null)
        {
            EngineLog.Warning($"Clip '{CurrentClip!.Name}' of {SceneObject.Name} drives '{track.Path}', which is not there; that track is skipped.");
        }
        return node;
    }

    private void Sample()
    {
        var tracks = CurrentClip!.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (_nodes[i] is { } node && !node.Owner.IsDestroyed)
            {
                tracks[i].Apply(node, _time);
            }
        }
    }
}
