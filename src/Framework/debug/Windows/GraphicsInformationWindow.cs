/*
 * Supplies the rows that describe the graphics device and its capabilities. ReadRows reads the
 * device facts once per enumeration and turns them into rows lazily, as DrawRows of the base class
 * asks for them. Values that are names, numbers or enums go through DebuggerValue or are passed on
 * as text, while yes-or-no capabilities go through the local Flag function, which asks the same
 * facts object. The order of the yield statements is the order on screen.
 */
using Platform.Diagnostics;

namespace GameFramework.Debugger;

/// <summary>The graphics device and what our drawing layer can use of it.</summary>
public sealed class GraphicsInformationWindow : InformationWindowBase
{
    protected override string Title => "<b>Graphics Information</b>";

    /// <summary>"Shader Model 4.5" for 45.</summary>
    public static string FormatShaderLevel(int shaderLevel) =>
        Utility.Text.Format("Shader Model {0}.{1}", DebuggerValue.Of(shaderLevel / 10), DebuggerValue.Of(shaderLevel % 10));

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        // Read once at the start of an enumeration and captured by Flag below, so plain rows and
        // capability rows come from the same object.
        var gpu = DeviceFacts.Graphics.Read();
        // Builds a "True" or "False" row by asking gpu.Has for one capability. A new yes-or-no
        // capability needs just one more yield line, provided GraphicsCapability has a member for
        // it.
        DebuggerRow Flag(string title, GraphicsCapability capability) => new(title, DebuggerValue.Of(gpu.Has(capability)));
        yield return new("Device ID", DebuggerValue.Of(gpu.DeviceId));
        yield return new("Device Name", gpu.DeviceName);
        yield return new("Device Vendor ID", DebuggerValue.Of(gpu.DeviceVendorId));
        yield return new("Device Vendor", gpu.DeviceVendor);
        yield return new("Device Type", DebuggerValue.Of(gpu.DeviceType));
        yield return new("Device Version", gpu.DeviceVersion);
        // The number is taken as megabytes already and only gets the unit appended: 2048 becomes
        // "2048 MB", with no division.
        yield return new("Memory Size", DebuggerValue.Megabytes(gpu.MemorySize));
        yield return Flag("Multi Threaded", GraphicsCapability.MultiThreaded);
        // Integer division by ten gives the major digit and the remainder the minor one, so 50 is
        // shown as "Shader Model 5.0" and 35 as "Shader Model 3.5".
        yield return new("Shader Level", FormatShaderLevel(gpu.ShaderLevel));
        yield return new("Global Maximum LOD", DebuggerValue.Of(gpu.GlobalMaximumLod));
        yield return new("Global Render Pipeline", gpu.GlobalRenderPipeline);
        yield return new("Active Tier", DebuggerValue.Of(gpu.ActiveTier));
        yield return new("Active Color Gamut", DebuggerValue.Of(gpu.ActiveColorGamut));
        yield return Flag("Preserve Frame Buffer Alpha", GraphicsCapability.PreserveFramebufferAlpha);
        yield return new("NPOT Support", DebuggerValue.Of(gpu.NpotSupport));
        yield return new("Max Texture Size", DebuggerValue.Of(gpu.MaxTextureSize));
        yield return new("Supported Render Target Count", DebuggerValue.Of(gpu.SupportedRenderTargetCount));
        yield return new("Copy Texture Support", DebuggerValue.Of(gpu.CopyTextureSupport));
        yield return Flag("Uses Reversed ZBuffer", GraphicsCapability.UsesReversedZBuffer);
        yield return new("Max Cubemap Size", DebuggerValue.Of(gpu.MaxCubemapSize));
        yield return Flag("Graphics UV Starts At Top", GraphicsCapability.UvStartsAtTop);
        // Goes through Flag like its neighbours, so the row shows "True" or "False" and not an
        // alignment in bytes.
        yield return Flag("Min Constant Buffer Offset Alignment", GraphicsCapability.MinConstantBufferOffsetAlignment);
        yield return Flag("Has Hidden Surface Removal On GPU", GraphicsCapability.HiddenSurfaceRemovalOnGpu);
        yield return Flag("Has Dynamic Uniform Array Indexing In Fragment Shaders", GraphicsCapability.DynamicUniformArrayIndexingInFragmentShaders);
        yield return Flag("Has Mip Max Level", GraphicsCapability.MipMaxLevel);
        yield return Flag("Supports Sparse Textures", GraphicsCapability.SparseTextures);
        yield return Flag("Supports 3D Textures", GraphicsCapability.Textures3D);
        yield return Flag("Supports Shadows", GraphicsCapability.Shadows);
        yield return Flag("Supports Raw Shadow Depth Sampling", GraphicsCapability.RawShadowDepthSampling);
        yield return Flag("Supports Compute Shader", GraphicsCapability.ComputeShaders);
        yield return Flag("Supports Instancing", GraphicsCapability.Instancing);
        yield return Flag("Supports 2D Array Textures", GraphicsCapability.Textures2DArray);
        yield return Flag("Supports Motion Vectors", GraphicsCapability.MotionVectors);
        yield return Flag("Supports Cubemap Array Textures", GraphicsCapability.CubemapArrayTextures);
        yield return Flag("Supports 3D Render Textures", GraphicsCapability.RenderTextures3D);
        // Read from a property of its own instead of through Flag; the property's type picks the
        // DebuggerValue overload that formats it. The multisampled textures row further down works
        // the same way.
        yield return new("Supports Texture Wrap Mirror Once", DebuggerValue.Of(gpu.SupportsTextureWrapMirrorOnce));
        yield return Flag("Supports Graphics Fence", GraphicsCapability.GraphicsFence);
        yield return Flag("Supports Async Compute", GraphicsCapability.AsyncCompute);
        yield return new("Supports Multisampled Textures", DebuggerValue.Of(gpu.SupportsMultisampledTextures));
        yield return Flag("Supports Async GPU Readback", GraphicsCapability.AsyncGpuReadback);
        yield return Flag("Supports 32bits Index Buffer", GraphicsCapability.IndexBuffer32Bits);
        yield return Flag("Supports Hardware Quad Topology", GraphicsCapability.HardwareQuadTopology);
        yield return Flag("Supports Mip Streaming", GraphicsCapability.MipStreaming);
        yield return Flag("Supports Multisample Auto Resolve", GraphicsCapability.MultisampleAutoResolve);
        yield return Flag("Supports Separated Render Targets Blend", GraphicsCapability.SeparatedRenderTargetsBlend);
        yield return Flag("Supports Set Constant Buffer", GraphicsCapability.SetConstantBuffer);
    }
}
