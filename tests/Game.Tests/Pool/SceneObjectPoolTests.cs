using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework.Tests.Pool;

public sealed class SceneObjectPoolTests : HeadlessTest
{
    private readonly EngineLogRecorder _log = new();
    private readonly List<string> _loads = new();
    private readonly SceneObjectPool _pool;

    public SceneObjectPoolTests()
    {
        _pool = SceneObjectPool.GetInstance();
        _pool.TemplateLoader = path =>
        {
            _loads.Add(path);
            return path.EndsWith("Missing", StringComparison.Ordinal) ? null : new FakeTemplate();
        };
    }

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    [Fact]
    public void By_default_templates_come_from_the_shipped_resources()
    {
        WorldServices.Current.Remove<SceneObjectPool>();

        var made = SceneObjectPool.GetInstance().GetObj("WidgetsSample", new Vector3(4f, 5f, 6f), "UI/");

        Assert.NotNull(made);
        Assert.Equal("WidgetsSample", made.Name);
        Assert.Equal(new Vector3(4f, 5f, 6f), made.Transform.Position);
    }

    [Fact]
    public void A_new_object_is_made_from_the_template_once_loaded_at_folder_plus_name()
    {
        var first = _pool.GetObj("Coin", new Vector3(1, 2, 3), "Prefabs/");
        var second = _pool.GetObj("Coin", Vector3.Zero, "Prefabs/");

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Equal("Coin", first.Name);
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        Assert.Equal(Quaternion.Identity, first.Transform.Rotation);
        Assert.True(first.ActiveSelf);
        Assert.Equal(["Prefabs/Coin"], _loads);
    }

    [Fact]
    public void A_recycled_object_is_stored_under_its_current_name_and_handed_out_unchanged()
    {
        var parent = new SceneObject("Parent");
        var coin = _pool.GetObj("Coin", Vector3.Zero, "")!;
        coin.Transform.SetParent(parent.Transform, true);
        coin.Name = "Gold";

        _pool.RecycleObj(coin);
        Assert.False(coin.ActiveSelf);
        Assert.Same(parent.Transform, coin.Transform.Parent);

        var again = _pool.GetObj("Gold", new Vector3(5, 0, 0), "");
        Assert.NotNull(again);
        Assert.Same(coin, again);
        Assert.Equal("Gold", again.Name);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(5, 0, 0), again.Transform.Position);
        Assert.NotSame(coin, _pool.GetObj("Coin", Vector3.Zero, ""));
    }

    [Fact]
    public void An_object_recycled_twice_is_handed_out_twice()
    {
        var coin = _pool.GetObj("Coin", Vector3.Zero, "")!;
        _pool.RecycleObj(coin);
        _pool.RecycleObj(coin);

        Assert.Same(coin, _pool.GetObj("Coin", Vector3.Zero, ""));
        Assert.Same(coin, _pool.GetObj("Coin", Vector3.Zero, ""));
        Assert.Single(_loads);
    }

    [Fact]
    public void A_missing_template_gives_null_and_an_error_and_is_not_loaded_again()
    {
        Assert.Null(_pool.GetObj("Missing", Vector3.Zero, "Prefabs/"));
        Assert.Equal(1, _log.Count("Prefabs/Missing", LogSeverity.Error));

        Assert.Null(_pool.GetObj("Missing", Vector3.Zero, "Prefabs/"));
        Assert.Single(_loads);
        Assert.True(_pool.Templates.ContainsKey("Missing"));
    }

    [Fact]
    public void Objects_destroyed_while_stored_are_not_handed_out()
    {
        var coin = _pool.GetObj("Coin", Vector3.Zero, "")!;
        _pool.RecycleObj(coin);
        SceneObject.DestroyImmediate(coin);

        var fresh = _pool.GetObj("Coin", Vector3.Zero, "");

        Assert.NotSame(coin, fresh);
        Assert.True(SceneObject.IsAlive(fresh));
    }

    private sealed class FakeTemplate : ISceneObjectTemplate
    {
        public SceneObject Instantiate(Vector3 position, Quaternion rotation)
        {
            var made = new SceneObject("Template(Clone)");
            made.Transform.Position = position;
            made.Transform.Rotation = rotation;
            return made;
        }
    }
}
