/*
 * Choices a QualityLevel stores; the first member of each enum is its zero value, though
 * QualityLevel starts ShadowProjection at StableFit and SkinWeights at TwoBones.
 */
namespace Platform.Diagnostics;

public enum ColorSpace
{
    Gamma,
    Linear,
}

public enum AnisotropicFiltering
{
    Disable,
    Enable,
    ForceEnable,
}

public enum ShadowmaskMode
{
    Shadowmask,
    DistanceShadowmask,
}

public enum ShadowQuality
{
    Disable,
    HardOnly,
    All,
}

public enum ShadowResolution
{
    Low,
    Medium,
    High,
    VeryHigh,
}

public enum ShadowProjection
{
    CloseFit,
    StableFit,
}

public enum SkinWeights
{
    None,
    OneBone,
    TwoBones,
    FourBones,
    Unlimited,
}
