using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Scene;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// What the showcase scenes that play a level share: the "Main" scene with the resources module stepped each
/// frame, the packaged tables, the SDK layer with the level model, so the level's reports count their play time as
/// the game's do, and a level started through its stage; the scene's own play begins once the stage shows.
/// </summary>
public abstract class LevelShowcase : Platform.Scene.Component
{
    /// <summary>Builds the "Main" scene with a director of type <typeparamref name="T"/> on an object of that name.</summary>
    public static void Build<T>(string directorName) where T : LevelShowcase, new()
    {
        MainScene.Build();
        VLQSDKManager.InitSDK();
        new SceneObject(nameof(ResourcesDriver)).AddComponent<ResourcesDriver>();
        new SceneObject(directorName).AddComponent<T>();
    }

    protected override void OnStart()
    {
        ShippedConfig.StartResources();
        StartRoutine(ShippedConfig.Load(OnConfigLoaded));
    }

    /// <summary>Adjusts the loaded tables before the level starts.</summary>
    protected virtual void ConfigureLevels() { }

    /// <summary>The scene's play, once the truck has driven in and the stage shows.</summary>
    protected abstract IEnumerator Play(GridEntity grid, MoveControl move);

    protected static ItemEntity? FirstTrayPiece(MoveControl move) =>
        move.items is { Children.Count: > 0 } tray ? tray.Children[0].Owner.GetComponent<ItemEntity>() : null;

    /// <summary>A press on the piece, six moves of the step a frame apart, and a release where the last move ended.</summary>
    protected static IEnumerator Drag(GridEntity grid, MoveControl move, ItemEntity piece, Vector2 step)
    {
        var screen = grid.Main!.WorldToScreenPoint(piece.Transform.Position);
        var from = new Vector2(screen.X, screen.Y);
        move.OnTouchBegin(from);
        for (var i = 1; i <= 6; i++)
        {
            yield return null;
            move.OnTouchMove(from + step * i);
        }
        yield return null;
        move.OnTouchEnd(from + step * 6);
    }

    private void OnConfigLoaded(ResourcesInfo? config)
    {
        ShippedConfig.InitGame(config);
        ReportManager.Instance.StartGameModel(Procedure.ProcedureStarGame.LevelModel);
        // No screens here: the in-level screen counts as the top window, so the touch control takes touches.
        UIControl.I.ListenToScreens();
        MsgDispatcher.SendMessage(BaseUI.OpenUIMessage, new UI.MainMenu.MainUI());
        ConfigureLevels();
        StartRoutine(PlayOnceShown(SceneObject.AddComponent<LevelStart>()));
    }

    private IEnumerator PlayOnceShown(LevelStart start)
    {
        yield return null;
        if (start.Stage is not { } stage || GridEntity.Instance is not { } grid || MoveControl.Instance is not { } move)
        {
            yield break;
        }
        yield return stage;
        yield return Play(grid, move);
    }
}
