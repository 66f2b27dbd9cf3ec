using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Routines;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// The scripted level of <see cref="PlayScene"/> with the game's sounds: a piece picked up and dropped into the hold,
/// pulled out again so it springs back to the tray, dropped once more, then the level passed so the truck leaves.
/// Every sound's start and end is logged.
/// </summary>
public static class LevelSoundsScene
{
    public const string Name = "level-sounds";

    public static void Build() => PlayScene.Build<SoundDirector>();

    public sealed class SoundDirector : PlayScene.Director
    {
        protected override void OnConfigLoaded(ResourcesInfo? config)
        {
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<AssetbundleModule>(), null);
            MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AudioPlayStart, args => CLog.AudioLog("AudioPlayStart " + args?[0]));
            MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AudioPlayEnd, args => CLog.AudioLog("AudioPlayEnd " + args?[0]));
            base.OnConfigLoaded(config);
            AudioManager.Instance.InitAudioManager();
        }

        protected override IEnumerator Script(GridEntity grid, MoveControl move, ItemEntity piece)
        {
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
