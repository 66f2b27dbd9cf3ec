namespace Proj_Pelloway;

/// <summary>One cell of the hold: 0 when empty, else the occupying piece's uid.</summary>
public sealed class LogicCell
{
    public int fill;

    public bool HaveFill => fill != 0;
}
