/*
 * Checks which sorted renderers a camera draws and in what order, and how a world sprite works out
 * the corners and texture coordinates of its quad. The order tests call SortedDrawOrder.Collect
 * directly and run no frame. The camera stands at z -10, so a larger z means farther away.
 */
using System.Numerics;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.PlayPlatform;

public sealed class SortedRendererTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is there when the camera
    /// object is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly ViewCamera _camera;

    public SortedRendererTests()
    {
        _camera = new SceneObject("Main").AddComponent<ViewCamera>();
        _camera.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void A_camera_draws_sorted_renderers_by_layer_then_order_then_farther_first()
    {
        // The added layer comes after the built-in ones, so EffectsFirst draws last although
        // TopOrderMinus has the lower order.
        SortingLayers.Add("Effects");
        Sprite("TopOrderMinus", SortingLayers.Top, -5, z: 0f);
        Sprite("EffectsFirst", "Effects", 0, z: 0f);
        Sprite("DefaultNear", SortingLayers.Default, 2, z: -5f);
        Sprite("DefaultFar", SortingLayers.Default, 2, z: 5f);
        // The nearest sprite of all, yet drawn first, because order counts before distance.
        Sprite("DefaultLow", SortingLayers.Default, -1, z: -8f);
        // An unknown layer sorts as Default: order 1 puts this sprite between DefaultLow at -1 and
        // the pair at 2.
        Sprite("UnknownLayer", "NoSuchLayer", 1, z: 0f);
        var mesh = new SceneObject("WindowMesh").AddComponent<SortedMeshRenderer>();
        mesh.SortingLayerName = SortingLayers.UiWindow;

        var drawn = new List<SortedRenderer>();
        SortedDrawOrder.Collect(_camera, drawn);

        Assert.Equal(["DefaultLow", "UnknownLayer", "DefaultFar", "DefaultNear", "WindowMesh", "TopOrderMinus", "EffectsFirst"],
            drawn.Select(r => r.SceneObject.Name));
    }

    [Fact]
    public void Hidden_disabled_and_masked_out_renderers_are_not_drawn()
    {
        Sprite("Shown", SortingLayers.Default, 0, z: 0f);
        Sprite("Inactive", SortingLayers.Default, 0, z: 0f).SceneObject.SetActive(false);
        Sprite("Disabled", SortingLayers.Default, 0, z: 0f).Enabled = false;
        var other = Sprite("OtherLayer", SortingLayers.Default, 0, z: 0f);
        other.SceneObject.Layer = 5;
        // Clears bit 5 and leaves the others set, so the camera sees everything but OtherLayer.
        _camera.CullingMask = ~LayerMask.Of(5).Bits;

        var drawn = new List<SortedRenderer>();
        SortedDrawOrder.Collect(_camera, drawn);

        Assert.Equal(["Shown"], drawn.Select(r => r.SceneObject.Name));
    }

    [Fact]
    public void A_sprite_spans_its_pixels_over_pixels_per_unit_around_its_pivot_and_flips_its_texture()
    {
        var texture = TextureImage.Solid("sheet", 64, 32, Rgba32.White);
        var sprite = new SceneObject("Spark").AddComponent<WorldSprite>();
        // The 32 by 16 pixel region at 16 pixels per unit is 2 by 1 units, and the x scale makes
        // it 4 by 1. The pivot is a quarter of the way in, so x runs from 1 - 1 = 0 to 4, and y
        // from 1.5 to 2.5.
        sprite.Sprite = new Sprite("spark", texture, new RectangleF(16f, 0f, 32f, 16f), new Vector2(0.25f, 0.5f));
        sprite.PixelsPerUnit = 16f;
        sprite.Transform.Position = new Vector3(1f, 2f, 3f);
        sprite.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        sprite.FlipX = true;

        var corners = sprite.GetWorldCorners();
        var uvs = sprite.GetCornerUvs();

        Assert.Equal([new(0f, 1.5f, 3f), new(0f, 2.5f, 3f), new(4f, 2.5f, 3f), new(4f, 1.5f, 3f)], corners);
        // The region covers u 16/64 to 48/64 and v 0 to 16/32. Flipping swaps the u values and
        // leaves the corners where they were.
        Assert.Equal([new(0.75f, 0f), new(0.75f, 0.5f), new(0.25f, 0.5f), new(0.25f, 0f)], uvs);
    }

    [Fact]
    public void A_sprite_without_a_picture_has_no_quad()
    {
        var sprite = new SceneObject("Empty").AddComponent<WorldSprite>();

        Assert.Empty(sprite.GetWorldCorners());
        Assert.Empty(sprite.GetCornerUvs());
    }

    /// <summary>
    /// The sprite gets no picture, and Collect lists it all the same, so the order can be tested
    /// without textures.
    /// </summary>
    private static WorldSprite Sprite(string name, string layer, int order, float z)
    {
        var sprite = new SceneObject(name).AddComponent<WorldSprite>();
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        sprite.Transform.Position = new Vector3(0f, 0f, z);
        return sprite;
    }
}
