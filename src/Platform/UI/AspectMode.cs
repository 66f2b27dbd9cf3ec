/*
 * Choices for deriving a size from an aspect ratio, or none.
 */
namespace Platform.UI;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    EnvelopeParent,
}
