using System.Collections;
using System.Numerics;
using Platform.Routines;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// A level of play in the "Main" scene from the packaged tables: the truck drives in, the doors open, and a
/// moment later the first tray piece is lifted into the hold by a scripted drag through the touch control.
/// </summary>
public static class PlayScene
{
    public const string Name = "play";

    public static void Build() => LevelShowcase.Build<Director>("PlayDirector");

    private sealed class Director : LevelShowcase
    {
        protected override IEnumerator Play(GridEntity grid, MoveControl move)
        {
            yield return new WaitForGameSeconds(0.5f);
            if (FirstTrayPiece(move) is not { } piece)
            {
                yield break;
            }
            yield return Drag(grid, move, piece, new Vector2(0f, 15f));
        }
    }
}
