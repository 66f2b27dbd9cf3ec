namespace Platform.Rendering;

/// <summary>Any mesh drawn as an effect: with its material's colour and texture, in sorted order, without writing depth.</summary>
public sealed class SortedMeshRenderer : SortedRenderer
{
    public Mesh? Mesh { get; set; }

    public Material? SharedMaterial { get; set; }
}
