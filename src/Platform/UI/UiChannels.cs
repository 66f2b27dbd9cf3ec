namespace Platform.UI;

/// <summary>Vertex channels beyond position, colour and uv0 that a canvas passes on to its shaders.</summary>
[Flags]
public enum UiChannels
{
    None = 0,
    Uv1 = 1,
    Uv2 = 2,
    Uv3 = 4,
    Normal = 8,
    Tangent = 16,
}
