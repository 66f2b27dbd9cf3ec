namespace Platform.Tweening;

public enum RotateMode
{
    /// <summary>The shortest turn to the end rotation.</summary>
    Fast,

    /// <summary>Each Euler angle runs from its start value to the end value, so 0 to 270 turns three quarters.</summary>
    Beyond360,
}
