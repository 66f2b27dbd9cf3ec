namespace Proj_Pelloway;

/// <summary>Where a piece was when the finger touched it, so a drop on the same cell stays silent.</summary>
public sealed class TouchBeginItemInfo
{
    public bool InGrid;
    public CellPos InGridPos;
}
