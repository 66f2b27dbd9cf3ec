namespace Platform.Scene;

/// <summary>A set of layers, one bit per layer index.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask Everything = new(~0);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static LayerMask FromNames(params string[] names)
    {
        var bits = 0;
        foreach (var name in names)
        {
            var index = SceneLayers.IndexOf(name);
            if (index >= 0)
            {
                bits |= 1 << index;
            }
        }
        return new LayerMask(bits);
    }

    public static LayerMask Of(int layer) => new(1 << layer);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Bits;

    public static implicit operator LayerMask(int bits) => new(bits);
}
