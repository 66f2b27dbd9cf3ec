namespace GameFramework;

/// <summary>The kinds of effect a row of "EffectConfig" names; any other value is a scene effect in no folder.</summary>
public enum EffectType
{
    Normal = 0,
    Fly = 1,
    Line = 2,
    Scene = 3,
}
