using Platform.Rendering;

namespace Proj_Pelloway.UI.Guide;

/// <summary>A hole the mask's material leaves clear.</summary>
public interface IHoleShape
{
    void SetMaterial(Material? material);

    void DigHole();
}
