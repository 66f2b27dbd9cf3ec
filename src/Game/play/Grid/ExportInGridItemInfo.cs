namespace Proj_Pelloway;

/// <summary>A placed piece as it could be written out: id, turn and cell.</summary>
public sealed class ExportInGridItemInfo
{
    public int ItemID;
    public int Rot;
    public int InGridPosX;
    public int InGridPosY;
    public int InGridPosZ;
}
