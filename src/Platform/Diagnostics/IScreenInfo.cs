namespace Platform.Diagnostics;

/// <summary>The display and the window the game draws in.</summary>
public interface IScreenInfo
{
    ScreenFacts Read();
}
