/*
 * Checks the shared UI helpers without a window: pairing list items with data, and the stock open
 * and close animations. The animation tests build a small panel with Panel and Child, hand the
 * enumerator to UpdateManager, and step Host frames until it ends. Run does this for a whole
 * animation and returns the engine time it took, while the scale test steps by hand to look at the
 * middle.
 */
using System.Collections;
using GameFramework.Tests.Support;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace GameFramework.Tests.Screens;

public sealed class UIUtilsTests : HeadlessTest
{
    /// <summary>
    /// With 5 items and 3 data, items 0 to 2 get 100 to 102 and items 3 and 4 go inactive. With 2
    /// items and 4 data, both items are paired and 102 and 103 go to the extra callback. With no
    /// data, no refresh happens and the three items are hidden.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 0)]
    public void Items_pair_with_data_and_the_rest_is_hidden_or_handed_back(int itemCount, int dataCount)
    {
        var items = Enumerable.Range(0, itemCount).Select(i => new Item(new SceneObject("Item" + i))).ToList();
        var data = Enumerable.Range(100, dataCount).ToList();
        var refreshed = new List<(int Item, int Datum)>();
        var extra = new List<int>();

        UIUtils.RefreshList(items, data, (item, datum) => refreshed.Add((items.IndexOf(item), datum)), extra.Add);

        var paired = Math.Min(itemCount, dataCount);
        Assert.Equal(Enumerable.Range(0, paired).Select(i => (i, 100 + i)), refreshed);
        Assert.Equal(Enumerable.Range(0, itemCount).Select(i => i < dataCount), items.Select(i => i.sceneObject!.ActiveSelf));
        Assert.Equal(data.Skip(itemCount), extra);
    }

    [Fact]
    public void A_fade_out_drives_the_targets_canvas_group_and_leaves_its_graphics_alone()
    {
        var (target, graphics) = Panel();
        var group = target.AddComponent<UiGroup>();

        var done = Run(UIUtils.ObjectAnim(target, EUIAnim.FadeOut, 0.3f));

        Assert.Equal(0f, group.Alpha);
        Assert.All(graphics, g => Assert.Equal(1f, g.Colour.A));
        // The routine can finish only on a frame, so up to two frames beyond 0.3 seconds are
        // allowed.
        Assert.InRange(done, 0.3, 0.3 + 2 * Host.FrameTime);
    }

    [Fact]
    public void Without_a_canvas_group_every_active_graphic_fades_and_a_fade_in_returns_each_to_its_own_alpha()
    {
        var (target, graphics) = Panel();
        graphics[1].Colour = graphics[1].Colour with { A = 0.6f };
        // Added after Panel has made its list, so the inactive image is checked apart from the
        // graphics that must fade.
        var inactive = Child(target, "Off");
        inactive.SceneObject.SetActive(false);

        Run(UIUtils.ObjectAnim(target, EUIAnim.FadeOut, 0.3f));
        Assert.All(graphics, g => Assert.Equal(0f, g.Colour.A));
        Assert.Equal(1f, inactive.Colour.A);

        // The fade-in takes the alpha it finds at its start as the value to end on. The fade-out
        // left both at 0, so they are set again here; otherwise there would be nothing to fade in
        // to.
        graphics[0].Colour = graphics[0].Colour with { A = 0.8f };
        graphics[1].Colour = graphics[1].Colour with { A = 0.6f };
        Run(UIUtils.ObjectAnim(target, EUIAnim.FadeIn, 0.3f));
        Assert.Equal([0.8f, 0.6f], graphics.Select(g => MathF.Round(g.Colour.A, 3)));
    }

    [Fact]
    public void Halfway_through_a_scale_in_the_target_is_between_nothing_and_full_size()
    {
        var (target, _) = Panel();

        UpdateManager.Instance.StartRoutine(UIUtils.ObjectAnim(target, EUIAnim.ScaleIn, 0.5f));
        // The frame counts depend on Host.FrameTime: 5 frames must end inside the 0.5 seconds, and
        // the 25 in total must go past it.
        Host.RunFrames(5);
        Assert.InRange(target.Transform.LocalScale.X, 0.01f, 0.99f);
        Host.RunFrames(20);
        Assert.Equal(1f, target.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(EUIAnim.None)]
    [InlineData(EUIAnim.Customize)]
    public void Kinds_without_a_stock_animation_end_without_waiting(EUIAnim kind)
    {
        var (target, _) = Panel();

        // The first MoveNext already returns false, so a caller waiting on these kinds loses no
        // frame even though a duration of 1 is passed.
        Assert.False(UIUtils.ObjectAnim(target, kind, 1f).MoveNext());
    }

    /// <summary>
    /// Gives the elapsed engine time, read before the routine starts so its first step is counted.
    /// An animation that does not end within the limit fails the assertion instead of hanging the
    /// test.
    /// </summary>
    private double Run(IEnumerator animation)
    {
        var started = EngineTime.Time;
        var routine = UpdateManager.Instance.StartRoutine(animation);
        Assert.True(Host.RunUntil(() => routine.IsDone, 60));
        return EngineTime.Time - started;
    }

    private static (SceneObject Target, List<UiGraphic> Graphics) Panel()
    {
        var target = new SceneObject("Panel");
        var own = target.AddComponent<UiImage>();
        var child = Child(target, "Label");
        return (target, [own, child]);
    }

    /// <summary>
    /// White gives the child a starting alpha of 1, the value the fade tests compare with.
    /// </summary>
    private static UiImage Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        var image = child.AddComponent<UiImage>();
        image.Colour = Rgba.White;
        return image;
    }

    private sealed class Item : UIObject
    {
        public Item(SceneObject obj) => InitSceneObject(obj);
    }
}
