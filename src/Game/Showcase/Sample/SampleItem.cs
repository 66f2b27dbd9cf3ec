using System.Numerics;
using GameFramework;
using Platform.UI;

namespace Proj_Pelloway.Showcase.Sample;

/// <summary>One reward row of <see cref="SampleScreen"/>: a coin and its amount.</summary>
public sealed class SampleItem : BaseItem
{
    /// <summary>Canvas units from one row to the next.</summary>
    public const float RowStep = 112f;

    public void Show(int index, int reward)
    {
        if (rectNode is { } rect)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -70f - index * RowStep);
        }
        if (Get<UiText>("Label") is { } label)
        {
            label.Text = "× " + reward;
        }
    }
}
