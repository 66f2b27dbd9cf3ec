namespace GameFramework;

/// <summary>A banner's place and size on the screen.</summary>
public struct Style
{
    public int left;
    public int top;
    public int width;
    public int height;
}
