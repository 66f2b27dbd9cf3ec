/*
 * Follows effects through their whole life in the effect module: creation from a table row,
 * loading of the template, sorting order, flight, timed or explicit closing, and failure. Show
 * returns a UID, under which Get finds the effect until it is closed; CreateEffect returns the
 * effect object itself, so a test can subscribe to OnComplete. Templates load over later frames,
 * so tests run frames until EffectObject is set. The table comes from an in-memory config bundle
 * and the templates from the temp folder.
 */
using System.Numerics;
using GameFramework.Tests.Bundles;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.BundleModule;

public sealed class EffectModuleTests : AssetbundleModuleFixture
{
    /// <summary>
    /// Each row serves a case: 1 has no time limit, 2 closes by itself, 3 flies, 4 is a line, 6 has
    /// no template and 7 points out of its folder. The second row with id 1 is ignored, as the
    /// tests on id 1 still find the Star template.
    /// </summary>
    private const string Rows = "[{\"id\":1,\"type\":0,\"res\":\"Star\",\"duration\":0},"
        + "{\"id\":2,\"type\":0,\"res\":\"Star\",\"duration\":1.5},"
        + "{\"id\":3,\"type\":1,\"res\":\"Gold\",\"duration\":0.1},"
        + "{\"id\":4,\"type\":2,\"res\":\"Beam\"},"
        + "{\"id\":5,\"type\":3,\"res\":\"Smoke\"},"
        + "{\"id\":6,\"type\":0,\"res\":\"Missing\"},"
        + "{\"id\":7,\"type\":0,\"res\":\"../Star\"},"
        + "{\"id\":1,\"type\":0,\"res\":\"Other\"}]";

    private readonly EffectModule _effects;

    public EffectModuleTests()
    {
        var config = new BundleWriter("data/config.gbundle").Add(EffectModule.TableName, BundleAssetKind.Text, BundleFixtures.Utf8(Rows)).ToBytes();
        ConfigRead.configRes = new ResourcesInfo("data/config.gbundle", ContentBundle.OpenFromMemory(config), null) { isReady = true };
        // A res without a folder is looked up under the folder of its type, so "Star" in a type 0
        // row becomes "effect/ui/star". Glow is a plain renderer and Inner a canvas with its own
        // order 2, which lets one template show both sorting rules.
        WriteTemplate("effect/ui/star", "Star", "{\"id\":2,\"name\":\"Glow\",\"components\":[{\"type\":\"WorldSprite\"}]},"
            + "{\"id\":3,\"name\":\"Inner\",\"components\":[{\"type\":\"UiCanvas\",\"fields\":{\"SortingOrder\":2}}]}");
        WriteTemplate("effect/fly/gold", "Gold", string.Empty);
        WriteTemplate("effect/line/beam", "Beam", string.Empty);
        WriteTemplate("effect/scene/smoke", "Smoke", string.Empty);
        _effects = GameFrameEntry.GetModule<EffectModule>();
        InitModule();
        GameFrameEntry.Initialize(_effects, null);
    }

    [Fact]
    public void Effects_get_consecutive_uids_and_a_duration_of_zero_stays_while_a_timed_one_closes_itself()
    {
        var uids = new int[3];
        // Row 1 is shown twice to show that UIDs are handed out per effect, not per table id.
        InFrame(() => uids = [_effects.Show(1, null), _effects.Show(2, null), _effects.Show(1, null)]);
        RunUntil(() => uids.All(uid => _effects.Get(uid)?.EffectObject is not null));

        Assert.Equal([1, 2, 3], uids);
        Assert.Equal(EffectModule.UIEffectRootName, _effects.Get(1)!.EffectObject!.Transform.Parent!.Owner.Name);
        Assert.Equal(1.5, _effects.GetEffectDuration(2));
        RunUntil(() => _effects.Get(2) is null);
        // Extra frames after the timed effect has gone: if a zero duration counted as already
        // expired, effects 1 and 3 would be missing below.
        Host.RunFrames(60);
        // The keys are sorted because a dictionary promises no order.
        Assert.Equal([1, 3], _effects.Effects.Keys.Order());
        Assert.Equal(0d, _effects.GetEffectDuration(1));
        Assert.Equal(1, Log.Count("特效[2]到时关闭：UID=2"));
        Assert.Equal(1, Log.Count("表[EffectConfig]中有相同键(1)"));

        _effects.CloseAll();
        Assert.Empty(_effects.Effects);
    }

