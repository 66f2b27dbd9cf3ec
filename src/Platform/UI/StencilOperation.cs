/*
 * Sets whether a draw leaves stencil bits alone or writes its reference.
 */
namespace Platform.UI;

public enum StencilOperation
{
    Keep,
    Replace,
}
