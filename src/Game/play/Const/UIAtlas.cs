/*
 * Keeps two UI name strings in one place; MainUIPanel's text differs from its own name.
 */
namespace Proj_Pelloway;

public static class UIAtlas
{
    public const string MainUIPanel = "MainUI_New";
    public const string ShopUIPanel = "ShopUI";
}
