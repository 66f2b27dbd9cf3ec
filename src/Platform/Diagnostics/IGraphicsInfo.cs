namespace Platform.Diagnostics;

/// <summary>The graphics device and what our drawing layer can use of it.</summary>
public interface IGraphicsInfo
{
    GraphicsFacts Read();
}
