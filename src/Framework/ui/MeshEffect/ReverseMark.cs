using Platform.UI;

namespace GameFramework;

/// <summary>An image that inverts masking: inside enclosing masks it shows only where they are not.</summary>
public sealed class ReverseMark : UiImage
{
    /// <summary>The ordinary masked test with the comparison turned round; outside any mask, or a mask itself, it draws plainly.</summary>
    public override StencilState GetStencilForRendering(int maskDepth)
    {
        if (!Maskable || maskDepth <= 0 || GetComponent<UiStencilMask>() is { IsActiveAndEnabled: true })
        {
            return StencilState.None;
        }
        var bits = (1 << maskDepth) - 1;
        return new StencilState(bits, StencilComparison.NotEqual, StencilOperation.Keep, bits, 0);
    }
}
