using System.Collections;
using Platform.Routines;
using Platform.Scene;
using GameFramework;
using Proj_Pelloway;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// A tight level of the packaged tables half packed in the "Main" scene: the truck drives in, then the biggest tray
/// pieces go into the hold by the auto-place search until about half the tray's blocks are in.
/// </summary>
public static class PackedScene
{
    public const string Name = "packed";

    /// <summary>The fitment shown: a mid-curve load with big pieces and fixed ones.</summary>
    public const int FitmentId = 8;

    public static void Build() => LevelShowcase.Build<Director>("PackedDirector");

    private sealed class Director : LevelShowcase
    {
        // The showcase plays its fitment as level 1 without touching the saved level.
        protected override void ConfigureLevels()
        {
            if (ConfigMgr.Instance.dicLevel.TryGetValue(1, out var first))
            {
                first.LevelIs = [FitmentId];
            }
        }

        protected override IEnumerator Play(GridEntity grid, MoveControl move)
        {
            var tray = move.items!.Children.Select(c => c.Owner.GetComponent<ItemEntity>()).OfType<ItemEntity>()
                .OrderByDescending(p => p.BlockCount).ToList();
            var half = tray.Sum(p => p.BlockCount) / 2;
            var placed = 0;
            foreach (var piece in tray.TakeWhile(_ => placed < half))
            {
                var point = grid.GetAutoEnterGridPoint(piece, out var result);
                if (result == PutResult.Success && grid.FillItem(point, piece, true))
                {
                    piece.OnDropped(move, grid);
                    placed += piece.BlockCount;
                }
            }
            move.SetItemsPos(false);
            yield break;
        }
    }
}
