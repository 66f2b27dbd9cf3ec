using Platform.Scene;
using Platform.UI;

namespace Platform.Rendering;

/// <summary>
/// A see-through drawing for effects: drawn after a camera's meshes, in the order of its sorting layer (the
/// shared <see cref="SortingLayers"/>), then its order inside the layer, then farther first.
/// </summary>
public abstract class SortedRenderer : Component
{
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingLayerId
    {
        get => SortingLayers.IdOf(SortingLayerName);
        set => SortingLayerName = SortingLayers.NameOf(value);
    }

    /// <summary>Higher orders draw later, over lower ones of the same layer.</summary>
    public int SortingOrder { get; set; }

    public int SortingLayerIndex => SortingLayers.IndexOf(SortingLayerName);
}
