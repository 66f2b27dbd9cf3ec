namespace GameFramework;

/// <summary>The layer nodes of the UI root, by the name of their child object; the order is the drawing order.</summary>
public enum EUINode
{
    UIMain = 0,
    UIWindow = 1,
    UIPopup = 2,
    UITip = 3,
    UIAlert = 4,
    UIStory = 5,
    UIMessage = 6,
}
