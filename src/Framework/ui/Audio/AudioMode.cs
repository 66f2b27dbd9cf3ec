namespace GameFramework;

/// <summary>Flat or positional playback; also where the listener is placed.</summary>
public enum AudioMode
{
    A2D = 1,
    A3D = 2,
}
