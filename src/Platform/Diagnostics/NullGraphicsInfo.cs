namespace Platform.Diagnostics;

/// <summary>A run without a window has no graphics device.</summary>
public sealed class NullGraphicsInfo : IGraphicsInfo
{
    private static readonly GraphicsFacts s_none = new() { DeviceName = "Null device", DeviceVendor = "Null device", DeviceVersion = "Null device" };

    public GraphicsFacts Read() => s_none;
}