    /// <summary>
    /// A renderer takes the order itself, while a canvas adds its own 2. Order -9999 leaves the
    /// template values 0 and 2. Order -1 follows the parent canvas, which is on UIWindow at 10: one
    /// above it is 11, and 11 + 2 = 13. Order 50 with layer id -1 goes to Top with 50 and 50 + 2 =
    /// 52.
    /// </summary>
    public static TheoryData<int, int, (string Layer, int Order), (string Layer, int Order)> OrderCases => new()
    {
        // order, sorting layer id, then the renderer's and the inner canvas's layer and order
        { -9999, -1, (SortingLayers.Default, 0), (SortingLayers.Default, 2) },
        { -1, -1, ("UIWindow", 11), ("UIWindow", 13) },
        { 50, -1, (SortingLayers.Top, 50), (SortingLayers.Top, 52) },
    };

    [Theory]
    [MemberData(nameof(OrderCases))]
    public void The_order_reaches_renderers_exactly_and_canvases_on_top_of_their_own(
        int order, int layerId, (string Layer, int Order) renderer, (string Layer, int Order) canvas)
    {
        // This canvas is passed as the parent, and only the -1 case takes its layer and order from
        // it.
        var screen = new SceneObject("Screen").AddComponent<UiCanvas>();
        screen.SortingLayerName = "UIWindow";
        screen.SortingOrder = 10;

        var uid = 0;
        InFrame(() => uid = _effects.Show(1, Vector3.Zero, screen.Transform, layerId, order));
        RunUntil(() => _effects.Get(uid)?.EffectObject is not null);

        var instance = _effects.Get(uid)!.EffectObject!;
        var glow = instance.Transform.Find("Glow")!.Owner.GetComponent<WorldSprite>()!;
        var inner = instance.Transform.Find("Inner")!.Owner.GetComponent<UiCanvas>()!;
        Assert.Equal(renderer, (glow.SortingLayerName, glow.SortingOrder));
        Assert.Equal(canvas, (inner.SortingLayerName, inner.SortingOrder));
    }

    [Fact]
    public void An_effect_closed_while_its_template_loads_leaves_nothing()
    {
        // Show and Close run in the same action, so no frame passes between them and the template
        // is still loading when the effect is closed.
        InFrame(() => _effects.Close(_effects.Show(1, null)));
        Host.RunFrames(10);

        // The search includes inactive objects, so a leftover instance that was merely hidden
        // would be found too.
        Assert.Null(World.Current.FindIncludingInactive("Star"));
        Assert.Empty(_effects.Effects);
    }

