namespace Platform.Rendering;

/// <summary>A component drawn in the 3D pass.</summary>
public interface IWorldDrawable
{
    void Draw(IWorldPainter painter);
}
