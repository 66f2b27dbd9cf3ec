namespace GameFramework;

/// <summary>Whether the UI lies under a screen point (pixels, bottom-left origin); a test registers one to script it.</summary>
public interface IUiHitTest
{
    bool IsOverUI(float x, float y);
}
