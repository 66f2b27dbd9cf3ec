/*
 * Checks ray casts against box colliders in a headless scene: which boxes are hit, in what order,
 * how far away and at what memory cost. Tests place boxes through AddBox, cast through
 * SceneQueries and read the hits from the front of a ten-slot buffer. The returned count says how
 * many slots the cast filled, so reads stop there.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Geometry;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace GameFramework.Tests.PlayPlatform;

public sealed class RayCastTests : HeadlessTest
{
    private readonly RayHit[] _hits = new RayHit[10];

    [Fact]
    public void A_ray_through_the_screen_point_of_a_box_hits_it()
    {
        var camera = new SceneObject("Main").AddComponent<ViewCamera>();
        camera.Transform.Position = new Vector3(-3f, 8f, -7f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 2f));
        var box = AddBox("Target", new Vector3(1.5f, 0.5f, 3f));
        Host.RunFrame();

        var screen = camera.WorldToScreenPoint(box.Transform.Position);
        var count = SceneQueries.RayCast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), _hits, 1000f, LayerMask.Everything);

        Assert.Equal(1, count);
        Assert.Same(box, _hits[0].Collider);
        // The hit point lies on the box's surface, where rounding could put it just outside, so it
        // is pushed 0.001 towards the centre before the check.
        Assert.True(box.Bounds.Contains(_hits[0].Point + Vector3.Normalize(box.Transform.Position - _hits[0].Point) * 1e-3f));
    }

    [Fact]
    public void Hits_come_nearest_first_and_a_short_buffer_keeps_the_nearest()
    {
        // Created far, near, middle, so neither creation order nor its reverse would pass for
        // sorting by distance.
        var far = AddBox("Far", new Vector3(0f, 0f, 9f));
        var near = AddBox("Near", new Vector3(0f, 0f, 3f));
        var middle = AddBox("Middle", new Vector3(0f, 0f, 6f));
        var ray = new Ray(new Vector3(0f, 0f, -1f), Vector3.UnitZ);

        Assert.Equal(3, SceneQueries.RayCast(ray, _hits));
        Assert.Equal([near, middle, far], _hits.Take(3).Select(h => h.Collider));
        // Boxes are one unit wide, so the near one starts at z 2.5, which is 3.5 from the ray's
        // start at z -1.
        Assert.Equal([3.5f, 6.5f, 9.5f], _hits.Take(3).Select(h => h.Distance));

        // With two slots for three hits the count is 2, the number stored, and the farthest hit is
        // dropped.
        var two = new RayHit[2];
        Assert.Equal(2, SceneQueries.RayCast(ray, two));
        Assert.Equal([near, middle], two.Select(h => h.Collider));
    }

    [Theory]
    [InlineData(new[] { "GamePlayer1" }, new[] { "A" })]
    [InlineData(new[] { "GamePlayer2" }, new[] { "B" })]
    [InlineData(new[] { "GamePlayer1", "Default" }, new[] { "A", "C" })]
    [InlineData(new[] { "Scenes6" }, new string[0])]
    public void The_mask_picks_the_layers_that_count(string[] layers, string[] expected)
    {
        AddBox("A", new Vector3(0f, 0f, 2f)).SceneObject.LayerName = "GamePlayer1";
        AddBox("B", new Vector3(0f, 0f, 4f)).SceneObject.LayerName = "GamePlayer2";
        // C stays on the layer a new object starts with, which is why the row that names Default
        // finds it.
        AddBox("C", new Vector3(0f, 0f, 6f));

        var count = SceneQueries.RayCast(new Ray(Vector3.Zero, Vector3.UnitZ), _hits, 100f, LayerMask.FromNames(layers));

        Assert.Equal(expected, _hits.Take(count).Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Distance_limit_inactive_and_destroyed_colliders_leave_hits_out()
    {
        // The near face is at 19.5, past the limit of 10. The other three boxes are within reach,
        // so just their state can keep them out.
        AddBox("Beyond", new Vector3(0f, 0f, 20f));
        AddBox("Hidden", new Vector3(0f, 0f, 4f)).SceneObject.SetActive(false);
        SceneObject.DestroyImmediate(AddBox("Gone", new Vector3(0f, 0f, 6f)).SceneObject);
        var disabled = AddBox("Disabled", new Vector3(0f, 0f, 8f));
        disabled.Enabled = false;

        Assert.Equal(0, SceneQueries.RayCast(new Ray(Vector3.Zero, Vector3.UnitZ), _hits, 10f, LayerMask.Everything));
    }

    [Theory]
    [InlineData(0.05f, true)] // through the turned bar
    [InlineData(0.5f, false)] // beside it, yet inside its axis-aligned world box
    public void A_turned_and_scaled_box_is_hit_where_it_really_is(float offset, bool hit)
    {
        var centre = new Vector3(0f, 0f, 5f);
        var bar = AddBox("Bar", centre);
        bar.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        bar.Transform.LocalScale = new Vector3(4f, 1f, 0.2f);
        var along = bar.Transform.Right;
        var across = bar.Transform.Forward;
        // Keeps the 0.5 row meaningful. The bar reaches 0.1 to either side of its centre, so that
        // ray misses it, but the world box around the turned bar is far wider and a test against
        // that alone would report a hit.
        Assert.True(bar.Bounds.Contains(centre + across * offset));

        // Starts 5 units back and runs lengthwise, so the sideways offset alone decides between
        // hit and miss.
        var ray = new Ray(centre + across * offset - along * 5f, along);
        var found = SceneQueries.RayCast(ray, out var nearest, 100f, LayerMask.Everything);

        Assert.Equal(hit, found);
        if (hit)
        {
            Assert.Equal(3f, nearest.Distance, 3); // the bar's end is 2 from its centre
        }
    }

    [Fact]
    public void A_ray_cast_allocates_nothing()
    {
        for (var i = 0; i < 50; i++)
        {
            // Every fifth box has x 0 and lies on the ray. That makes 10 of the 50, exactly what
            // the buffer holds.
            AddBox($"Box {i}", new Vector3(i % 5, 0f, i));
        }
        var ray = new Ray(new Vector3(0f, 0f, -1f), Vector3.UnitZ);
        // A first cast takes one-time costs, such as compiling the method, out of the measurement.
        SceneQueries.RayCast(ray, _hits);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var count = SceneQueries.RayCast(ray, _hits, 1000f, LayerMask.Everything);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(10, count);
        Assert.Equal(0, allocated);
    }

    private static BoxCollider AddBox(string name, Vector3 position)
    {
        // A cast finds the new box without a frame having run, and most tests rely on that.
        var collider = new SceneObject(name).AddComponent<BoxCollider>();
        collider.Transform.Position = position;
        return collider;
    }
}
