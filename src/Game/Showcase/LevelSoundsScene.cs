using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Routines;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// A scripted level with the game's sounds: the first tray piece picked up and dropped into the hold, pulled out
/// again so it springs back to the tray, dropped once more, then the level passed so the truck leaves. Every
/// sound's start and end is logged.
/// </summary>
public static class LevelSoundsScene
{
    public const string Name = "level-sounds";

    public static void Build() => LevelShowcase.Build<SoundDirector>("LevelSoundsDirector");

    private sealed class SoundDirector : LevelShowcase
    {
        /// <summary>The audio system comes up on the loaded tables, as the game's start-up brings it up.</summary>
        protected override void ConfigureLevels()
        {
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<AssetbundleModule>(), null);
            MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AudioPlayStart, args => CLog.AudioLog("AudioPlayStart " + args?[0]));
            MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AudioPlayEnd, args => CLog.AudioLog("AudioPlayEnd " + args?[0]));
            AudioManager.Instance.InitAudioManager();
        }

        protected override IEnumerator Play(GridEntity grid, MoveControl move)
        {
            yield return new WaitForGameSeconds(0.5f);
            if (FirstTrayPiece(move) is not { } piece)
            {
                yield break;
            }
            yield return Drag(grid, move, piece, new Vector2(0f, 15f));
            yield return new WaitForGameSeconds(1.5f);
            yield return Drag(grid, move, piece, new Vector2(0f, -60f));
            yield return new WaitForGameSeconds(1f);
            yield return Drag(grid, move, piece, new Vector2(0f, 15f));
            yield return new WaitForGameSeconds(1.5f);
            LevelControl.I.LevelSuccess(3);
        }
    }
}
