/*
 * Names sprite atlases by constant; PublickBg holds "PublickBK", so search for both spellings.
 */
namespace GameFramework;

/// <summary>The framework's atlas names.</summary>
public static class UIAtlas
{
    public const string PublickIcon = "PublickIcon";
    public const string PublickBg = "PublickBK";
    public const string ItemIcon = "ItemIcon";
}
