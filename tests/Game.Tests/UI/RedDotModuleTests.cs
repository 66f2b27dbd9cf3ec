/*
 * Checks the red-dot module: which triggers it uses, when it refreshes items and how it treats
 * destroyed ones. Tests add trigger types to the shared table before they first touch the module,
 * then make badges, send notifications and read the list of refreshes each badge recorded. The
 * triggers answer from the arguments passed along, so a test decides which types are on.
 */
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework.Tests.UI;

public sealed class RedDotModuleTests : HeadlessTest
{
    private const string ThisGame = AppSetting.DefaultMineGameName;

    /// <summary>
    /// Field initialisers run before the base constructor, so recording starts ahead of the base
    /// class's set-up; Dispose likewise ends it before the base class tears down.
    /// </summary>
    private readonly EngineLogRecorder _log = new();

    /// <summary>
    /// Triggers are matched by game name, so the setting must agree with the name in the attributes
    /// below.
    /// </summary>
    public RedDotModuleTests() => AppSetting.MineGameName = ThisGame;

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    /// <summary>The red-dot types whose triggers say yes.</summary>
    private sealed class On(params int[] types) : RedDotArgsBase
    {
        public bool Has(int type) => types.Contains(type);
    }

    private class OnWhenAsked(int type) : RedDotTriggerBase
    {
        /// <summary>
        /// Null or any other kind of arguments counts as off, which is how a notification without
        /// arguments turns a badge off.
        /// </summary>
        public override bool ShowRedDot(RedDotArgsBase? args) => args is On on && on.Has(type);
    }

    [RedDotTrigger(ThisGame, 1)]
    private sealed class TypeOne() : OnWhenAsked(1);

    [RedDotTrigger(ThisGame, 2)]
    private sealed class TypeTwo() : OnWhenAsked(2);

    [RedDotTrigger(ThisGame, 2)]
    private sealed class AlwaysTwo : RedDotTriggerBase
    {
        public override bool ShowRedDot(RedDotArgsBase? args) => true;
    }

    [RedDotTrigger("AnotherGame", 1)]
    private sealed class OtherGame : RedDotTriggerBase
    {
        /// <summary>
        /// Throws so that creating a trigger meant for another game cannot go unnoticed.
        /// </summary>
        public OtherGame() => throw new InvalidOperationException("a trigger of another game was made");
    }

    private sealed class Badge : RedDotItemBase
    {
        public List<bool> Refreshes { get; } = new();

        public Action? OnRefresh { get; set; }

        protected override void SaveRedDotTyoes() => redDotTypes = [1, 2];

        protected internal override void RefreshRedDot(bool show)
        {
            Refreshes.Add(show);
            OnRefresh?.Invoke();
        }
    }

    /// <summary>
    /// The frame lets the new badge start up and receive its first refresh, so its list begins with
    /// one false.
    /// </summary>
    private Badge MakeBadge()
    {
        var badge = new SceneObject(Host.World, "Badge").AddComponent<Badge>();
        Host.RunFrames(1);
        return badge;
    }

    private static RedDotModule Module => GameFrameEntry.GetModule<RedDotModule>();

    [Fact]
    public void An_item_shows_when_any_of_its_types_is_on_and_refreshes_only_on_a_change()
    {
        RedDotTriggerTable.Instance.Add<TypeOne>();
        RedDotTriggerTable.Instance.Add<OtherGame>();
        RedDotTriggerTable.Instance.Add<TypeTwo>();

        var badge = MakeBadge();
        Assert.Equal([false], badge.Refreshes);

        // Type 1 is notified but type 2 is the one that is on: the badge is judged on all its
        // types. The repeated call changes nothing and adds no entry.
        Module.NotifyAll(1, new On(2));
        Module.NotifyAll(1, new On(2));
        Assert.Equal([false, true], badge.Refreshes);
        Module.NotifyAll(2);
        Assert.Equal([false, true, false], badge.Refreshes);

        Assert.False(Module.IsShown(3, new On(3)));
        Assert.False(Module.IsAnyShown([], new On(1)));
        Assert.Equal(1, _log.Count("初始化RedDotModule完成"));
        Assert.Equal(1, _log.Count(typeof(OtherGame).FullName!));
    }

    [Fact]
    public void A_repeated_type_warns_and_the_later_trigger_wins()
    {
        RedDotTriggerTable.Instance.Add<TypeTwo>();
        RedDotTriggerTable.Instance.Add<AlwaysTwo>();

        // Without arguments TypeTwo says no and AlwaysTwo says yes, so true shows that the later
        // one answered.
        Assert.True(Module.IsShown(2));
        Assert.Equal(1, _log.Count("检测到有红点类型【2】有重复的触发器", LogSeverity.Warning));
    }

    [Fact]
    public void A_destroyed_item_is_never_reached_even_when_a_refresh_destroys_it_mid_walk()
    {
        RedDotTriggerTable.Instance.Add<TypeOne>();
        var first = MakeBadge();
        var second = MakeBadge();
        var gone = MakeBadge();
        SceneObject.Destroy(gone.SceneObject);
        Host.RunFrames(1);
        // Set after the first refresh has passed, so it fires during the notification below and
        // removes the second badge before the walk reaches it.
        first.OnRefresh = () => SceneObject.DestroyImmediate(second.SceneObject);

        Module.NotifyAll(1, new On(1));

        Assert.Equal([false, true], first.Refreshes);
        Assert.Equal([false], second.Refreshes);
        Assert.Equal([false], gone.Refreshes);
    }
}