    [Fact]
    public void A_fly_reaches_its_target_and_completes_but_one_closed_mid_flight_stops_and_reports_nothing()
    {
        var target = new Vector3(0, 100, 0);
        var completed = new List<int>();
        FlyEffect? landing = null, stopped = null;
        InFrame(() =>
        {
            // Both flies start in the same frame with the same arguments, so closing one of them
            // is the only difference between them. The handlers are attached in that action as
            // well, before a later frame can finish a flight.
            landing = _effects.CreateEffect<FlyEffect>(3, Vector3.Zero, Vector3.Zero, target, 1f, null, -1, -1)!;
            stopped = _effects.CreateEffect<FlyEffect>(3, Vector3.Zero, Vector3.Zero, target, 1f, null, -1, -1)!;
            landing.OnComplete += e => completed.Add(e.UID);
            stopped.OnComplete += e => completed.Add(e.UID);
        });
        // Waits until the fly has visibly left its start at 0 but is still well short of 100, so
        // that the close falls in mid-flight.
        RunUntil(() => stopped!.EffectObject is { } o && o.Transform.Position.Y > 20f);
        var up = stopped!.EffectObject!.Transform.Up;
        _effects.Close(stopped.UID);
        // Read right after the close and compared once the other fly has landed; any movement in
        // the frames between would show.
        var stoppedAt = stopped.EffectObject!.Transform.Position;
        RunUntil(() => landing!.IsDisposed);
        Host.RunFrames(5);

        Assert.Equal([landing!.UID], completed);
        // The target is straight above the start, so the expected up axis is (0, 1, 0); the
        // tolerance absorbs rounding in the rotation.
        Assert.True(Vector3.Distance(Vector3.UnitY, up) < 1e-4f, "the up axis points at the target");
        Assert.Equal(stoppedAt, stopped.EffectObject.Transform.Position);
        Assert.Empty(_effects.Effects);
    }

    [Fact]
    public void A_line_stretches_from_its_parent_to_the_end_point_under_the_line_root()
    {
        var anchor = new SceneObject("Anchor");
        anchor.Transform.Position = new Vector3(3, 4, 0);
        var uid = 0;
        InFrame(() => uid = _effects.Show(4, Vector3.Zero, Vector3.Zero, new Vector3(3, 10, 0), 0f, anchor.Transform, -1, -1));
        RunUntil(() => _effects.Get(uid)?.EffectObject is not null);

        var line = (LineEffect)_effects.Get(uid)!;
        Assert.Equal(EffectModule.LineEffectRootName, line.EffectObject!.Transform.Parent!.Owner.Name);
        // The object is a child of the line root and not of the anchor, so its position has to
        // come from StartPos instead of being inherited from the parent.
        Assert.Equal(line.StartPos, line.EffectObject.Transform.Position);
        Assert.Equal(SortingLayers.Top, _effects.GetLineEffectRoot().Owner.GetComponent<UiCanvas>()!.SortingLayerName);
    }

    [Theory]
    [InlineData(99, "未找到ID[99]为的特效")]
    [InlineData(4, "线条特效[4]需要父节点")]
    public void What_cannot_be_made_answers_zero_with_its_log(int id, string line)
    {
        // Starts at -1 so that the 0 checked below must come from Show. UIDs begin at 1, which
        // leaves 0 free to mean that no effect was made.
        var uid = -1;
        InFrame(() => uid = _effects.Show(id, null));

        Assert.Equal(0, uid);
        Assert.Equal(1, Log.Count(line));
        // Row 1 is a UI effect. This full form answers a type mismatch with null, so callers have
        // to check the result.
        Assert.Null(_effects.CreateEffect<FlyEffect>(1, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0f, null, -1, -1));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void A_template_that_gives_nothing_or_climbs_out_of_its_folder_ends_the_effect_at_once(int id)
    {
        var completed = false;
        // The handler is attached after CreateEffect returns, so the failure must be reported
        // later than that; a completion raised inside the call would be missed and the wait below
        // would not end.
        InFrame(() => _effects.CreateEffect<UIEffect>(id, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0f, null, -1, -1)!.OnComplete += _ => completed = true);
        RunUntil(() => completed);

        Assert.Empty(_effects.Effects);
    }

    /// <summary>
    /// The children are inserted as raw JSON objects, separated by commas, and the path must
    /// already be in lower case, without the extension.
    /// </summary>
    private void WriteTemplate(string path, string name, string children) =>
        WriteBundle(path + ".object.gbundle", (name, BundleAssetKind.Template, BundleFixtures.Utf8(
            "{\"format\":\"pelloway.template\",\"version\":1,\"root\":{\"id\":1,\"name\":\"" + name + "\",\"children\":[" + children + "]}}")));
}
