/*
 * Runs the program on the camera canvas scene for five frames and counts panel-coloured pixels in
 * regions of the screenshot, so a canvas drawn flat over the screen fails.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway.Showcase;

namespace GameFramework.Tests.UI;

[EngineFree]
public sealed class CameraCanvasWindowTests
{
    [WindowFact]
    public void A_panel_set_back_on_a_camera_canvas_shows_smaller_in_the_middle_of_the_screen()
    {
        var image = ProgramScreenshot.Take("--scene", CameraCanvasScene.Name, "--frames", "5");
        var colour = CameraCanvasScene.PanelColour;
        var red = ((int)(colour.R * 255), (int)(colour.G * 255), (int)(colour.B * 255));
        var (w, h) = (image.Width, image.Height);

        var centre = (X0: w * 2 / 5, Y0: h * 2 / 5, X1: w * 3 / 5, Y1: h * 3 / 5);
        var middle = ProgramScreenshot.CountNear(image, red, centre);
        var corners = ProgramScreenshot.CountNear(image, red, (0, 0, w / 5, h / 5))
                      + ProgramScreenshot.CountNear(image, red, (w * 4 / 5, h * 4 / 5, w, h));
        var whole = ProgramScreenshot.CountNear(image, red, (0, 0, w, h));

        // The middle fifth of both axes must be panel colour to the last pixel, so anything drawn
        // over it breaks the exact count.
        Assert.Equal((centre.X1 - centre.X0) * (centre.Y1 - centre.Y0), middle);
        Assert.Equal(0, corners);
        // At 1000 by 1000 pixels, fewer than 250,000 may match.
        Assert.True(whole < w * h / 4, $"{whole} panel pixels of {w * h}: the panel was not drawn in perspective");
    }
}
