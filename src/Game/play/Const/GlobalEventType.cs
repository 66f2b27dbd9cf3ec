/*
 * Holds the message names that senders pass to MsgDispatcher, so that both ends of a message share
 * one constant. Because nameof makes the text, renaming a constant changes the message with it,
 * and a literal string written elsewhere would no longer match.
 */
namespace Proj_Pelloway;

/// <summary>The game's message names; each equals its own name.</summary>
public static class GlobalEventType
{
    public const string OpenUI = nameof(OpenUI);
    public const string CloseUI = nameof(CloseUI);
    public const string GamePause = nameof(GamePause);
    public const string ScoreChange = nameof(ScoreChange);
    public const string FirstAddScore = nameof(FirstAddScore);
    public const string LevelSuccess = nameof(LevelSuccess);
    public const string ShowTip = nameof(ShowTip);
    /// <summary>
    /// Sent with a bool: CarSkinChange sends true as the truck starts to grow and false when the
    /// tween completes, or at once when there is no node to scale. Each true needs its later false.
    /// </summary>
    public const string SetMask = nameof(SetMask);
    public const string ShowDragDownGuide = nameof(ShowDragDownGuide);
    public const string MoneyChange = nameof(MoneyChange);
    public const string UpdatePackItem = nameof(UpdatePackItem);
    public const string UpdateNumItem = nameof(UpdateNumItem);
    public const string GoldenChange = nameof(GoldenChange);
    public const string RefreshItemState = nameof(RefreshItemState);
    public const string SetHomeUI = nameof(SetHomeUI);
    public const string HideItemPopUp = nameof(HideItemPopUp);
    public const string OnGameTouchEnd = nameof(OnGameTouchEnd);
    public const string OnDragItemInGrid = nameof(OnDragItemInGrid);
    public const string OnClickItemEntity = nameof(OnClickItemEntity);
    public const string OnControlItemsSlide = nameof(OnControlItemsSlide);
    public const string SetVIPStartByAD = nameof(SetVIPStartByAD);
    public const string ShowPropItemGuide = nameof(ShowPropItemGuide);
}
