/*
 * Calls the text mesh effects on small hand-made glyph quads and checks the vertices that come
 * back: outline and shadow, letter spacing, curve, and the two- and three-colour gradients. Most
 * tests call ModifyMesh directly with a list that the effect rewrites in place. The material tests
 * run frames of the host instead, because the template material is checked and copied only once
 * the component has started. The last tests cover the inverted stencil test of a mark under masks,
 * first by depth and then through a built draw list.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Animation;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class TextMeshEffectTests : UiFixture
{
    /// <summary>
    /// The alpha is below 255 so that a test can tell an effect that multiplies alpha from one that
    /// replaces it.
    /// </summary>
    private static readonly Rgba32 s_ink = new(10, 20, 30, 200);

    /// <summary>Glyph quads 8 wide and 10 high, 10 apart from x = <paramref name="left"/>; glyph g shows uv (0.1 g, 0.5) to (0.1 g + 0.08, 0.6).</summary>
    private static List<UiVertex> Glyphs(int count, float left = 0f)
    {
        var mesh = new UiMeshBuilder();
        for (var g = 0; g < count; g++)
        {
            // Each quad becomes six vertices in the order top left, top right, bottom right,
            // bottom right, bottom left, top left, with y pointing up. The tests index by this: 6
            // is the top left of the second glyph and 9 its bottom right.
            mesh.AddQuad(new RectangleF(left + 10f * g, 0f, 8f, 10f), new Vector4(0.1f * g, 0.5f, 0.1f * g + 0.08f, 0.6f), s_ink);
        }
        return mesh.Vertices;
    }

    private FontOutline Outline(TextAlignment alignment = TextAlignment.UpperLeft, float width = 100f)
    {
        var text = Widget<UiText>("Text", Canvas().SceneObject, new Vector2(width, 40f));
        text.Alignment = alignment;
        var outline = text.AddComponent<FontOutline>();
        // Width zero keeps the outline from moving vertices, so a test sees only the effect it
        // switches on.
        outline.OutlineWidth = 0f;
        return outline;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    private static Vector2 Xy(Vector4 v) => new(v.X, v.Y);

    [Fact]
    public void Widening_grows_each_glyph_quad_on_every_side_with_its_texture_coordinates_and_carries_its_own_rectangle()
    {
        var outline = Outline();
        outline.OutlineWidth = 3f;
        var stream = Glyphs(2);

        outline.ModifyMesh(stream);

        // Glyph 1: x 10..18, y 0..10, uv x 0.1..0.18 and y 0.5..0.6, 0.01 a unit; before start the screen scale is 1.
        var tl = stream[6];
        // The corner moves out by the width of 3: 10 - 3 = 7 across and 10 + 3 = 13 up. The
        // texture follows at 0.01 a unit, giving 0.1 - 0.03 = 0.07 and 0.6 + 0.03 = 0.63.
        AssertNear(new Vector2(7f, 13f), Xy(tl.Position));
        AssertNear(new Vector2(0.07f, 0.63f), Xy(tl.Uv0));
        AssertNear(new Vector2(21f, -3f), Xy(stream[9].Position));
        AssertNear(new Vector2(0.21f, 0.47f), Xy(stream[9].Uv0));
        // All six vertices carry the glyph's rectangle as it was before widening, its low corner
        // in Uv1 and its high corner in Uv2, so the glyph's own area stays known inside the larger
        // quad.
        Assert.All(stream.Skip(6), v =>
        {
            AssertNear(new Vector2(0.1f, 0.5f), Xy(v.Uv1));
            AssertNear(new Vector2(0.18f, 0.6f), Xy(v.Uv2));
        });
        Assert.Equal(12, stream.Count);
    }

    [Fact]
    public void A_glyph_quad_with_no_width_widens_without_growing_its_texture_across()
    {
        var outline = Outline();
        outline.OutlineWidth = 1f;
        var mesh = new UiMeshBuilder();
        // Texture growth per unit is the texture width over the quad width, here 0 / 0. Without a
        // guard it would put NaN into the coordinates.
        mesh.AddQuad(new RectangleF(5f, 0f, 0f, 10f), new Vector4(0.2f, 0.5f, 0.2f, 0.6f), s_ink);
        var stream = mesh.Vertices;

        outline.ModifyMesh(stream);

        Assert.All(stream, v => Assert.True(float.IsFinite(v.Uv0.X) && float.IsFinite(v.Uv0.Y) && float.IsFinite(v.Position.X)));
        Assert.All(stream, v => Assert.Equal(0.2f, v.Uv0.X, 1e-5f));
    }

    /// <summary>
    /// Each step is the number of spacings a glyph moves: left alignment counts from the first
    /// glyph, right from the last, and centre from the middle, so two glyphs move by -0.5 and 0.5.
    /// A single glyph stays where it is.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.MiddleLeft, 3, new[] { 0f, 1f, 2f })]
    [InlineData(TextAlignment.UpperCenter, 1, new[] { 0f })]
    [InlineData(TextAlignment.MiddleCenter, 2, new[] { -0.5f, 0.5f })]
    [InlineData(TextAlignment.LowerCenter, 3, new[] { -1f, 0f, 1f })]
    [InlineData(TextAlignment.UpperRight, 1, new[] { 0f })]
    [InlineData(TextAlignment.LowerRight, 3, new[] { -2f, -1f, 0f })]
    public void Spacing_moves_each_glyph_by_its_place_from_the_aligned_side(TextAlignment alignment, int glyphs, float[] steps)
    {
        var outline = Outline(alignment);
        (outline.UseSpacing, outline.TextSpacing) = (true, 4f);
        var stream = Glyphs(glyphs);
        // Taken before the call, because ModifyMesh changes the stream itself.
        var before = stream.ToArray();

        outline.ModifyMesh(stream);

        for (var i = 0; i < stream.Count; i++)
        {
            // Dividing the vertex index by 6 gives the glyph, so all six vertices of a glyph must
            // shift together. The last of three right-aligned glyphs stays and the first moves by
            // -8.
            Assert.Equal(before[i].Position.X + steps[i / 6] * 4f, stream[i].Position.X, 1e-4f);
        }
    }

    /// <summary>
    /// When ShadowAlphaStand is true the shadow keeps its gradient's alpha of 128; otherwise that
    /// alpha is multiplied by the ink's 200, giving 100.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 128)]
    public void A_shadow_goes_first_moved_in_its_colour_and_marked_in_uv3_but_not_widened_at_width_zero(bool alphaStand, byte alpha)
    {
        var outline = Outline();
        // This width is for the text copy. The shadow has its own width, not set here, so its
        // positions are expected to differ from the plain quad by the offset alone.
        outline.OutlineWidth = 3f;
        outline.UseShadow = true;
        outline.ShadowAlphaStand = alphaStand;
        outline.ShadowOutlineOffset = new Vector2(3f, -2f);
        // All six shadow vertices must take the colour of the first key; the black second key must
        // not show.
        outline.ShadowGradient = new ColourGradient(new GradientKey(0f, new Rgba(0.5f, 0.25f, 1f, 0.5f)), new GradientKey(1f, Rgba.Black));
        var plain = Glyphs(1);
        var stream = Glyphs(1);

        outline.ModifyMesh(stream);

        // Six shadow vertices come first, then six for the text, so the text is drawn over its
        // shadow.
        Assert.Equal(12, stream.Count);
        for (var i = 0; i < 6; i++)
        {
            var shadow = stream[i];
            Assert.Equal(plain[i].Position + new Vector3(3f, -2f, 0f), shadow.Position);
            // 0.5 × 255 = 127.5 rounds to the even 128; 200 × 128 / 255 = 100.4 truncates.
            Assert.Equal(new Rgba32(128, 64, 255, alpha), shadow.Colour);
            // Uv3.X tells the two copies apart: -1 on the shadow, 0 on the text.
            Assert.Equal(-1f, shadow.Uv3.X);
            AssertNear(new Vector2(0f, 0.5f), Xy(shadow.Uv1));
            Assert.Equal(0f, stream[6 + i].Uv3.X);
            Assert.Equal(s_ink, stream[6 + i].Colour);
        }
    }

    [Fact]
    public void The_curve_spans_the_rectangle_and_bends_only_the_text()
    {
        var outline = Outline(width: 100f);
        outline.UseCurve = true;
        outline.UseShadow = true;
        outline.curve = new ValueCurve(new CurveKey(0f, 0f), new CurveKey(1f, 10f));
        outline.curveMultiplier = 2f;
        // Switched off and on so that the component is enabled with this curve in place.
        outline.Enabled = false;
        outline.Enabled = true;
        // Glyphs from the rectangle's left edge (-50 with the centre pivot) to its right edge (50).
        var stream = Glyphs(1, left: -50f);
        stream.AddRange(Glyphs(1, left: 42f));

        outline.ModifyMesh(stream);

        // The curve was given over times 0 to 1 and must now span the rectangle's width of 100,
        // its last key moved from 1 to 100.
        Assert.Equal(100f, outline.curve.Keys[^1].Time);
        var (shadow, text) = (stream.Take(12).ToList(), stream.Skip(12).ToList());
        // The first twelve vertices are the shadows of both glyphs, which keep their flat heights
        // of 0 and 10.
        Assert.All(shadow, v => Assert.True(v.Position.Y is 0f or 10f));
        Assert.Equal(10f, text[0].Position.Y, 1e-4f);
        // At the right edge the curve gives 10, doubled by the multiplier to 20. The top corner
        // rises from 10 to 30 and the bottom one from 0 to 20, while the left edge, where the
        // curve is 0, stays at 10.
        Assert.Equal(30f, text[6 + 1].Position.Y, 1e-4f);
        Assert.Equal(20f, text[6 + 2].Position.Y, 1e-4f);
    }

    [Fact]
    public void The_text_gradient_runs_from_the_top_down_and_multiplies_alpha_and_a_flat_text_takes_the_top_colour()
    {
        var outline = Outline();
        outline.UseTextGradient = true;
        outline.TextGradient = new ColourGradient(new GradientKey(0f, new Rgba(1f, 0f, 0f, 0.5f)), new GradientKey(1f, new Rgba(0f, 0f, 1f)));
        var stream = Glyphs(1);
        // Six vertices at one height give a text of height zero, where a position between top and
        // bottom cannot be computed by division.
        var flat = Enumerable.Repeat(new UiVertex(new Vector2(0f, 4f), s_ink, Vector2.Zero), 6).ToList();

        outline.ModifyMesh(stream);
        outline.ModifyMesh(flat);

        // The gradient replaces red, green and blue but multiplies alpha: 0.5 becomes 128, and 200
        // × 128 / 255 truncates to 100. The bottom key is opaque, so the ink's 200 remains there.
        Assert.Equal(new Rgba32(255, 0, 0, 100), stream[0].Colour);
        Assert.Equal(new Rgba32(0, 0, 255, 200), stream[2].Colour);
        Assert.All(flat, v => Assert.Equal(new Rgba32(255, 0, 0, 100), v.Colour));
    }

    [Fact]
    public void A_template_of_another_shader_is_refused_once_at_start_and_the_mesh_changes_still_apply()
    {
        using var log = new EngineLogRecorder();
        var outline = Outline();
        var own = new Material("own", Rgba.White) { ShaderName = "UI/Gray" };
        outline.Graphic!.Material = own;
        outline.template_material = new Material("other", Rgba.White) { ShaderName = "UI/Light" };
        outline.OutlineWidth = 3f;
        ((UiText)outline.Graphic).Text = "Ab";

        // Several frames are run to show that the error is logged once and not again each frame.
        Host.RunFrames(3);

        Assert.Equal(1, log.Count(FontOutline.MaterialError, LogSeverity.Error));
        Assert.Same(own, outline.Graphic.Material);
        // A filled Uv2 shows that the outline still widened the mesh although its material was
        // refused.
        Assert.NotEqual(Vector4.Zero, outline.Graphic.Vertices[0].Uv2);
    }

    [Fact]
    public void A_fitting_template_is_copied_for_the_widget_with_the_scaled_width_and_the_canvas_gets_exactly_uv1_to_uv3()
    {
        var outline = Outline();
        var canvas = outline.Graphic!.Canvas!;
        // Starts with two channels that must be gone afterwards: the component sets the canvas
        // channels and does not add to them.
        canvas.AdditionalChannels = UiChannels.Normal | UiChannels.Tangent;
        var template = new Material("outline", Rgba.White) { ShaderName = FontOutline.ShaderName };
        (outline.template_material, outline.OutlineWidth, outline.OutlineColor) = (template, 3f, new Rgba(1f, 0.5f, 0f));
        (outline.ShadowOutlineOffset, outline.ShadowOutlineWidth) = (new Vector2(2f, -1f), 1.5f);

        Host.RunFrame();

        var material = outline.Graphic.Material!;
        Assert.NotSame(template, material);
        // The outline width reaches the material scaled, 3 becoming 2, whereas the shadow's offset
        // and width below arrive unchanged.
        Assert.Equal(2f, material.GetFloat("_OutlineWidth"), 1e-5f);
        Assert.Equal(new Rgba(1f, 0.5f, 0f), material.GetColor("_OutlineColor"));
        Assert.Equal(new Vector4(2f, -1f, 0f, 0f), material.GetVector("_OutlineOffset"));
        Assert.Equal(Rgba.White, material.GetColor("_ShadowOutlineColor"));
        Assert.Equal(1.5f, material.GetFloat("_ShadowOutlineWidth"));
        Assert.Equal(UiChannels.Uv1 | UiChannels.Uv2 | UiChannels.Uv3, canvas.AdditionalChannels);
        // The template must stay untouched, since the values were written to the widget's own
        // copy.
        Assert.False(template.HasProperty("_OutlineWidth"));

        // Kept in a local because the widget is still examined after the outline has been
        // destroyed.
        var text = outline.Graphic;
        SceneObject.Destroy(outline);
        Host.RunFrame();
        // Destroying the outline also takes its material copy off the text.
        Assert.Null(text.Material);
    }

    [Fact]
    public void The_three_colour_gradient_cuts_each_glyph_into_five_coloured_bands_and_drops_a_partial_glyph()
    {
        var gradient = Widget<UiText>("Text", Canvas().SceneObject).AddComponent<TextVerticalGradientThreeColor>();
        var stream = Glyphs(2);
        // Adds half a glyph, three vertices, that the effect must drop. ToList is needed because a
        // list cannot be appended to while it is being enumerated.
        stream.AddRange(stream.Take(3).ToList());

        gradient.ModifyMesh(stream);

        // Five bands of six vertices make 30 a glyph, so two whole glyphs give 60.
        Assert.Equal(2 * TextVerticalGradientThreeColor.VerticesPerGlyph, stream.Count);
        var (tl, tr, r85, l85) = (stream[0], stream[1], stream[2], stream[4]);
        Assert.Equal((new Vector3(0f, 10f, 0f), s_ink), (tl.Position, tl.Colour));
        Assert.Equal((new Vector3(8f, 10f, 0f), s_ink), (tr.Position, tr.Colour));
        // The first cut lies at 0.85 of the glyph height: 0.85 × 10 = 8.5. The texture is cut at
        // the same share, 0.5 + 0.85 × 0.1 = 0.585.
        Assert.Equal(new Vector3(0f, 8.5f, 0f), l85.Position);
        Assert.Equal(new Vector3(8f, 8.5f, 0f), r85.Position);
        AssertNear(new Vector2(0f, 0.585f), Xy(l85.Uv0));
        Assert.Equal(new Rgba32(255, 0, 0), r85.Colour);
        // The band at 0.3 is colorCenter (blue); the last two vertices of a glyph close it at its bottom corners.
        Assert.Equal(new Rgba32(0, 0, 255), stream[14].Colour);
        Assert.Equal((new Vector3(0f, 0f, 0f), s_ink), (stream[28].Position, stream[28].Colour));
        // The results match products divided by 256 and truncated: 255 × 128 / 256 = 127.5 gives
        // 127, and 255 × 255 / 256 gives 254, so even two opaque alphas lose one.
        Assert.Equal(new Rgba32(127, 64, 0, 254), TextVerticalGradientThreeColor.Multiply(new Rgba32(255, 128, 0), new Rgba32(128, 128, 128)));
    }

    /// <summary>
    /// The blend runs from a black bottom to a white top and is halfway where t equals center: for
    /// center 0.25 and t 0.125 it is a quarter, 63.75, truncated to 63. The limits ignore t: center
    /// 1 gives the top colour even at 0, and center 0 the bottom colour even at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0, 0, 0)]
    [InlineData(1f, 0f, 255, 255, 255)]
    [InlineData(0.5f, 0f, 0, 0, 0)]
    [InlineData(0.5f, 0.5f, 127, 127, 127)]
    [InlineData(0.5f, 1f, 255, 255, 255)]
    [InlineData(0.25f, 0.125f, 63, 63, 63)]
    public void The_two_colour_gradient_blends_bottom_through_the_midpoint_to_top(float center, float t, byte r, byte g, byte b)
    {
        var gradient = Widget<UiText>("Text", Canvas().SceneObject).AddComponent<TextVerticalGradientTwoColor>();
        gradient.center = center;

        Assert.Equal(new Rgba32(r, g, b), gradient.Blend(t));
    }

    [Fact]
    public void The_two_colour_gradient_with_centre_zero_gives_every_vertex_the_bottom_colour()
    {
        var gradient = Widget<UiText>("Text", Canvas().SceneObject).AddComponent<TextVerticalGradientTwoColor>();
        (gradient.center, gradient.bottomColor) = (0f, new Rgba32(9, 8, 7, 6));
        var stream = Glyphs(2);

        gradient.ModifyMesh(stream);

        // The colour replaces the ink completely, alpha included, so the vertices carry 6 and not
        // a product with 200.
        Assert.All(stream, v => Assert.Equal(new Rgba32(9, 8, 7, 6), v.Colour));
    }

    /// <summary>
    /// Columns are mask depth, maskable, own mask and expected state. The reference has one bit set
    /// for each enclosing mask: depth 1 gives 1, depth 2 gives binary 11, which is 3. Depth zero, a
    /// mark that is not maskable and a mark that is itself a mask get no stencil test.
    /// </summary>
    public static TheoryData<int, bool, bool, StencilState> ReverseStencils => new()
    {
        { 0, true, false, StencilState.None },
        { 1, true, false, new StencilState(1, StencilComparison.NotEqual, StencilOperation.Keep, 1, 0) },
        { 2, true, false, new StencilState(3, StencilComparison.NotEqual, StencilOperation.Keep, 3, 0) },
        { 2, false, false, StencilState.None },
        { 2, true, true, StencilState.None },
    };

    [Theory]
    [MemberData(nameof(ReverseStencils))]
    public void A_reverse_mark_inside_masks_tests_not_equal_with_the_depths_bits(int depth, bool maskable, bool ownMask, StencilState expected)
    {
        var mark = Widget<ReverseMark>("Mark", Canvas().SceneObject);
        mark.Maskable = maskable;
        if (ownMask)
        {
            mark.AddComponent<UiStencilMask>();
        }

        Assert.Equal(expected, mark.GetStencilForRendering(depth));
    }

    [Fact]
    public void The_draw_list_gives_a_reverse_mark_under_a_mask_the_inverted_test()
    {
        var mask = Widget<UiImage>("Mask", Canvas().SceneObject);
        mask.AddComponent<UiStencilMask>();
        var mark = Widget<ReverseMark>("Mark", mask.SceneObject);

        // Single also checks that the mark is drawn by exactly one command.
        var command = UiDrawList.Build(Host.World).Commands.Single(c => c.Graphic == mark);

        Assert.Equal(StencilComparison.NotEqual, command.Stencil.Comparison);
        // One enclosing mask means depth 1, so the draw list must have worked out the depth from
        // the scene tree.
        Assert.Equal(1, command.Stencil.Reference);
    }
}
