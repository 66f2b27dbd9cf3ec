namespace Platform.Scene;

public sealed partial class SceneObject
{
    private int _layer = SceneLayers.Default;

    /// <summary>Layer index, 0 to 31; new objects are on "Default".</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < SceneLayers.Count
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer index runs from 0 to 31.");
    }

    public string LayerName
    {
        get => SceneLayers.NameOf(_layer);
        set => Layer = SceneLayers.IndexOf(value) is var index and >= 0
            ? index
            : throw new ArgumentException($"There is no layer named '{value}'.", nameof(value));
    }

    /// <summary>Puts this object and its whole subtree, inactive parts included, on a layer.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
        {
            child.Owner.SetLayerRecursively(layer);
        }
    }
}
