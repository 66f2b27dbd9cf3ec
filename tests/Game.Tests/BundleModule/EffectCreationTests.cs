/*
 * Checks how the effect module turns table rows into effect objects: which class and root each row
 * type gets, and how the requested order and layer are recorded and passed on. The effect table is
 * served from an in-memory config bundle, while the one template that the rows load lies in the
 * temp folder. Create makes an effect inside a frame and returns it at once; its EffectObject
 * stays null until the template has loaded, so tests that look at the scene wait for it.
 */
using System.Numerics;
using GameFramework.Tests.Bundles;
using Platform.Bundles;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.BundleModule;

public sealed class EffectCreationTests : AssetbundleModuleFixture
{
    /// <summary>
    /// Type 0 gives a UI effect, 1 a fly and 2 a line, and the unlisted type 7 falls back to a
    /// world effect. Id 4 appears twice on purpose: the first row is kept, since the effect made
    /// from it lands under the world root and not the UI root.
    /// </summary>
    private const string Rows = "[{\"id\":1,\"type\":0,\"res\":\"Effects/Spark\",\"duration\":1.5},"
        + "{\"id\":2,\"type\":1,\"res\":\"Effects/Spark\"},{\"id\":3,\"type\":2,\"res\":\"Effects/Spark\"},"
        + "{\"id\":4,\"type\":7,\"res\":\"Effects/Spark\"},{\"id\":4,\"type\":0,\"res\":\"Effects/Other\"}]";

    private readonly EffectModule _effects;

    public EffectCreationTests()
    {
        var config = new BundleWriter("data/config.gbundle").Add(EffectModule.TableName, BundleAssetKind.Text, BundleFixtures.Utf8(Rows)).ToBytes();
        // The config resource is static and marked ready, so the table is read from these bytes.
        // It is set before the module is fetched, so that the rows are there whenever the module
        // reads them.
        ConfigRead.configRes = new ResourcesInfo("data/config.gbundle", ContentBundle.OpenFromMemory(config), null) { isReady = true };
        WriteBundle("effects/spark.object.gbundle", ("Spark", BundleAssetKind.Template, BundleFixtures.Utf8(
            "{\"format\":\"pelloway.template\",\"version\":1,\"root\":{\"id\":1,\"name\":\"Spark\",\"components\":[{\"type\":\"UiCanvas\",\"fields\":{\"SortingOrder\":2}}]}}")));
        _effects = GameFrameEntry.GetModule<EffectModule>();
        InitModule();
    }

    /// <summary>
    /// The target (0, 5, 0) and the speed 2 are fixed here, and the fly assertions rely on them.
    /// </summary>
    private T Create<T>(int id, SceneTransform? parent, int layerId, int order) where T : BaseEffect
    {
        T? effect = null;
        InFrame(() => effect = _effects.CreateEffect<T>(id, Vector3.One, Vector3.Zero, new Vector3(0, 5, 0), 2f, parent, layerId, order));
        return effect!;
    }

    /// <summary>
    /// Order -9999 leaves the flag off and applies nothing. With -1 and no parent the flag is set
    /// but there is no layer or order to take over. Other orders are applied as given, on "Top"
    /// when the layer id is -1 and on the named layer otherwise, as id 1 gives "UIWindow".
    /// </summary>
    [Theory]
    [InlineData(-9999, 0, false, null, 0)]
    [InlineData(-1, -1, true, null, 0)]
    [InlineData(5, -1, true, "Top", 5)]
    [InlineData(3, 1, true, "UIWindow", 3)]
    public void The_order_decides_the_flag_and_whether_a_layer_and_order_are_applied(int order, int layerId, bool flag, string? layer, int appliedOrder)
    {
        var effect = Create<UIEffect>(1, null, layerId, order);

        Assert.Equal((flag, layer, appliedOrder), (effect.Flag, effect.SortingLayerName, effect.SortingOrder));
    }

    [Fact]
    public void Each_type_makes_its_kind_of_effect_under_its_root_and_the_order_reaches_the_loaded_canvas()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(3, 4, 0);

        var ui = Create<UIEffect>(1, null, -1, 5);
        var fly = Create<FlyEffect>(2, parent.Transform, -1, -1);
        var line = Create<LineEffect>(3, parent.Transform, -1, -1);
        var world = Create<BaseEffect>(4, null, -1, -1);
        RunUntil(() => new[] { ui, fly, line, world }.All(e => e.EffectObject is not null));

        Assert.Equal(EffectModule.UIEffectRootName, ui.EffectObject!.Transform.Parent!.Owner.Name);
        Assert.Same(parent.Transform, fly.EffectObject!.Transform.Parent);
        Assert.Equal((new Vector3(0, 5, 0), 2f), (fly.Target, fly.Speed));
        Assert.Equal(EffectModule.LineEffectRootName, line.EffectObject!.Transform.Parent!.Owner.Name);
        // The line object hangs under the shared line root, so the parent only supplies its
        // position as the anchor.
        Assert.Equal(new Vector3(3, 4, 0), line.Anchor);
        Assert.Equal(EffectModule.WorldEffectRootName, world.EffectObject!.Transform.Parent!.Owner.Name);
        // UIDs count creations. They match the table ids here only because the effects are made in
        // row order.
        Assert.Equal([1, 2, 3, 4], new[] { ui, fly, line, world }.Select(e => e.UID));
        var canvas = ui.EffectObject.GetComponent<UiCanvas>()!;
        // The canvas has order 2 in the template and the requested 5 is added to it, giving 7.
        Assert.Equal(("Top", 7), (canvas.SortingLayerName, canvas.SortingOrder));
        Assert.Equal(1, Log.Count("表[EffectConfig]中有相同键(4)"));
    }

    [Fact]
    public void An_unknown_id_a_line_without_parent_and_the_wrong_type_fail()
    {
        // This short form throws when the effect cannot be made. The rows are an id not in the
        // table, a line without a parent, and a UI row asked for as a fly.
        Assert.Throws<GameFrameworkException>(() => _effects.CreateEffect<BaseEffect>(99, null, -1));
        Assert.Throws<GameFrameworkException>(() => _effects.CreateEffect<LineEffect>(3, null, -1));
        Assert.Throws<GameFrameworkException>(() => _effects.CreateEffect<FlyEffect>(1, null, -1));
        Assert.Equal(1, Log.Count("未找到ID[99]为的特效"));
    }
}
