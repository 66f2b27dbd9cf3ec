namespace GameFramework;

/// <summary>The stock open and close animations of a screen; <see cref="Customize"/> runs the screen's own.</summary>
public enum EUIAnim
{
    None = 0,
    FadeIn = 1,
    FadeOut = 2,
    ScaleIn = 3,
    ScaleOut = 4,
    Customize = 5,
}
