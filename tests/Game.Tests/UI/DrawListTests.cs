/*
 * Builds small canvas trees and checks the draw list made from them: the order of canvases and
 * graphics, tints, stencil states, clips and how much is rebuilt. A test sets up widgets through
 * the fixture, calls UiDrawList.Build on the current world and compares the resulting commands.
 * The later tests also run host frames, because the list outlives a single Build call and its
 * rebuild counters are compared before and after a change. Expected positions assume the fixture's
 * 720 by 1280 screen, whose centre is (360, 640), unless a test sets another size.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework.Tests.UI;

public sealed class DrawListTests : UiFixture
{
    [Fact]
    public void Canvases_draw_by_layer_then_order_then_hierarchy_with_overlays_last()
    {
        // The added layer ranks after the existing ones. That is why the Effects canvas comes last
        // in the expected order despite its sorting order of -3: the layer is compared before the
        // order.
        SortingLayers.Add("Effects");
        // Listed out of draw order on purpose, so creation order alone cannot pass. TopA and TopB
        // tie on layer and order, which leaves their place in the hierarchy to decide.
        var names = new[] { ("TopA", "Top", 0), ("WindowHigh", "UIWindow", 5), ("Effects", "Effects", -3), ("WindowLow", "UIWindow", 1), ("Root", "Default", 100), ("TopB", "Top", 0) };
        foreach (var (name, layer, sortingOrder) in names)
        {
            var canvas = Canvas(name);
            canvas.SortingLayerName = layer;
            canvas.SortingOrder = sortingOrder;
            Widget<UiImage>(name + "Image", canvas.SceneObject);
        }
        // Created last and put on the Top layer, yet expected first: camera canvases go before the
        // overlays whatever their layer.
        var behind = Canvas("CameraCanvas");
        behind.Mode = CanvasMode.Camera;
        behind.SortingLayerName = "Top";

        var order = UiDrawList.Build(World.Current).Canvases.Select(c => c.Name);

        Assert.Equal(["CameraCanvas", "Root", "WindowLow", "WindowHigh", "TopA", "TopB", "Effects"], order);
    }

    [Fact]
    public void Graphics_follow_the_hierarchy_and_nested_canvases_sort_only_when_they_override()
    {
        var root = Canvas("Root");
        var back = Widget<UiImage>("Back", root.SceneObject);
        var window = Widget<UiCanvas>("Window", back.SceneObject);
        // Overriding takes the window out of its parent's sequence, so WindowImage is drawn after
        // Front although it sits deeper under Back. Inline does not override, so its image keeps
        // its hierarchy place and is reported under Root.
        window.OverrideSorting = true;
        window.SortingLayerName = SortingLayers.UiWindow;
        Widget<UiImage>("WindowImage", window.SceneObject);
        var inline = Widget<UiCanvas>("Inline", back.SceneObject);
        Widget<UiImage>("InlineImage", inline.SceneObject);
        Widget<UiText>("Front", root.SceneObject).Text = "x";
        var hidden = Widget<UiImage>("Hidden", root.SceneObject);
        hidden.SceneObject.SetActive(false);

        var draws = UiDrawList.Build(World.Current).Commands.Select(c => (c.Graphic.Name, c.Canvas.Name));

        Assert.Equal([("Back", "Root"), ("InlineImage", "Root"), ("Front", "Root"), ("WindowImage", "Window")], draws);
    }

    [Fact]
    public void An_unchanged_screen_rebuilds_no_mesh_and_a_change_rebuilds_only_its_graphic()
    {
        var root = Canvas();
        for (var i = 0; i < 20; i++)
        {
            Widget<UiImage>($"Image{i}", root.SceneObject);
            Widget<UiText>($"Text{i}", root.SceneObject).Text = $"Line {i}";
        }
        // The first build makes the meshes of all 40 graphics. The counter is read after it, so
        // the comparisons below see just the later work.
        UiDrawList.Build(World.Current);
        var before = UiGraphic.RebuildCount;

        UiDrawList.Build(World.Current);
        Assert.Equal(before, UiGraphic.RebuildCount);

        ((UiImage)World.Current.Find("Canvas/Image3")!.GetComponent<UiGraphic>()!).Colour = new Rgba(1f, 0f, 0f);
        // One colour change and one size change touch two different graphics, hence the expected
        // rise of two and not 40.
        World.Current.Find("Canvas/Text4")!.GetComponent<UiRect>()!.SizeDelta = new Vector2(300f, 40f);
        UiDrawList.Build(World.Current);
        Assert.Equal(before + 2, UiGraphic.RebuildCount);
    }

    [Fact]
    public void Groups_multiply_alpha_and_a_group_at_zero_hides_its_graphics()
    {
        var root = Canvas();
        var outer = Widget<UiImage>("Outer", root.SceneObject);
        outer.AddComponent<UiGroup>().Alpha = 0.5f;
        var inner = Widget<UiImage>("Inner", outer.SceneObject);
        inner.AddComponent<UiGroup>().Alpha = 0.5f;
        var free = Widget<UiImage>("Free", inner.SceneObject);
        var group = free.AddComponent<UiGroup>();
        // Without this flag Free would come out at 0.5 × 0.5 × 0.8 = 0.2; ignoring the groups
        // above it leaves 0.8.
        group.IgnoreParentGroups = true;
        group.Alpha = 0.8f;
        var gone = Widget<UiImage>("Gone", root.SceneObject);
        gone.AddComponent<UiGroup>().Alpha = 0f;

        // ToDictionary throws on a repeated key, so this also requires a single command per
        // graphic name. Gone must be absent altogether, not present with a zero tint.
        var tints = UiDrawList.Build(World.Current).Commands.ToDictionary(c => c.Graphic.Name, c => c.Tint.A);

        Assert.Equal(new Dictionary<string, float> { ["Outer"] = 0.5f, ["Inner"] = 0.25f, ["Free"] = 0.8f }, tints);
    }

    /// <summary>
    /// Outer owns stencil bit 1 and Inner bit 2. Inner tests bit 1 before writing its own, and Deep
    /// needs both bits, so it compares with 3 and writes nothing. After the contents, the masks are
    /// drawn again from the innermost outwards with reference values that clear their bits:
    /// reference 1 written through mask 2 stores a zero there. A bit left behind would let later
    /// graphics pass a mask they are not inside.
    /// </summary>
    [Fact]
    public void Nested_stencil_masks_write_their_bits_test_inside_and_erase_after()
    {
        var root = Canvas();
        var outer = Widget<UiImage>("Outer", root.SceneObject);
        outer.AddComponent<UiStencilMask>();
        var inner = Widget<UiImage>("Inner", outer.SceneObject);
        inner.AddComponent<UiStencilMask>().ShowMaskGraphic = false;
        Widget<UiImage>("Deep", inner.SceneObject);
        var free = Widget<UiImage>("Free", inner.SceneObject);
        // Free lies inside both masks but opts out, so it is drawn at its normal place in the
        // order with no stencil test.
        free.Maskable = false;

        var draws = UiDrawList.Build(World.Current).Commands.Select(c => (c.Graphic.Name, c.Stencil)).ToList();

        Assert.Equal(
        [
            ("Outer", new StencilState(1, StencilComparison.Equal, StencilOperation.Replace, 0, 1)),
            ("Inner", new StencilState(3, StencilComparison.Equal, StencilOperation.Replace, 1, 2, false)),
            ("Deep", new StencilState(3, StencilComparison.Equal, StencilOperation.Keep, 3, 0)),
            ("Free", StencilState.None),
            ("Inner", new StencilState(1, StencilComparison.Equal, StencilOperation.Replace, 1, 2, false)),
            ("Outer", new StencilState(0, StencilComparison.Equal, StencilOperation.Replace, 0, 1, false)),
        ], draws);
    }

    /// <summary>
    /// On the unscaled screen Outer covers x 260 to 460 and y 540 to 740, and Inner covers x 310 to
    /// 410 and y 440 to 840. They overlap from (310, 540) with a size of 100 by 200, so the taller
    /// inner clip cannot widen the outer one.
    /// </summary>
    [Fact]
    public void Rectangle_clips_intersect_down_the_tree()
    {
        var root = Canvas(scaled: false);
        var outer = Widget<UiRectClip>("Outer", root.SceneObject, new Vector2(200f));
        var inner = Widget<UiRectClip>("Inner", outer.SceneObject, new Vector2(100f, 400f));
        Widget<UiImage>("Image", inner.SceneObject);

        var clip = UiDrawList.Build(World.Current).Commands.Single().Clip;

        Assert.Equal(new RectangleF(310f, 540f, 100f, 200f), clip);
    }

    [Fact]
    public void The_list_is_kept_across_frames_until_a_text_changes_then_only_that_canvas_is_rebuilt()
    {
        var menu = Canvas("Menu");
        var score = Widget<UiText>("Score", menu.SceneObject);
        score.Text = "1";
        var hud = Canvas("Hud");
        Widget<UiText>("Coins", hud.SceneObject).Text = "5";
        Host.RunFrame();
        // Held for the rest of the test without another Build call: running a frame brings this
        // same object up to date.
        var list = UiDrawList.Build(World.Current);
        var (menuBuilds, hudBuilds) = (list.RebuildsOf(menu), list.RebuildsOf(hud));
        var hudCommand = list.Commands.Single(c => c.Graphic.Name == "Coins");
        var scoreQuads = list.Commands.Single(c => c.Graphic == score).Vertices.Count;

        Host.RunFrames(3);
        Assert.Equal((menuBuilds, hudBuilds), (list.RebuildsOf(menu), list.RebuildsOf(hud)));

        score.Text = "1000";
        Host.RunFrame();

        Assert.Equal((menuBuilds + 1, hudBuilds), (list.RebuildsOf(menu), list.RebuildsOf(hud)));
        // Identity is compared, not equality, so a command that was recreated with the same
        // contents would fail.
        Assert.Same(hudCommand, list.Commands.Single(c => c.Graphic.Name == "Coins"));
        // One digit becomes four, so the vertex count is four times as large.
        Assert.Equal(scoreQuads * 4, list.Commands.Single(c => c.Graphic == score).Vertices.Count);
    }

    [Fact]
    public void A_moved_widget_takes_its_new_matrix_and_clip_without_a_rebuild()
    {
        var root = Canvas(scaled: false);
        var clipper = Widget<UiRectClip>("Clip", root.SceneObject, new Vector2(200f));
        var image = Widget<UiImage>("Image", clipper.SceneObject);
        Host.RunFrame();
        var list = UiDrawList.Build(World.Current);
        var builds = list.RebuildsOf(root);

        // A move changes the matrix and the clip but no vertices, so the rebuild count must stay
        // still. The centre goes from (360, 640) to (390, 620), and the clip's corner from (260,
        // 540) to (290, 520).
        clipper.Transform.LocalPosition += new Vector3(30f, -20f, 0f);
        Host.RunFrame();

        var command = list.Commands.Single();
        Assert.Equal(builds, list.RebuildsOf(root));
        Assert.Equal(new Vector3(390f, 620f, 0f), command.World.Translation);
        Assert.Equal(new RectangleF(290f, 520f, 200f, 200f), command.Clip);
        Assert.Same(image, command.Graphic);
    }

    [Fact]
    public void Changes_made_between_frames_show_in_the_next_list_and_hit_test()
    {
        var root = Canvas();
        root.AddComponent<UiRaycaster>();
        var first = Widget<UiImage>("First", root.SceneObject);
        var second = Widget<UiImage>("Second", root.SceneObject);
        Host.RunFrame();
        // Builds afresh on each call, so the checks below see changes with no frame run in
        // between.
        string[] Drawn() => UiDrawList.Build(World.Current).Commands.Select(c => c.Graphic.Name).ToArray();

        var added = Widget<UiImage>("Added", root.SceneObject);
        var hits = new List<UiHit>();
        // No frame has run since Added was created, so the hit test itself must pick up the new
        // widget. Hits are topmost first, the reverse of drawing order.
        UiHitTester.RaycastAll(World.Current, new Vector2(360f, 640f), hits);
        Assert.Equal(["Added", "Second", "First"], hits.Select(h => h.Graphic.Name));

        second.SceneObject.SetActive(false);
        Assert.Equal(["First", "Added"], Drawn());

        added.Transform.SetAsFirstSibling();
        Assert.Equal(["Added", "First"], Drawn());

        first.TintMultiplier = new Rgba(1f, 1f, 1f, 0.5f);
        added.AddComponent<UiGroup>().Alpha = 0.5f;
        // The two halves come from different sources: Added gets its alpha from a group, First
        // from its own tint multiplier.
        Assert.Equal([0.5f, 0.5f], UiDrawList.Build(World.Current).Commands.Select(c => c.Tint.A));

        added.GetComponent<UiGroup>()!.Alpha = 0f;
        Assert.Equal(["First"], Drawn());

        Screen(1080, 1920);
        Host.RunFrame();
        // Single holds because Second is inactive and Added has a group alpha of zero, leaving
        // First at the centre of the new screen.
        Assert.Equal(new Vector3(540f, 960f, 0f), UiDrawList.Build(World.Current).Commands.Single().World.Translation);
    }
}
