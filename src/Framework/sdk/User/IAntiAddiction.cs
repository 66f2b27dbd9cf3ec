using Platform.Rendering;
using Platform.Scene;

namespace GameFramework;

/// <summary>The minor-protection banner the user facade drives; the game supplies it as a built-in template.</summary>
public interface IAntiAddiction
{
    /// <summary>Places the banner under <paramref name="parent"/> across <paramref name="area"/>, at its top or bottom.</summary>
    void InitAntiAddiction(SceneTransform parent, RectangleF area, bool top, float offsetY);

    /// <summary>Shows the banner in the colour (an HTML colour; empty for white) with the text (empty for the advice).</summary>
    void ShowAntiAddiction(string colour, string text);

    void CloseAntiAddiction();
}
