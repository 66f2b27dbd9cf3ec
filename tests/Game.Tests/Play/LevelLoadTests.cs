/*
 * Drives a level load frame by frame in a scene built by MainScene and checks what reaches the
 * tray, the hold and the log. The constructor swaps the fixture's grid and move control for the
 * scene's own, and the tests then work through Level, Hold and Move. A load is started through
 * Begin, which runs one frame and returns a getter for the task; the test then runs Host frames,
 * and only after them reads the task and the level's state. Besides the plain load, the cases
 * cover a repeat, a restart, a stalled load and content that cannot be used.
 */
using GameFramework.Tests.Support;
using Platform.Animation;
using Platform.Scene;
using Proj_Pelloway.Showcase;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>The level load through the resources module's grouped loads, in the "Main" scene.</summary>
public sealed class LevelLoadTests : PlayFixture, IDisposable
{
    private readonly EngineLogRecorder _log = new();

    /// <summary>
    /// The base fixture has already made a grid and a move control when this body runs. They are
    /// destroyed at once, before Build, so that the Instance values handed to InitGameEntities are
    /// those of the built scene.
    /// </summary>
    public LevelLoadTests()
    {
        SceneObject.DestroyImmediate(Grid.SceneObject);
        SceneObject.DestroyImmediate(MoveControl.Instance!.SceneObject);
        MainScene.Build();
        Level.InitGameEntities(GridEntity.Instance!, MoveControl.Instance);
    }

    /// <summary>
    /// The method hides the base Dispose instead of overriding it. It is still the one called
    /// through IDisposable because the class names that interface again; it must call the base
    /// itself or the fixture would not be torn down.
    /// </summary>
    public new void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    private static GridEntity Hold => GridEntity.Instance!;

    private static MoveControl Move => MoveControl.Instance!;

    private int TrayCount => Move.items!.Children.Count;

    [Fact]
    public void A_level_loads_its_content_drives_in_and_a_second_identical_level_loads_nothing_new()
    {
        var load = Begin(() => Level.StartGameAsync(Templates));
        Host.RunFrames(5);
        Assert.True(Level.isLoading);
        // A restart asked for while a load is running comes back as a finished task, and the first
        // load goes on to its normal end below.
        Assert.True(Level.ReStartLevel().IsCompleted);
        Host.RunFrames(70);

        Assert.True(load().IsCompletedSuccessfully);
        Assert.False(Level.isLoading);
        var fitment = Level.CurLevelConfig!;
        Assert.Equal(fitment.FitmentItems.Length, TrayCount);
        Assert.NotNull(Level.GetResByPath(LevelContent.CarPath(fitment.car_model)));
        Assert.Equal(TruckMotion.DoorsOpenClip, Hold.carObject!.GetComponent<ClipAnimator>()!.CurrentClip?.Name);
        Assert.All(Hold.placedItems.Values, piece => Assert.True(piece.SceneObject.ActiveSelf));
        Assert.True(Move.isValid);
        Assert.All(Move.items!.Children, c => Assert.NotNull(c.Owner.GetComponent<ItemEntity>()!.GroupItem));
        Assert.Equal(0, _log.Count("物品模型加载失败"));
        // The count is taken after the first load, so the second load has to get its content
        // without opening one more bundle.
        var opened = GeneratedBundles.OpenCount;

        var again = Begin(() => Level.LoadLevelAsync(Templates));
        Host.RunFrames(75);

        Assert.True(again().IsCompletedSuccessfully);
        Assert.Equal(opened, GeneratedBundles.OpenCount);
        Assert.Equal(fitment.FitmentItems.Length, TrayCount);
    }

    [Fact]
    public void A_restart_loads_the_same_fitment_and_colour_again_shows_the_fixed_pieces_and_ends_the_load()
    {
        var start = Begin(() => Level.StartGameAsync(Templates));
        Host.RunFrames(75);
        Assert.True(start().IsCompletedSuccessfully);
        var (fitment, colour) = (Level.CurLevelConfig, Level.curCarSkin);
        // Gives the level a score that is not zero, so that the (0, 0) check after the restart
        // proves a reset.
        Level.AddScore(50, System.Numerics.Vector2.Zero);

        var restart = Begin(() => Level.ReStartLevel());
        // Begin has already run one frame, so input must be off and the loading flag up this
        // early.
        Assert.False(Move.isValid);
        Assert.True(Level.isLoading);
        Host.RunFrames(75);

        Assert.True(restart().IsCompletedSuccessfully);
        Assert.False(Level.isLoading);
        // Same compares the reference: the restart keeps the fitment object already drawn and does
        // not draw another.
        Assert.Same(fitment, Level.CurLevelConfig);
        Assert.Equal(colour, Level.curCarSkin);
        Assert.Equal((0, 0), (Level.LevelScore, Level.placedItemCount));
        Assert.Equal(fitment!.InCarItemC.Length, Hold.placedItems.Count);
        Assert.All(Hold.placedItems.Values, piece => Assert.True(piece.SceneObject.ActiveSelf));
        Assert.Equal(fitment.FitmentItems.Length, TrayCount);
        Assert.True(Move.isValid);
    }

