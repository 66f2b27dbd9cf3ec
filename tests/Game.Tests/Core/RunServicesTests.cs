/*
 * Checks that singletons, listeners, settings and services live only as long as the host whose
 * world they belong to. The tests create HeadlessHost themselves, so that one of them can run two
 * hosts in turn and compare what each sees. The others follow a disposable service through the end
 * of its host and a manager whose scene object is destroyed.
 */
using GameFramework.AI;
using Platform.Files;
using Platform.Hosting;
using Platform.Scene;
using Proj_Pelloway;

namespace GameFramework.Tests.Core;

public sealed class RunServicesTests
{
    private sealed class Tracked : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    private sealed record Seen(object Update, object Files, object Pool, object Level, object Chat, object Config);

    /// <summary>
    /// Reads the singletons of whichever world is current, so it must be called while a host is
    /// alive.
    /// </summary>
    private static Seen Singletons() => new(UpdateManager.Instance, FileManager.Instance, DataManagerPool.Instance,
        LevelControl.I, AIMgr.Instance, ConfigMgr.Instance);

    [Fact]
    public void A_second_host_sees_none_of_the_first_hosts_singletons_listeners_or_settings()
    {
        Seen first;
        using (var host = new HeadlessHost())
        {
            first = Singletons();
            Assert.Same(first.Update, UpdateManager.Instance);
            Assert.Same(first.Level, LevelControl.I);
            // These three changes go through static members, yet the second host must see no
            // listener, the default game name and no folder override.
            MsgDispatcher.AddEventListener("E", _ => { });
            AppSetting.MineGameName = "Other";
            AppFolders.PersistentDataOverride = "/tmp/elsewhere";
        }

        using (var host = new HeadlessHost())
        {
            var second = Singletons();
            Assert.All(new (object, object)[]
            {
                (first.Update, second.Update), (first.Files, second.Files), (first.Pool, second.Pool),
                (first.Level, second.Level), (first.Chat, second.Chat), (first.Config, second.Config),
            }, pair => Assert.NotSame(pair.Item1, pair.Item2));
            Assert.False(MsgDispatcher.HasEventListener("E"));
            Assert.Equal(AppSetting.DefaultMineGameName, AppSetting.MineGameName);
            Assert.Null(AppFolders.PersistentDataOverride);
        }
    }

    [Fact]
    public void A_service_is_made_once_per_world_and_disposed_with_its_host()
    {
        Tracked made;
        using (var host = new HeadlessHost())
        {
            made = host.World.Services.Get<Tracked>(() => new Tracked());
            // The second factory is not used, because the service already exists. The match also
            // shows that WorldServices.Current is this host's service set.
            Assert.Same(made, WorldServices.Current.Get<Tracked>(() => new Tracked()));
            Assert.False(made.Disposed);
        }

        Assert.True(made.Disposed);
    }

    [Fact]
    public void A_destroyed_persistent_manager_is_made_again_on_next_use()
    {
        using var host = new HeadlessHost();
        var first = UpdateManager.Instance;

        // The object is gone at once, without a frame, so the next Instance call has to notice
        // that and build a new manager.
        SceneObject.DestroyImmediate(first.SceneObject);

        Assert.NotSame(first, UpdateManager.Instance);
        Assert.False(UpdateManager.Instance.IsDestroyed);
    }
}
