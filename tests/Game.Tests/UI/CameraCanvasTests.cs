/*
 * Checks a canvas placed in front of a camera: where it lies in the world, how its points map to
 * the screen, and what it falls back to when the camera is gone. The constructor makes one camera
 * shared by the tests, and each test adjusts it before the helper builds a canvas on it and
 * updates the layout.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class CameraCanvasTests : UiFixture
{
    private const float Distance = 50f;

    private readonly ViewCamera _camera;

    public CameraCanvasTests()
    {
        _camera = new SceneObject("UICamera").AddComponent<ViewCamera>();
        // The camera is moved and turned so that a transform which ignored its position or
        // rotation would give visibly wrong points.
        _camera.Transform.Position = new Vector3(3f, 2f, -10f);
        _camera.Transform.EulerAngles = new Vector3(10f, 30f, 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_canvas_lies_on_the_plane_before_its_camera_and_fills_the_camera_view_there(bool orthographic)
    {
        _camera.Orthographic = orthographic;
        var canvas = CameraCanvas();
        // An orthographic view has the same half height at any distance, while the perspective one
        // grows with it: tan 30° × 50 is about 28.87 for a full angle of 60 degrees.
        var halfHeight = orthographic ? _camera.OrthographicSize : MathF.Tan(30f * MathF.PI / 180f) * Distance;
        var halfWidth = halfHeight * 720f / 1280f;

        var centre = Vector3.Transform(new Vector3(360f, 640f, 0f), canvas.UiToWorld);
        var corner = Vector3.Transform(Vector3.Transform(new Vector3(720f, 1280f, 0f), canvas.UiToWorld), _camera.ViewMatrix);

        AssertClose(_camera.Transform.Position + _camera.Transform.Forward * Distance, centre);
        AssertClose(new Vector3(halfWidth, halfHeight, Distance), corner);
        foreach (var point in new[] { Vector2.Zero, new Vector2(720f, 1280f), new Vector2(100f, 900f) })
        {
            AssertClose(new Vector3(point, Distance), canvas.UiToScreenPoint(new Vector3(point, 0f)));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_widget_set_back_from_the_canvas_shrinks_toward_the_centre_only_in_perspective(bool orthographic)
    {
        _camera.Orthographic = orthographic;
        var canvas = CameraCanvas();
        // This is the world size of one canvas unit on the plane. Setting a point back by 100
        // units adds about 4.51 to the depth, so the shrink is 50 / 54.51 ≈ 0.917 and the corner
        // lands near (690.2, 1227.0).
        var perPixel = 2f * MathF.Tan(30f * MathF.PI / 180f) * Distance / 1280f;
        var depth = Distance + 100f * perPixel;
        var shrink = orthographic ? 1f : Distance / depth;

        var shown = canvas.UiToScreenPoint(new Vector3(720f, 1280f, 100f));

        var centre = new Vector2(360f, 640f);
        AssertClose(centre + (new Vector2(720f, 1280f) - centre) * shrink, new Vector2(shown.X, shown.Y));
    }

    [Fact]
    public void A_camera_canvas_covers_its_camera_output_and_without_a_live_camera_draws_as_an_overlay()
    {
        _camera.TargetTexture = new RenderTarget(400, 300);
        var canvas = CameraCanvas();
        var child = Widget<UiCanvas>("Nested", canvas.SceneObject);

        Assert.Equal(new Vector2(400f, 300f), canvas.Rect.Rect.Size * canvas.ScaleFactor);
        Assert.Same(_camera, child.DrawCamera);

        SceneObject.DestroyImmediate(_camera.SceneObject);
        // The canvas still names the destroyed camera, and this update makes it fall back to the
        // screen, with canvas and world coordinates equal.
        canvas.UpdateLayout();

        Assert.Null(canvas.DrawCamera);
        Assert.Equal(Matrix4x4.Identity, canvas.UiToWorld);
        Assert.Equal(new Vector3(5f, 6f, 7f), canvas.UiToScreenPoint(new Vector3(5f, 6f, 7f)));
        Assert.Equal(new Vector2(720f, 1280f), canvas.Rect.Rect.Size * canvas.ScaleFactor);
    }

    private UiCanvas CameraCanvas()
    {
        var canvas = Canvas("CameraCanvas", scaled: false);
        canvas.Mode = CanvasMode.Camera;
        canvas.WorldCamera = _camera;
        canvas.PlaneDistance = Distance;
        // Mode, camera and distance are set first, so this one update places the canvas and tests
        // can read it without running a frame.
        canvas.UpdateLayout();
        return canvas;
    }

    /// <summary>
    /// Compares by straight-line distance, so the errors of all three axes share one tolerance of
    /// 0.01.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
