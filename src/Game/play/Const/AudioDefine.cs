/*
 * Gives the ids that AudioHelp passes to UIAudioManager, each through its own play method, so
 * callers need not handle the numbers themselves.
 */
using System.Diagnostics.CodeAnalysis;

namespace Proj_Pelloway;

/// <summary>Sound ids of the audio table.</summary>
public static class AudioDefine
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "the name the game's callers use")]
    public const int click = 1001;
    public const int Naqi = 2001;
    public const int TanHui = 2002;
    public const int PuInCar = 2003;
    public const int Success = 2004;
    public const int CarOut = 2005;
}
