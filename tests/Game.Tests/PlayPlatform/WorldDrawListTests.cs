/*
 * Sets up cameras, meshes, sorted renderers and labels, runs a headless frame and reads the
 * resulting passes, draws and labels from Host.WorldDrawList. The list reflects the scene as of
 * the last frame, so changes have to come before Host.RunFrame or before Draws, which runs a frame
 * itself. The constructor's main camera is present in every test beside those the test adds.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.PlayPlatform;

/// <summary>The draw decisions of the 3D pass, read from the list every host builds, without a display.</summary>
public sealed class WorldDrawListTests : HeadlessTest
{
    private readonly ViewCamera _camera;

    public WorldDrawListTests()
    {
        // The sorting layers are static, so a layer added elsewhere could still be there and
        // change the order.
        SortingLayers.Reset();
        _camera = Camera("Main", depth: 0);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Removes the Effects layer one test adds, which would otherwise outlive its host.
        SortingLayers.Reset();
    }

    [Fact]
    public void The_warning_plane_made_before_the_pieces_draws_after_them_and_see_through_pieces_go_far_to_near()
    {
        // Made first but drawn fourth: opaque meshes go ahead of it, and then the see-through ones
        // follow by distance, at z 12, 5 and 2.
        Mesh("WarningPlane", new Vector3(0f, 2f, 5f), transparent: true);
        Mesh("Piece", new Vector3(-1f, 0f, 5f));
        Mesh("GlassNear", new Vector3(1f, 0f, 2f), transparent: true);
        Mesh("GlassFar", new Vector3(1f, 0f, 12f), transparent: true);
        Mesh("Floor", new Vector3(0f, -2f, 5f));

        var draws = Draws(_camera);

        Assert.Equal(
            [(WorldDrawKind.Opaque, "Piece"), (WorldDrawKind.Opaque, "Floor"), (WorldDrawKind.Transparent, "GlassFar"),
             (WorldDrawKind.Transparent, "WarningPlane"), (WorldDrawKind.Transparent, "GlassNear")],
            draws);
    }

    [Fact]
    public void Cameras_draw_by_depth_ties_in_creation_order_with_their_targets_and_clears()
    {
        var overlay = Camera("Overlay", depth: 5);
        overlay.Clear = CameraClear.DepthOnly;
        var mirror = Camera("Mirror", depth: -3);
        mirror.TargetTexture = new RenderTarget(64, 64);
        // Shares depth 0 with Main, which the constructor made earlier, so Main goes first.
        Camera("SecondMain", depth: 0);

        Host.RunFrame();
        // Mirror has a pass although nothing shows its texture; whether a pass renders is a
        // separate flag.
        var passes = Host.WorldDrawList.Cameras;

        Assert.Equal(["Mirror", "Main", "SecondMain", "Overlay"], passes.Select(p => p.Camera.Name));
        Assert.Same(mirror.TargetTexture, passes[0].Target);
        Assert.Equal(CameraClear.DepthOnly, passes[3].Clear);
    }

    [Fact]
    public void A_depth_only_screen_camera_gets_a_layer_only_in_the_frames_it_has_something_to_draw()
    {
        var tray = Camera("Tray", depth: 1);
        tray.Clear = CameraClear.DepthOnly;
        // Tray sees layer 5 alone and UICamera layer 6 alone. No object is ever put on layer 6, so
        // UICamera stays without a layer throughout.
        tray.CullingMask = LayerMask.Of(5);
        var ui = Camera("UICamera", depth: 2);
        ui.Clear = CameraClear.DepthOnly;
        ui.CullingMask = LayerMask.Of(6);

        Host.RunFrame();
        Assert.Equal([("Main", false), ("Tray", false), ("UICamera", false)], Layers());

        var piece = Mesh("TrayPiece", new Vector3(0f, 0f, 5f));
        piece.SceneObject.Layer = 5;
        Host.RunFrame();
        Assert.Equal([("Main", false), ("Tray", true), ("UICamera", false)], Layers());

        piece.SceneObject.SetActive(false);
        // The choice is made anew each frame, so hiding the piece takes the layer away again.
        Host.RunFrame();
        Assert.Equal([("Main", false), ("Tray", false), ("UICamera", false)], Layers());
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("world image", true)]
    [InlineData("UI image", true)]
    [InlineData("hidden UI image", false)]
    [InlineData("faded UI image", false)]
    public void A_camera_renders_into_its_target_only_while_something_on_the_screen_shows_it(string shownBy, bool renders)
    {
        var picture = Camera("Picture", depth: -1);
        picture.TargetTexture = new RenderTarget(64, 64);
        Mesh("Customer", new Vector3(0f, 0f, 5f));
        // The "none" row matches no case, so the target exists but nothing shows it.
        switch (shownBy)
        {
            case "world image":
                new SceneObject("Card").AddComponent<RenderTargetImage>().Target = picture.TargetTexture;
                break;
            case "UI image" or "hidden UI image" or "faded UI image":
                var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
                var card = new SceneObject("imgNpc");
                card.Transform.SetParent(canvas.Transform);
                card.AddComponent<UiRawImage>().Target = picture.TargetTexture;
                card.SetActive(shownBy != "hidden UI image");
                // A group with alpha 0 hides the image as surely as switching its object off,
                // though the object stays active.
                card.AddComponent<UiGroup>().Alpha = shownBy == "faded UI image" ? 0f : 1f;
                break;
        }

        Host.RunFrame();

        var passes = Host.WorldDrawList.Cameras;
        // The pass is listed in every row and just its flag changes. The main camera, which has no
        // target, renders regardless.
        Assert.Equal(renders, passes.Single(p => p.Camera == picture).Renders);
        Assert.True(passes.Single(p => p.Camera == _camera).Renders);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, true)] // straight ahead
    [InlineData(0f, 0f, -5f, false)] // behind the camera
    [InlineData(40f, 0f, 5f, false)] // far off to the side
    [InlineData(0f, 0f, 2000f, false)] // beyond the far plane
    [InlineData(2f, 0f, 5f, true)] // half out of the view at the side still draws
    public void A_mesh_outside_the_view_is_culled(float x, float y, float z, bool drawn)
    {
        Mesh("Box", new Vector3(x, y, z));

        // The box is the one object with a mesh, so a count of 1 means it was drawn and 0 that it
        // was culled.
        Assert.Equal(drawn, Draws(_camera).Count == 1);
    }

    [Fact]
    public void Each_camera_sees_its_layers_and_draws_sorted_renderers_last_in_layer_order()
    {
        SortingLayers.Add("Effects");
        var tray = Camera("Tray", depth: 1);
        tray.Clear = CameraClear.DepthOnly;
        tray.CullingMask = LayerMask.Of(5);
        // Main sees everything except layer 5 and the tray nothing but it, so each mesh appears in
        // one list.
        _camera.CullingMask = ~LayerMask.Of(5).Bits;
        // Created first and with a lower order than Shadow, yet drawn last, since the sorting
        // layer counts before the order.
        Sorted("Spark", "Effects", 0);
        Sorted("Shadow", SortingLayers.Default, 3);
        Sorted("Glow", SortingLayers.Default, -2);
        Mesh("Hold", new Vector3(0f, 0f, 5f));
        Mesh("TrayPiece", new Vector3(0f, 1f, 5f)).SceneObject.Layer = 5;

        Assert.Equal(
            [(WorldDrawKind.Opaque, "Hold"), (WorldDrawKind.Sorted, "Glow"), (WorldDrawKind.Sorted, "Shadow"), (WorldDrawKind.Sorted, "Spark")],
            Draws(_camera));
        Assert.Equal([(WorldDrawKind.Opaque, "TrayPiece")], Draws(tray));
    }

    [Fact]
    public void An_outline_grows_every_visible_mesh_of_its_object_and_children()
    {
        var piece = Mesh("Piece", new Vector3(0f, 0f, 5f));
        var block = Mesh("Block", new Vector3(0f, 1f, 5f));
        block.Transform.SetParent(piece.Transform);
        // A child of the piece too, but behind the camera. It is culled, so it gets no outline.
        Mesh("Hidden", new Vector3(0f, 0f, -9f)).Transform.SetParent(piece.Transform);
        // Sits on the parent alone; the draws for Piece and Block both refer to this one
        // component.
        var outline = piece.AddComponent<OutlineHighlight>();

        Host.RunFrame();

        var outlines = Host.WorldDrawList.Cameras[0].Draws.Where(d => d.Kind == WorldDrawKind.Outline).ToList();
        Assert.Equal(["Piece", "Block"], outlines.Select(d => d.Item.Name));
        Assert.All(outlines, d => Assert.Same(outline, d.Outline));
    }

    [Fact]
    public void A_label_stands_where_the_highest_screen_camera_seeing_its_layer_projects_it()
    {
        var tray = Camera("Tray", depth: 1);
        tray.Transform.Position = new Vector3(0f, 3f, 0f);
        // Has the greatest depth but renders into a texture, so it is not a screen camera and the
        // label goes to Tray.
        Camera("Picture", depth: 9).TargetTexture = new RenderTarget(32, 32);
        Label("Price", "12", new Vector3(0f, 3f, 10f));
        Label("Empty", "", new Vector3(0f, 0f, 10f));
        // The tray's mask leaves out layer 4, so Main is the screen camera left for this label,
        // and the label is behind it.
        Label("Behind", "x", new Vector3(0f, 0f, -10f)).SceneObject.Layer = 4;
        tray.CullingMask = ~LayerMask.Of(4).Bits;

        Host.RunFrame();

        var label = Assert.Single(Host.WorldDrawList.Labels);
        Assert.Equal(("Price", "Tray"), (label.Label.Name, label.Camera.Name));
        // Price is straight ahead of the tray, both at y 3, so it lands in the middle of the
        // screen. Seen from Main at y 0 it would be off centre.
        Assert.Equal(new Vector2(360f, 640f), label.ScreenPoint);
    }

    /// <summary>
    /// The camera is left at the origin looking along positive z, and the positions in the tests
    /// count on that.
    /// </summary>
    private ViewCamera Camera(string name, int depth)
    {
        var camera = new SceneObject(name).AddComponent<ViewCamera>();
        camera.Depth = depth;
        return camera;
    }

    private static MeshRenderer Mesh(string name, Vector3 position, bool transparent = false)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Transform.Position = position;
        renderer.Mesh = Meshes.Box(Vector3.One);
        // White is fully opaque, so transparency is set by the flag and not taken from the colour.
        renderer.SharedMaterial = new Material(name, Rgba.White) { Transparent = transparent };
        return renderer;
    }

    /// <summary>
    /// No mesh is assigned, and the renderer is still listed, at a point in front of the main
    /// camera.
    /// </summary>
    private static void Sorted(string name, string layer, int order)
    {
        var renderer = new SceneObject(name).AddComponent<SortedMeshRenderer>();
        renderer.Transform.Position = new Vector3(0f, 0f, 5f);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
    }

    private static WorldLabel Label(string name, string text, Vector3 position)
    {
        var label = new SceneObject(name).AddComponent<WorldLabel>();
        label.Text = text;
        label.Transform.Position = position;
        return label;
    }

    /// <summary>
    /// Reads the list as the last frame left it and, unlike Draws, runs no frame, so callers run
    /// one first.
    /// </summary>
    private List<(string, bool)> Layers() => Host.WorldDrawList.Cameras.Select(p => (p.Camera.Name, p.UsesLayer)).ToList();

    private List<(WorldDrawKind, string)> Draws(ViewCamera camera)
    {
        Host.RunFrame();
        // Single throws if the camera has no pass or more than one, so a missing camera is not
        // mistaken for an empty list.
        return Host.WorldDrawList.Cameras.Single(p => p.Camera == camera).Draws.Select(d => (d.Kind, d.Item.Name)).ToList();
    }
}
