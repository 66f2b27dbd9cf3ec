namespace GameFramework;

/// <summary>How one clip plays.</summary>
public enum AudioActionType
{
    Once = 1,
    Loop = 2,
    Fade = 3,
    LoopFade = 4,
}
