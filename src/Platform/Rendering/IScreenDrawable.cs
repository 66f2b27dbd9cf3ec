namespace Platform.Rendering;

/// <summary>A component drawn in the 2D overlay pass, after the world.</summary>
public interface IScreenDrawable
{
    void Draw(IScreenPainter painter);
}
