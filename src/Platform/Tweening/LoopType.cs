namespace Platform.Tweening;

public enum LoopType
{
    /// <summary>Every loop starts again from the start values.</summary>
    Restart,

    /// <summary>Loops run forward and back in turn.</summary>
    Yoyo,
}
