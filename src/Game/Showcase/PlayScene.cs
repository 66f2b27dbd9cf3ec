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

    public static void Build()
    {
        MainScene.Build();
        new SceneObject(nameof(ResourcesDriver)).AddComponent<ResourcesDriver>();
        new SceneObject("PlayDirector").AddComponent<Director>();
    }

    private sealed class Director : Platform.Scene.Component
    {
        protected override void OnStart()
        {
            ShippedConfig.StartResources();
            StartRoutine(ShippedConfig.Load(OnConfigLoaded));
        }

        private void OnConfigLoaded(ResourcesInfo? config)
        {
            ShippedConfig.InitGame(config);
            StartRoutine(Play(SceneObject.AddComponent<LevelStart>()));
        }

        private static IEnumerator Play(LevelStart start)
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
            var screen = grid.Main!.WorldToScreenPoint(piece.Transform.Position);
            var from = new Vector2(screen.X, screen.Y);
            move.OnTouchBegin(from);
            for (var step = 1; step <= 6; step++)
            {
                yield return null;
                move.OnTouchMove(from + new Vector2(0f, 15f * step));
            }
            yield return null;
            move.OnTouchEnd(from + new Vector2(0f, 90f));
        }
    }
}
