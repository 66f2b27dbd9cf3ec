using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI.Events;

namespace Proj_Pelloway.Showcase;

/// <summary>Swaps a model's colour on each click through its collider, and counts the clicks.</summary>
public sealed class ModelTapColour : Component, IModelClickReceiver
{
    public Rgba First { get; set; } = Rgba.FromBytes(240, 190, 60);

    public Rgba Second { get; set; } = Rgba.FromBytes(70, 200, 110);

    public int Clicks { get; private set; }

    public void ModelClicked(PointerEventData data)
    {
        Clicks++;
        if (SceneObject.GetComponent<MeshRenderer>()?.SharedMaterial is { } material)
        {
            material.Colour = Clicks % 2 == 0 ? First : Second;
        }
    }
}
