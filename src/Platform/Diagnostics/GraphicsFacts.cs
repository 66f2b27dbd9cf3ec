namespace Platform.Diagnostics;

/// <summary>
/// One reading of the graphics device. The capabilities are what our drawing layer offers an API for, not what the
/// driver could do; without a source a reading keeps its neutral default.
/// </summary>
public sealed record GraphicsFacts
{
    public int DeviceId { get; init; }

    public string DeviceName { get; init; } = "Unknown";

    public int DeviceVendorId { get; init; }

    public string DeviceVendor { get; init; } = "Unknown";

    public GraphicsDeviceType DeviceType { get; init; } = GraphicsDeviceType.Null;

    public string DeviceVersion { get; init; } = "Unknown";

    /// <summary>MB; no portable source on Linux.</summary>
    public int MemorySize { get; init; }

    /// <summary>Shader model times ten (45 is 4.5).</summary>
    public int ShaderLevel { get; init; }

    public int GlobalMaximumLod { get; init; } = int.MaxValue;

    public string GlobalRenderPipeline { get; init; } = string.Empty;

    public GraphicsTier ActiveTier { get; init; } = GraphicsTier.Tier1;

    public ColorGamut ActiveColorGamut { get; init; } = ColorGamut.sRGB;

    public NpotSupport NpotSupport { get; init; } = NpotSupport.None;

    public int MaxTextureSize { get; init; }

    public int SupportedRenderTargetCount { get; init; }

    public CopyTextureSupport CopyTextureSupport { get; init; } = CopyTextureSupport.None;

    public int MaxCubemapSize { get; init; }

    public int SupportsTextureWrapMirrorOnce { get; init; }

    public int SupportsMultisampledTextures { get; init; }

    public IReadOnlySet<GraphicsCapability> Capabilities { get; init; } = new HashSet<GraphicsCapability>();

    public bool Has(GraphicsCapability capability) => Capabilities.Contains(capability);

    /// <summary>
    /// Our own table from the graphics interface to a shader model: desktop GL 2.1 is 3.0, 3.3 is 4.0, 4.3 (compute)
    /// is 5.0; GLES 2.0 is 2.0 and 3.0 is 3.5.
    /// </summary>
    public static int ShaderLevelOf(GraphicsDeviceType type) => type switch
    {
        GraphicsDeviceType.OpenGL21 => 30,
        GraphicsDeviceType.OpenGL33 => 40,
        GraphicsDeviceType.OpenGL43 => 50,
        GraphicsDeviceType.OpenGLES20 => 20,
        GraphicsDeviceType.OpenGLES30 => 35,
        _ => 0,
    };
}
