namespace GameFramework;

/// <summary>The mini program's environment.</summary>
public enum WXEnvVersion
{
    develop = 0,
    trial = 1,
    release = 2,
}
