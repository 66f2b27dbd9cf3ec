using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Routines;
using Platform.Scene;
using Proj_Pelloway;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// A level of play in the "Main" scene from the packaged tables: the truck drives in, the doors open, and a
/// moment later the first tray piece is lifted into the hold by a scripted drag through the touch control.
/// </summary>
public static class PlayScene
{
    public const string Name = "play";

    public static void Build() => Build<Director>();

    /// <summary>The "Main" scene with its resources and a director that plays it.</summary>
    public static void Build<T>() where T : Director, new()
    {
        MainScene.Build();
        new SceneObject(nameof(ResourcesDriver)).AddComponent<ResourcesDriver>();
        new SceneObject("PlayDirector").AddComponent<T>();
    }

    /// <summary>Loads the tables, starts the level and, once the truck is in, runs <see cref="Script"/>.</summary>
    public class Director : Platform.Scene.Component
    {
        protected override void OnStart()
        {
            ShippedConfig.StartResources();
            StartRoutine(ShippedConfig.Load(OnConfigLoaded));
        }

        protected virtual void OnConfigLoaded(ResourcesInfo? config)
        {
            ShippedConfig.InitGame(config);
            StartRoutine(Play(SceneObject.AddComponent<LevelStart>()));
        }

        /// <summary>What is played once the level stands: the first tray piece lifted into the hold.</summary>
        protected virtual IEnumerator Script(GridEntity grid, MoveControl move, ItemEntity piece)
        {
            yield return Drag(grid, move, piece, new Vector2(0f, 15f));
        }

        /// <summary>A press on the piece, six moves of the step a frame, and a release one step further.</summary>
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

        private IEnumerator Play(LevelStart start)
        {
            yield return null;
            if (start.Stage is not { } stage || GridEntity.Instance is not { } grid || MoveControl.Instance is not { } move)
            {
                yield break;
            }
            yield return stage;
            yield return new WaitForGameSeconds(0.5f);
            if (move.items is not { Children.Count: > 0 } tray || tray.Children[0].Owner.GetComponent<ItemEntity>() is not { } piece)
            {
                yield break;
            }
            yield return Script(grid, move, piece);
        }
    }
}
