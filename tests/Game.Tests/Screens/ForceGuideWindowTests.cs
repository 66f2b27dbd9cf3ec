using GameFramework.Tests.Support;
using Proj_Pelloway.Showcase;
using StbImageSharp;

namespace GameFramework.Tests.Screens;

/// <summary>
/// The forced guide in a real window over a prop button: the screen darkened but for a round hole over the button,
/// the hand on it; a click in the hole reaches the button and opens its pop-up, a click on the hand closes the guide.
/// </summary>
[EngineFree]
public sealed class ForceGuideWindowTests
{
    private const int Width = 518;
    private const int Height = 921;
    internal const int Tolerance = 24;

    /// <summary>The ink mask at 0.8 over the cream backdrop, the backdrop itself, and the hand's skin.</summary>
    public static readonly (int R, int G, int B) MaskedCream = (0x61, 0x4E, 0x67);
    private static readonly (int R, int G, int B) s_cream = (0xFF, 0xF4, 0xDE);
    public static readonly (int R, int G, int B) HandSkin = (0xFF, 0xD9, 0xB8);

    private static float Scale => Height / 1280f;

    private static int ButtonY => (int)(GuideScene.ButtonCentreFromTop * Scale);

    [WindowFact(DrivesWindow = true)]
    public void The_guide_darkens_all_but_a_hole_over_the_button_with_the_hand_on_it_and_a_click_in_the_hole_opens_the_pop_up()
    {
        using var window = new GameWindow(Width, Height, "--scene", GuideScene.Name);
        Assert.True(window.WaitForLine(GuideScene.ReadyLine, 60_000), "the guide never showed");
        Assert.True(window.WaitForPicture("guide-scene.png", Darkened, out var image), "the screen is not darkened");
        // The hole's ring, between the button and the hole's edge (radius 56 + 50), shows the backdrop.
        var ring = (int)((GuideScene.ButtonSize * 0.5f + 25f) * Scale);
        Assert.True(Share(image, s_cream, (Width / 2 - 4, ButtonY - ring - 4, Width / 2 + 4, ButtonY - ring + 4)) > 90, "no hole above the button");
        Assert.True(Share(image, MaskedCream, (Width / 2 - 4, ButtonY - ring * 2 - 4, Width / 2 + 4, ButtonY - ring * 2 + 4)) > 90, "the hole reaches too far");
        Assert.True(ProgramScreenshot.CountNear(image, HandSkin, (Width / 2 - 40, ButtonY, Width / 2 + 60, ButtonY + (int)(150 * Scale)), Tolerance) > 400,
            "no hand on the button");

        Click(window, ButtonY - (int)(30 * Scale));
        Assert.True(window.WaitForLine(GuideScene.PopupLine, 5000), "a click in the hole did not reach the button");
        Click(window, ButtonY + (int)(110 * Scale));
        Assert.True(window.WaitForLine(GuideScene.ClosedLine, 5000), "a click on the hand did not close the guide");
        Assert.True(window.WaitForPicture("guide-scene-closed.png", image => Share(image, MaskedCream, (0, 0, Width, 100)) < 5, out _), "the mask stayed after the guide closed");
    }

    /// <summary>The guide's mask has faded in over the upper half of the screen.</summary>
    private static bool Darkened(ImageResult image) => Share(image, MaskedCream, (0, 0, Width, Height / 2)) > 95;

    private static int Share(ImageResult image, (int R, int G, int B) colour, (int X0, int Y0, int X1, int Y1) region) =>
        ProgramScreenshot.PercentNear(image, colour, region, Tolerance);

    private static void Click(GameWindow window, int y) => window.Click((Width / 2, y));
}
