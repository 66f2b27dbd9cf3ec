using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Hosting;
using Proj_Pelloway;
using StbImageSharp;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// The game in a real window, played with the X server's own mouse at a person's pace: a quick click turns a
/// tray piece, a press, move and release drops a piece on the cell under the pointer.
/// </summary>
[PlaysInWindow]
public sealed class MousePlayWindowTests
{
    private const int Width = 518;
    private const int Height = 921;

    [WindowFact(DrivesWindow = true)]
    public void A_quick_click_turns_a_tray_piece_and_a_drag_drops_one_where_the_pointer_is()
    {
        var (trayPair, trayBlock, farCell, farCellTop) = PointsOfLevelOne();
        EngineLease.GiveBack(this);
        using var window = new GameWindow(Width, Height);
        Assert.True(window.StartFirstLevel(), "the level never loaded");
        Assert.True(window.WaitForLine(LevelStage.TrayReadyLine, 30_000), "the truck never stood ready");
        var before = window.Capture("mouse-play-0-start.png");

        window.Click(trayPair);
        Assert.True(window.WaitForPicture("mouse-play-1-clicked.png", turned => ChangedAround(before, turned, trayPair) > 200, out _), "the clicked piece did not turn");

        var drag = Enumerable.Range(1, 30).Select(step => new PointerStep(PointerStepKind.Move, Vector2.Lerp(trayBlock, farCell, step / 30f)));
        window.Play([new PointerStep(PointerStepKind.Press, trayBlock), .. drag, PointerStep.Release(farCell, 1)]);
        Assert.True(window.WaitForPicture("mouse-play-2-dropped.png", dropped => IsPiece(dropped, farCellTop), out _), "no piece on the far right cell, where the pointer let go");
    }

    /// <summary>Screen points (pixels from the bottom left) of level 1 in a window of the test's size.</summary>
    private static (Vector2 TrayPair, Vector2 TrayBlock, Vector2 FarCell, Vector2 FarCellTop) PointsOfLevelOne()
    {
        using var host = new HeadlessHost { ScreenWidth = Width, ScreenHeight = Height };
        host.RunFrame();
        MainScene.Build();
        var camera = GridEntity.Instance!.Main!;
        var tray = MoveControl.Instance!.items!;
        Vector2 Screen(Vector3 world)
        {
            var point = camera.WorldToScreenPoint(world);
            return new Vector2(point.X, point.Y);
        }
        // Level 1's tray starts with a one-block piece, then a two-block one a slot further (1 + 1.5 blocks).
        return (Screen(tray.TransformPoint(new Vector3(2.5f, 0.3f, 0f))), Screen(tray.TransformPoint(new Vector3(0f, 0.3f, 0f))),
            Screen(GridEntity.Instance.GetCellCenterPos(3, 4)), Screen(new Vector3(3.5f, 0.9f, 4.5f)));
    }

    /// <summary>Pixels that differ between two pictures within 40 px of a screen point.</summary>
    private static int ChangedAround(ImageResult a, ImageResult b, Vector2 screen)
    {
        var changed = 0;
        var (cx, cy) = ((int)screen.X, Height - 1 - (int)screen.Y);
        for (var y = Math.Max(0, cy - 40); y < Math.Min(a.Height, cy + 40); y++)
        {
            for (var x = Math.Max(0, cx - 40); x < Math.Min(a.Width, cx + 40); x++)
            {
                var i = (y * a.Width + x) * 3;
                changed += Math.Abs(a.Data[i] - b.Data[i]) + Math.Abs(a.Data[i + 1] - b.Data[i + 1]) + Math.Abs(a.Data[i + 2] - b.Data[i + 2]) > 30 ? 1 : 0;
            }
        }
        return changed;
    }

    /// <summary>The generated skins are warm or saturated; the grey-blue floor is neither.</summary>
    private static bool IsPiece(ImageResult image, Vector2 screen)
    {
        var i = ((Height - 1 - (int)screen.Y) * image.Width + (int)screen.X) * 3;
        var (r, g, b) = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        return r > b + 30 || g > b + 30 || (Math.Abs(b - r) > 90 && g < 200);
    }
}
