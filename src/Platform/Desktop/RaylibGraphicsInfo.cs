/*
 * Reports the graphics device behind the window by querying the GL library directly for strings
 * and limits, and rlgl for the version class. Read gathers everything in one go through
 * ReadContext and keeps the result, so later calls return the same object without touching GL. The
 * first call therefore decides what is reported, and it must come after the window has made its
 * context.
 */
using System.Runtime.InteropServices;
using Platform.Diagnostics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The GL context's vendor, renderer, version and limits, read once;
/// what the drawing layer offers no API for stays off.
/// </summary>
internal sealed partial class RaylibGraphicsInfo : IGraphicsInfo
{
    private const string Library = "libGL.so.1";
    private const uint Vendor = 0x1F00;
    private const uint Renderer = 0x1F01;
    private const uint Version = 0x1F02;
    private const uint MaxTextureSize = 0x0D33;
    private const uint MaxCubeMapTextureSize = 0x851C;
    private const uint MaxDrawBuffers = 0x8824;

    // Read on the first use, on the main thread, where the context is current.
    private GraphicsFacts? _facts;

    public GraphicsFacts Read() => _facts ??= ReadContext();

    private static GraphicsFacts ReadContext()
    {
        // One value feeds both the device type and the shader level, so the two cannot disagree.
        var type = TypeOf(Rlgl.GetVersion());
        return new GraphicsFacts
        {
            DeviceName = Text(Renderer),
            DeviceVendor = Text(Vendor),
            DeviceVersion = Text(Version),
            DeviceType = type,
            ShaderLevel = GraphicsFacts.ShaderLevelOf(type),
            NpotSupport = NpotSupport.Full,
            MaxTextureSize = Integer(MaxTextureSize),
            MaxCubemapSize = Integer(MaxCubeMapTextureSize),
            SupportedRenderTargetCount = Integer(MaxDrawBuffers),
        };
    }

    private static GraphicsDeviceType TypeOf(GlVersion version) => version switch
    {
        GlVersion.OpenGl11 => GraphicsDeviceType.OpenGL11,
        GlVersion.OpenGl21 => GraphicsDeviceType.OpenGL21,
        GlVersion.OpenGl33 => GraphicsDeviceType.OpenGL33,
        GlVersion.OpenGl43 => GraphicsDeviceType.OpenGL43,
        GlVersion.OpenGlEs20 => GraphicsDeviceType.OpenGLES20,
        _ => GraphicsDeviceType.Null,
    };

    /// <summary>
    /// GL answers a failed query with a null pointer, which becomes a null string; that and an
    /// empty string both fail the length pattern and give "Unknown".
    /// </summary>
    private static string Text(uint name) => Marshal.PtrToStringUTF8(glGetString(name)) is { Length: > 0 } text ? text : "Unknown";

    private static int Integer(uint name)
    {
        // GL leaves the variable untouched when it rejects a name, so a limit the context does not
        // know is reported as 0.
        var value = 0;
        glGetIntegerv(name, ref value);
        return value;
    }

    [LibraryImport(Library)]
    private static partial nint glGetString(uint name);

    [LibraryImport(Library)]
    private static partial void glGetIntegerv(uint name, ref int value);
}
