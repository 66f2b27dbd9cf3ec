/*
 * Holds one quality level as an immutable record: each setting is init-only, so a level is fixed
 * once built and switching means picking another instance. StandInQualitySettings builds its
 * levels with object initializers that name mainly what differs from the defaults here, so
 * changing a default also changes each level that does not set it. Its SetQualityLevel then reads
 * VSyncCount from the chosen level.
 */
using System.Numerics;

namespace Platform.Diagnostics;

/// <summary>The settings of one quality level. Our drawing layer applies only the vsync count; the rest are kept as stored.</summary>
public sealed record QualityLevel(string Name)
{
    public ColorSpace ActiveColorSpace { get; init; } = ColorSpace.Gamma;

    public ColorSpace DesiredColorSpace { get; init; } = ColorSpace.Gamma;

    public int MaxQueuedFrames { get; init; } = 2;

    public int PixelLightCount { get; init; }

    public int MasterTextureLimit { get; init; }

    public AnisotropicFiltering AnisotropicFiltering { get; init; } = AnisotropicFiltering.Disable;

    public int AntiAliasing { get; init; }

    public bool SoftParticles { get; init; }

    public bool SoftVegetation { get; init; }

    public bool RealtimeReflectionProbes { get; init; }

    public bool BillboardsFaceCameraPosition { get; init; }

    public float ResolutionScalingFixedDpiFactor { get; init; } = 1f;

    public bool TextureStreamingEnabled { get; init; }

    public bool TextureStreamingAddAllCameras { get; init; }

    public float TextureStreamingMemoryBudget { get; init; } = 512f;

    public int TextureStreamingRenderersPerFrame { get; init; } = 512;

    public int TextureStreamingMaxLevelReduction { get; init; } = 2;

    public int TextureStreamingMaxFileIoRequests { get; init; } = 1024;

    public ShadowmaskMode ShadowmaskMode { get; init; } = ShadowmaskMode.Shadowmask;

    public ShadowQuality ShadowQuality { get; init; } = ShadowQuality.Disable;

    public ShadowResolution ShadowResolution { get; init; } = ShadowResolution.Low;

    /// <summary>
    /// Set explicitly because the enum's zero value is CloseFit.
    /// </summary>
    public ShadowProjection ShadowProjection { get; init; } = ShadowProjection.StableFit;

    /// <summary>
    /// Low and Medium keep this default; High raises it to 40.
    /// </summary>
    public float ShadowDistance { get; init; } = 20f;

    public float ShadowNearPlaneOffset { get; init; } = 3f;

    public int ShadowCascades { get; init; } = 1;

    public float ShadowCascade2Split { get; init; } = 1f / 3f;

    public Vector3 ShadowCascade4Split { get; init; } = new(0.0667f, 0.2f, 0.4667f);

    public SkinWeights SkinWeights { get; init; } = SkinWeights.TwoBones;

    /// <summary>
    /// A count of 0, the default, makes SetQualityLevel leave the target frame rate as it was; 1
    /// gives 60 / 1 = 60 and 2 gives 30, by integer division.
    /// </summary>
    public int VSyncCount { get; init; }

    public float LodBias { get; init; } = 1f;

    public int MaximumLodLevel { get; init; }

    public int ParticleRaycastBudget { get; init; } = 64;

    public int AsyncUploadTimeSlice { get; init; } = 2;

    public int AsyncUploadBufferSize { get; init; } = 16;

    public bool AsyncUploadPersistentBuffer { get; init; } = true;
}
