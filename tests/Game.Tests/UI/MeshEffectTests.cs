/*
 * Checks the vertices that shadow and outline effects add to a graphic. Copies come before the
 * graphic's own vertices, so they are drawn behind it.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class MeshEffectTests : UiFixture
{
    [Fact]
    public void A_shadow_draws_a_moved_copy_behind_its_graphic_and_only_while_enabled()
    {
        var image = Widget<UiImage>("Image", Canvas().SceneObject);
        image.Colour = new Rgba(1f, 1f, 1f, 0.5f);
        // Copied to an array before the shadow is added, as the baseline for the original quad of
        // six vertices.
        var plain = image.Vertices.ToArray();
        var shadow = image.AddComponent<UiShadow>();
        shadow.EffectDistance = new Vector2(3f, -4f);

        var vertices = image.Vertices;
        Assert.Equal(12, vertices.Count);
        Assert.Equal(plain[0].Position + new Vector3(3f, -4f, 0f), vertices[0].Position);
        // The copy's alpha is a quarter, 255 × 0.25 rounded to 64, which is half of the image's
        // own 0.5.
        Assert.Equal(new Rgba32(0, 0, 0, 64), vertices[0].Colour);
        Assert.Equal(plain, vertices.Skip(6));

        shadow.Enabled = false;
        Host.RunFrame();
        Assert.Equal(plain, image.Vertices);
    }

    [Fact]
    public void An_outline_draws_four_diagonal_copies_before_the_graphic()
    {
        var text = Widget<UiText>("Text", Canvas().SceneObject, new Vector2(300f, 60f));
        text.Text = "Ab";
        var glyphs = text.Vertices.Count;
        text.AddComponent<UiOutline>().EffectDistance = new Vector2(2f, 2f);

        Assert.Equal(5 * glyphs, text.Vertices.Count);
        // Copy k starts at vertex k × glyphs and the original text at 4 × glyphs; here glyphs
        // counts vertices.
        var offsets = Enumerable.Range(0, 4).Select(k => text.Vertices[k * glyphs].Position - text.Vertices[4 * glyphs].Position).ToList();
        Assert.Equal([new Vector3(2f, 2f, 0f), new Vector3(2f, -2f, 0f), new Vector3(-2f, 2f, 0f), new Vector3(-2f, -2f, 0f)], offsets);
    }
}
