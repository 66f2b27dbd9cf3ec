/*
 * Checks the order in which MineGameLogicModule starts, updates and shuts down data managers and
 * controllers. RecordingManager and RecordingControl write each call into one shared list, so a
 * test compares the whole sequence across both kinds. The constructor prepares the manager type,
 * the list and the game name before it calls Init, and Dispose resets the process-wide state for
 * the next test.
 */
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Logging;

namespace GameFramework.Tests.Logic;

public sealed class MineGameLogicModuleTests : IDisposable
{
    private readonly EngineLogRecorder _log = new();
    private readonly List<string> _calls = new();
    private readonly MineGameLogicModule _module = new();

    public MineGameLogicModuleTests()
    {
        FixedManagerTypes.Use(typeof(RecordingManager));
        RecordingManager.Calls = _calls;
        // The same constant is used in the ModelRegister attribute below, so the manager belongs
        // to the game being run.
        AppSetting.MineGameName = RecordingManager.Game;
        _module.Init();
    }

    public void Dispose()
    {
        ProcessState.Reset();
        _log.Dispose();
    }

    [ModelRegister(Game, false)]
    public sealed class RecordingManager : DataManagerBase
    {
        public const string Game = "LogicTestGame";

        /// <summary>
        /// Static because the tests never construct the manager themselves and so can't hand it a
        /// list; the constructor assigns each test's own.
        /// </summary>
        public static List<string> Calls { get; set; } = new();

        public override void OnInit() => Calls.Add("manager init");

        public override void OnSave() => Calls.Add("manager save");

        public override void OnRelease() => Calls.Add("manager release");
    }

    private sealed class RecordingControl(string name, List<string> calls) : IControl
    {
        public bool ActiveUpdate { get; set; }

        public void OnInit() => calls.Add(name + " init");

        public void Updata(float elapse, float realElapse) => calls.Add($"{name} update {elapse} {realElapse}");

        public void OnDispose() => calls.Add(name + " dispose");
    }

    /// <summary>
    /// Exposes the inherited ResetInstance to the test, which needs to drop the instance from
    /// outside the controller.
    /// </summary>
    private sealed class SingleControl : ControlBase<SingleControl>
    {
        public static void Forget() => ResetInstance();
    }

    [Fact]
    public void A_second_registration_warns_once_and_keeps_one_entry()
    {
        var control = new RecordingControl("a", _calls);
        _module.RegisterLogicCtr(control, false);
        // Passing true would initialise a new controller at once. The empty call list shows that a
        // duplicate is turned away before that happens.
        _module.RegisterLogicCtr(control, true);

        Assert.Single(_module.Controls);
        Assert.Empty(_calls);
        Assert.Equal(1, _log.Count("逻辑控制类[RecordingControl]已经被注册", LogSeverity.Warning));
    }

    [Fact]
    public void InitCtrl_starts_the_data_managers_before_the_controllers_in_order()
    {
        _module.RegisterLogicCtr(new RecordingControl("a", _calls), false);
        _module.RegisterLogicCtr(new RecordingControl("b", _calls), true);

        _module.InitCtrl(true);

        // The leading "b init" comes from registering b with true. InitCtrl then starts the
        // manager and goes through the controllers in registration order, so b is initialised a
        // second time.
        Assert.Equal(["b init", "manager init", "a init", "b init"], _calls);
    }

    [Fact]
    public void Fast_mode_creates_no_manager_and_initialises_no_controller()
    {
        _module.RegisterLogicCtr(new RecordingControl("a", _calls), false);

        // The false argument selects fast mode: the pool still reports that it has finished, but
        // holds no models.
        _module.InitCtrl(false);

        Assert.Empty(_calls);
        Assert.Empty(DataManagerPool.Instance.GetAllModels()!);
        Assert.Equal(1, _log.Count("框架急速模式启动"));
        Assert.Equal(1, _log.Count("初始化DataManagerPool完成"));
    }

    [Fact]
    public void Update_reaches_every_controller_whatever_its_switch()
    {
        // ActiveUpdate differs between the two controllers, yet both receive the same elapsed
        // times, so the module does not filter on it.
        _module.RegisterLogicCtr(new RecordingControl("a", _calls) { ActiveUpdate = false }, false);
        _module.RegisterLogicCtr(new RecordingControl("b", _calls) { ActiveUpdate = true }, false);

        _module.Update(0.5f, 1f);

        Assert.Equal(["a update 0.5 1", "b update 0.5 1"], _calls);
    }

    [Fact]
    public void A_controller_registered_during_the_walk_does_not_break_it()
    {
        var late = new RecordingControl("late", _calls);
        // The first controller registers another one from inside its own update. Changing a List
        // while enumerating it throws, so Update must tolerate an entry added midway.
        _module.RegisterLogicCtr(new RegisteringControl(_module, late), false);

        _module.Update(0f, 0f);

        Assert.Equal(2, _module.Controls.Count);
    }

    private sealed class RegisteringControl(MineGameLogicModule module, IControl other) : IControl
    {
        public bool ActiveUpdate { get; set; }

        public void OnInit() { }

        public void Updata(float elapse, float realElapse) => module.RegisterLogicCtr(other, false);

        public void OnDispose() { }
    }

    [Fact]
    public void Shutdown_saves_and_releases_the_managers_before_disposing_the_controllers()
    {
        _module.RegisterLogicCtr(new RecordingControl("a", _calls), false);
        _module.InitCtrl(true);
        // Drops the startup calls so that the list below holds the shutdown sequence alone.
        _calls.Clear();

        _module.Shutdown();

        // Managers save before they release, and controllers are disposed last, so they still
        // exist while data is being written.
        Assert.Equal(["manager save", "manager release", "a dispose"], _calls);
        Assert.Empty(_module.Controls);
        // Shutdown empties the controller list but leaves the module marked as initialised.
        Assert.True(_module.IsInitialized);
    }

    [Fact]
    public void ControlBase_gives_one_instance_until_the_controller_resets_it()
    {
        var first = SingleControl.I;
        Assert.Same(first, SingleControl.I);

        SingleControl.Forget();
        Assert.NotSame(first, SingleControl.I);
    }
}
