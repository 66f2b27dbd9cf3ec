/*
 * Value sets for GraphicsFacts, which describes one graphics device. Most members are
 * alternatives, CopyTextureSupport is a bit mask, and GraphicsCapability members are collected in
 * a set where absence means the capability is not offered.
 */
namespace Platform.Diagnostics;

/// <summary>
/// GraphicsFacts.ShaderLevelOf maps these to shader levels; Null and OpenGL11 have no entry there
/// and give 0, as a new member would until one is added.
/// </summary>
public enum GraphicsDeviceType
{
    Null,
    OpenGL11,
    OpenGL21,
    OpenGL33,
    OpenGL43,
    OpenGLES20,
    OpenGLES30,
}

public enum GraphicsTier
{
    Tier1,
    Tier2,
    Tier3,
}

#pragma warning disable IDE1006 // colour-space names keep their usual spelling
public enum ColorGamut
{
    sRGB,
    Rec709,
    Rec2020,
    DisplayP3,
}
#pragma warning restore IDE1006

public enum NpotSupport
{
    None,
    Restricted,
    Full,
}

/// <summary>
/// Each member is its own power of two so that values combine: TextureToRT with RTToTexture is 8 +
/// 16 = 24.
/// </summary>
[Flags]
public enum CopyTextureSupport
{
    None = 0,
    Basic = 1,
    Copy3D = 2,
    DifferentTypes = 4,
    TextureToRT = 8,
    RTToTexture = 16,
}

/// <summary>The yes-or-no rows of the graphics page, in its order.</summary>
public enum GraphicsCapability
{
    MultiThreaded,
    PreserveFramebufferAlpha,
    UsesReversedZBuffer,
    UvStartsAtTop,
    MinConstantBufferOffsetAlignment,
    HiddenSurfaceRemovalOnGpu,
    DynamicUniformArrayIndexingInFragmentShaders,
    MipMaxLevel,
    SparseTextures,
    Textures3D,
    Shadows,
    RawShadowDepthSampling,
    ComputeShaders,
    Instancing,
    Textures2DArray,
    MotionVectors,
    CubemapArrayTextures,
    RenderTextures3D,
    GraphicsFence,
    AsyncCompute,
    AsyncGpuReadback,
    IndexBuffer32Bits,
    HardwareQuadTopology,
    MipStreaming,
    MultisampleAutoResolve,
    SeparatedRenderTargetsBlend,
    SetConstantBuffer,
}
