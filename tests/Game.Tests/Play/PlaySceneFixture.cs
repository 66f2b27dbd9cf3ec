using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Scene;
using Proj_Pelloway;

namespace GameFramework.Tests.Play;

/// <summary>The "Main" scene with level 1 loaded, the truck driven in and touches open; pointer helpers on top.</summary>
public abstract class PlaySceneFixture : PlayFixture
{
    protected PlaySceneFixture()
    {
        SceneObject.DestroyImmediate(Grid.SceneObject);
        SceneObject.DestroyImmediate(MoveControl.Instance!.SceneObject);
        MainScene.Build();
        Hold = GridEntity.Instance!;
        Move = MoveControl.Instance!;
        Level.InitGameEntities(Hold, Move);
        Level.StartGame(Templates);
        Host.World.Routines.Start(LevelStage.Present(Hold, Move));
        Host.RunFrames(70);
    }

    protected GridEntity Hold { get; }

    protected MoveControl Move { get; }

    protected List<ItemEntity> TrayPieces =>
        Move.items!.Children.Select(c => c.Owner.GetComponent<ItemEntity>()!).ToList();

    /// <summary>Where a block of the piece shows on screen.</summary>
    protected Vector2 ScreenPointOf(ItemEntity piece, int block = 0)
    {
        var world = piece.Transform.TransformPoint(ToVector(piece.ShapeInfo[block]));
        var screen = Hold.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses at a point, moves by the offset in even steps (a frame each) and releases.</summary>
    protected void Drag(Vector2 from, Vector2 by, int steps = 6, bool release = true)
    {
        Host.Input.Press(from);
        Host.RunFrame();
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.MoveTo(from + by * i / steps);
            Host.RunFrame();
        }
        if (release)
        {
            Host.Input.Release();
            Host.RunFrame();
        }
    }

    protected void Tap(Vector2 at) => Host.Tap(at);

    private static Vector3 ToVector(CellPos p) => new(p.x, p.y, p.z);
}
