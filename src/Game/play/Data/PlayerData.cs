namespace Proj_Pelloway;

/// <summary>The saved prop unlocks and guides seen. Field order is the stored JSON order.</summary>
public sealed class PlayerData
{
    public bool IsUnlockDBItem;
    public bool IsUnlockFZItem;
    public bool IsUnlockKRItem;
    public bool GuideKR;
    public bool GuideFZ;
    public bool GuideDB;
    public bool showDragDownGuide;
}