    [Fact]
    public void A_restart_disarms_every_prop_and_lets_the_hold_be_raised_again()
    {
        var start = Begin(() => Level.StartGameAsync(Templates));
        Host.RunFrames(75);
        Assert.True(start().IsCompletedSuccessfully);
        Move.isFZItemState = true;
        Move.UsedKR = true;

        var restart = Begin(() => Level.ReStartLevel());
        Host.RunFrames(75);

        Assert.True(restart().IsCompletedSuccessfully);
        Assert.False(Move.Props.AnyArmed || Move.UsedKR);
    }

    [Fact]
    public void A_load_that_never_ends_gives_up_in_bounded_time_frees_input_and_a_later_load_works()
    {
        // Without the driver the load cannot finish, which leaves only the time limit to end it.
        // UsingProp is set by hand so that its release can be seen.
        SceneObject.DestroyImmediate(SceneObject.Find(nameof(ResourcesDriver))!);
        MoveControl.UsingProp = true;
        Level.RandomLevelId(out _);
        var stuck = Begin(() => Level.LoadLevelAsync(Templates));
        Host.RunFrames(10);
        Assert.True(Level.isLoading);

        // The wait in seconds is turned into frames at 30 a second, with 5 to spare; a wait of 4
        // seconds would give 125 frames.
        Host.RunFrames((int)(LevelControl.ResWaitSeconds * 30) + 5);
        Assert.True(stuck().IsCompleted);
        Assert.False(Level.isLoading);
        Assert.False(MoveControl.UsingProp);
        Assert.Equal(1, _log.Count("资源加载超时"));

        // The driver is put back before the retry, which must then finish within the usual 75
        // frames.
        new SceneObject(nameof(ResourcesDriver)).AddComponent<ResourcesDriver>();
        var retry = Begin(() => Level.LoadLevelAsync(Templates));
        Host.RunFrames(75);
        Assert.True(retry().IsCompletedSuccessfully);
        Assert.Equal(Level.CurLevelConfig!.FitmentItems.Length, TrayCount);
    }

    [Fact]
    public void Pieces_whose_templates_cannot_load_are_left_out_of_the_tray()
    {
        // The fitment is drawn before the load so that the test can choose which of its pieces
        // will fail.
        Level.RandomLevelId(out _);
        var fitment = Level.CurLevelConfig!;
        var missing = fitment.FitmentItems[0];
        var broken = fitment.FitmentItems.First(id => id != missing);
        // Two ways to fail are set up, a factory that returns null and one that throws. Neither
        // may fail the load, and the exception's text must reach the log once.
        GeneratedBundles.Register(LevelContent.ItemPath(missing), () => null);
        GeneratedBundles.Register(LevelContent.ItemPath(broken), () => throw new IOException("disk gone"));
        var load = Begin(() => Level.LoadLevelAsync(Templates));
        Host.RunFrames(75);

        Assert.True(load().IsCompletedSuccessfully);
        Assert.False(Level.isLoading);
        // Counts by id because a fitment may repeat a piece. With 6 missing and 5 broken, the list
        // 6, 5, 9, 6 leaves one piece in the tray, not two.
        Assert.Equal(fitment.FitmentItems.Count(id => id != missing && id != broken), TrayCount);
        Assert.False(Level.itemTemplates.Contains(missing));
        Assert.Equal(1, _log.Count("disk gone"));
    }

    [Theory]
    [InlineData("../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Car/01")]
    public void A_truck_name_that_is_a_path_is_refused_and_the_level_still_loads(string carModel)
    {
        Level.RandomLevelId(out _);
        // The name is changed after the draw and before the load. A plain separator, as in
        // "Car/01", is enough for a refusal, and the tray must still fill.
        Level.CurLevelConfig!.car_model = carModel;
        var load = Begin(() => Level.LoadLevelAsync(Templates));
        Host.RunFrames(75);

        Assert.True(load().IsCompletedSuccessfully);
        Assert.Equal(1, _log.Count("资源名不合法，已拒绝: " + carModel));
        Assert.Equal(Level.CurLevelConfig.FitmentItems.Length, TrayCount);
    }

    [Fact]
    public void Customer_figures_load_once_inactive_and_split_by_VIP()
    {
        var load = Begin(() => Level.InitNPCprefabs());
        Host.RunFrames(10);

        Assert.True(load().IsCompletedSuccessfully);
        foreach (var row in Config.dicNPC.Values)
        {
            var figure = row.IsVipRole != 0 ? Level.GetVIPNPCPrefab(row.id) : Level.GetNPCPrefab(row.id);
            Assert.NotNull(figure);
            Assert.False(figure!.ActiveSelf);
            Assert.Equal(row.PrefabName, figure.Name);
        }
        Assert.Null(Level.GetNPCPrefab(999));
        Assert.Equal(1, _log.Count("顾客不存在: 999"));
    }

    /// <summary>Starts the load inside a frame, where awaits resume on the main thread.</summary>
    private Func<Task> Begin(Func<Task> start)
    {
        // Filled in when the starter's action runs during the frame below. The caller gets a
        // getter over this variable, not the task itself, so the value is read when the test asks
        // for it.
        Task? task = null;
        new SceneObject("Starter").AddComponent<RunOnStart>().Action = () => task = start();
        Host.RunFrame();
        return () => task!;
    }
}
