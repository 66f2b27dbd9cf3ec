/*
 * Checks the quads a world label writes into a UiMeshBuilder: how many there are, where they sit
 * and that their texture coordinates stay between 0 and 1. BuildQuads replaces what the builder
 * held, so one builder can serve again after the text changes.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.PlayPlatform;

public sealed class WorldLabelTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("×2", 2)]
    [InlineData("装满 x3", 4)]
    public void A_label_gives_a_quad_for_every_visible_glyph_centred_on_its_point(string text, int visibleGlyphs)
    {
        var label = new SceneObject("Count").AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = 30f;
        var mesh = new UiMeshBuilder();
        var centre = new Vector2(400f, 300f);

        label.BuildQuads(centre, mesh);

        // A quad is two triangles of three vertices. The second text has five characters, but its
        // space draws nothing, so 4 * 6 = 24.
        Assert.Equal(visibleGlyphs * 6, mesh.Count);
        // Folds the vertices into a bounding box, whose middle is then compared with the requested
        // point.
        var min = mesh.Vertices.Aggregate(new Vector2(float.MaxValue), (m, v) => Vector2.Min(m, new Vector2(v.Position.X, v.Position.Y)));
        var max = mesh.Vertices.Aggregate(new Vector2(float.MinValue), (m, v) => Vector2.Max(m, new Vector2(v.Position.X, v.Position.Y)));
        Assert.InRange((min + max).X / 2f, centre.X - 4f, centre.X + 4f);
        Assert.InRange((min + max).Y / 2f, centre.Y - 10f, centre.Y + 10f);
        Assert.All(mesh.Vertices, v => Assert.True(v.Uv0.X is >= 0f and <= 1f && v.Uv0.Y is >= 0f and <= 1f));
    }

    [Fact]
    public void An_empty_label_clears_what_the_mesh_held()
    {
        var label = new SceneObject("Count").AddComponent<WorldLabel>();
        var mesh = new UiMeshBuilder();
        label.Text = "12";
        label.BuildQuads(Vector2.Zero, mesh);

        label.Text = string.Empty;
        // Building with no text must still reset the builder, or the 12 vertices of "12" would
        // remain.
        label.BuildQuads(Vector2.Zero, mesh);

        Assert.Equal(0, mesh.Count);
    }
}
