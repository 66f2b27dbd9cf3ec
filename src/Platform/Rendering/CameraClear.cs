namespace Platform.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>Colour and depth: the camera's background replaces what was drawn.</summary>
    Background,

    /// <summary>Depth only: the camera draws over earlier cameras and nothing of theirs hides its objects.</summary>
    DepthOnly,
}
