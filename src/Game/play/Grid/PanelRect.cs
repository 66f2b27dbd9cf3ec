using Platform.Rendering;

namespace Proj_Pelloway;

/// <summary>The world x/z rectangle of one floor cell (X, Z).</summary>
public sealed class PanelRect
{
    public RectangleF m_Rect;
    public int X;
    public int Z;

    public bool Contains(float worldX, float worldZ) =>
        worldX >= m_Rect.X && worldX < m_Rect.Right && worldZ >= m_Rect.Y && worldZ < m_Rect.Top;
}
