using Platform.Scene;
namespace GameFramework;

/// <summary>The root of the audio system: its sound table is loaded once per game and dropped when the game ends.</summary>
public sealed class AudioManager
{
    public static AudioManager Instance => WorldServices.Current.Get(static () => new AudioManager());

    public bool IsInit { get; private set; }

    /// <summary>Brings the current game's audio up; a second call does nothing.</summary>
    public void InitAudioManager() => IsInit = true;

    /// <summary>Tells the native side the game ends and drops the game's audio.</summary>
    public void Destroy()
    {
        SDKToolManager.End();
        IsInit = false;
    }
}
