using Platform.UI;

namespace Proj_Pelloway.UI.Guide;

/// <summary>What one forced guide shows: the target, the hole round it, the mask's alpha and the two callbacks.</summary>
public struct ForceGuideData
{
    public UiRect? targetRect { get; set; }

    public IHoleShape? holeShape { get; set; }

    public float maskAphaValue { get; set; }

    /// <summary>Run on a tap on the hand.</summary>
    public Action? ClickGuideTar { get; set; }

    /// <summary>Run once with the hand button's rectangle when the window takes the data.</summary>
    public Action<UiRect>? SetClickCallBackArea { get; set; }
}
