using GameFramework;

namespace Proj_Pelloway;

/// <summary>The game's sounds; each plays on the UI audio manager's parallel node, alongside whatever plays.</summary>
public static class AudioHelp
{
    public static void PlayClickAudio() => Play(AudioDefine.click);

    public static void PlayAudioNaqi() => Play(AudioDefine.Naqi);

    public static void PlayAudioTanHui() => Play(AudioDefine.TanHui);

    public static void PlayAudioPuInCar() => Play(AudioDefine.PuInCar);

    public static void PlayAudioSuccess() => Play(AudioDefine.Success);

    public static void PlayAudioCarOut() => Play(AudioDefine.CarOut);

    private static void Play(int audioId)
    {
        CLog.AudioLog("播放音效 " + audioId);
        UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [audioId]);
    }
}
