/*
 * Checks how ViewCamera maps between world and screen, which boxes it sees, which camera is the
 * main one and how a design aspect widens the view. The constructor sets a 540 by 960 screen and
 * one camera with a vertical field of view of 55 degrees, which looks along +z until a test moves
 * it. Expected places are worked out from the tangent of half that angle, 27.5 degrees.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Geometry;
using Platform.Rendering;
using Platform.Scene;

namespace GameFramework.Tests.PlayPlatform;

public sealed class CameraProjectionTests : HeadlessTest
{
    private readonly ViewCamera _camera;

    public CameraProjectionTests()
    {
        Host.ScreenWidth = 540;
        Host.ScreenHeight = 960;
        Host.RunFrame();
        _camera = new SceneObject("Main").AddComponent<ViewCamera>();
        _camera.FieldOfView = 55f;
    }

    [Theory]
    [InlineData(0f, 0f, 0, 0)] // on the axis: the middle of the screen
    [InlineData(1f, 0f, 1, 0)] // right is right
    [InlineData(0f, 1f, 0, 1)] // up is up: screen y counts from the bottom
    [InlineData(-1f, -1f, -1, -1)]
    public void World_points_land_where_the_viewer_sees_them(float x, float y, int sideX, int sideY)
    {
        var screen = _camera.WorldToScreenPoint(new Vector3(x, y, 10f));

        // 270 and 480 are half of the screen's 540 and 960. Rounding first turns float noise
        // around the middle into 0, where Sign would otherwise give 1 or -1.
        Assert.Equal(sideX, Math.Sign(MathF.Round(screen.X - 270f, 3)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(screen.Y - 480f, 3)));
        Assert.Equal(10f, screen.Z, 4);
    }

    [Fact]
    public void The_top_edge_of_the_view_is_half_the_field_of_view_up()
    {
        // At depth 4 the view reaches tan 27.5° x 4, about 2.08, above the axis, and that must
        // land on the screen's top edge, 960.
        var atTop = new Vector3(0f, MathF.Tan(27.5f * MathF.PI / 180f) * 4f, 4f);

        Assert.Equal(960f, _camera.WorldToScreenPoint(atTop).Y, 2);
    }

    public static TheoryData<bool, float, float> ScreenPoints => new()
    {
        { false, 10f, 20f }, { false, 270f, 480f }, { false, 530f, 900f },
        { true, 10f, 20f }, { true, 400f, 100f },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void A_screen_ray_and_world_to_screen_undo_each_other(bool orthographic, float x, float y)
    {
        _camera.Orthographic = orthographic;
        _camera.Transform.Position = new Vector3(-4f, 10f, -8f);
        _camera.Transform.LookAt(new Vector3(0f, 0f, 2f));

        var ray = _camera.ScreenPointToRay(new Vector2(x, y));
        // The result carries the depth in z, which ScreenToWorldPoint needs below to find the same
        // point again.
        var back = _camera.WorldToScreenPoint(ray.GetPoint(7.5f));

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        var again = _camera.ScreenToWorldPoint(back);
        Assert.True(Vector3.Distance(ray.GetPoint(7.5f), again) < 1e-3f);
    }

    /// <summary>
    /// At depth 10 the view reaches tan 27.5° x 10 x 540 / 960, about 2.93, to each side, so the
    /// box at x 3.5 has its centre outside and must still be kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)] // behind
    [InlineData(40f, 0f, 10f, false)] // far to the right
    [InlineData(0f, 0f, 2000f, false)] // beyond the far plane
    [InlineData(3.5f, 0f, 10f, true)] // only its edge is inside
    public void The_frustum_test_keeps_boxes_that_reach_into_the_view(float x, float y, float z, bool visible) =>
        Assert.Equal(visible, _camera.IsVisible(new Bounds(new Vector3(x, y, z), Vector3.One)));

    [Fact]
    public void The_main_camera_is_the_screen_camera_drawn_first()
    {
        var overlay = new SceneObject("Model").AddComponent<ViewCamera>();
        overlay.Depth = 1;
        var offscreen = new SceneObject("Npc").AddComponent<ViewCamera>();
        // A depth of -5 would put this camera first if cameras that draw to a texture counted.
        offscreen.Depth = -5;
        offscreen.TargetTexture = new RenderTarget(128, 128);

        Assert.Same(_camera, ViewCamera.Main);
        // The aspect is that of the 128 by 128 texture, not of the screen.
        Assert.Equal(1f, offscreen.Aspect);
    }

    [Fact]
    public void The_main_camera_is_found_again_when_cameras_change_within_a_frame()
    {
        // This read before the changes matters: no frame runs in between, so a value kept from it
        // would fail the asserts below.
        Assert.Same(_camera, ViewCamera.Main);

        var closer = new SceneObject("Closer").AddComponent<ViewCamera>();
        closer.Depth = -1;
        Assert.Same(closer, ViewCamera.Main);

        closer.TargetTexture = new RenderTarget(16, 16);
        Assert.Same(_camera, ViewCamera.Main);

        // The closer camera draws to a texture and this one is now off, so none is left and Main
        // is null.
        _camera.Enabled = false;
        Assert.Null(ViewCamera.Main);
    }

    /// <summary>
    /// At 360 x 1280 the aspect is half the design's, so the tangent of the half angle doubles from
    /// 0.52 to 1.04, which gives 92.3 degrees. At 1280 x 720 the angle stays 55 and the design's
    /// edge falls at 640 + 0.5625 x 360 = 842.5.
    /// </summary>
    [Theory]
    [InlineData(360, 1280, 92.3f, 360f)] // narrower than the design: the view widens so the design's width fills it
    [InlineData(720, 1280, 55f, 720f)]
    [InlineData(1280, 720, 55f, 842.5f)] // wider: the design's view stands whole in the middle, the world beside it
    public void A_design_aspect_keeps_the_designed_width_whole_in_any_window(int width, int height, float atLeastFieldOfView, float designRightEdge)
    {
        Host.ScreenWidth = width;
        Host.ScreenHeight = height;
        Host.RunFrame();
        _camera.DesignAspect = 720f / 1280f;
        var designEdge = MathF.Tan(27.5f * MathF.PI / 180f) * 720f / 1280f * 10f; // the design's right edge at depth 10

        Assert.True(_camera.EffectiveFieldOfView >= atLeastFieldOfView - 0.01f, $"{_camera.EffectiveFieldOfView}");
        Assert.Equal(designRightEdge, _camera.WorldToScreenPoint(new Vector3(designEdge, 0f, 10f)).X, 0);
    }
}
