using GameFramework;

namespace Proj_Pelloway;

/// <summary>The game's sounds; each plays in parallel with the others.</summary>
public static class AudioHelp
{
    public static void PlayAudioClick() => UIAudioManager.PlayParallel(AudioDefine.click);

    public static void PlayAudioNaqi() => UIAudioManager.PlayParallel(AudioDefine.Naqi);

    public static void PlayAudioTanHui() => UIAudioManager.PlayParallel(AudioDefine.TanHui);

    public static void PlayAudioPuInCar() => UIAudioManager.PlayParallel(AudioDefine.PuInCar);

    public static void PlayAudioSuccess() => UIAudioManager.PlayParallel(AudioDefine.Success);

    public static void PlayAudioCarOut() => UIAudioManager.PlayParallel(AudioDefine.CarOut);
}
