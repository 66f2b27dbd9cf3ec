/*
 * Sets the test a draw's stencil reference must pass against stored bits.
 */
namespace Platform.UI;

public enum StencilComparison
{
    Always,
    Equal,
    NotEqual,
}
