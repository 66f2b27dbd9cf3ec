/*
 * Checks the state machines that FsmManager creates, mostly by the order of the callbacks their
 * states receive. xUnit builds a new instance of the class for each test, so manager, owner and
 * journal start fresh and the constructor only has to initialise the manager. Create registers
 * Idle and Walking, and Running also starts the machine in Idle; both states write their calls
 * into the one _journal. The expected lists are therefore exact call orders, and tests interested
 * only in later calls clear the journal first.
 */
namespace GameFramework.Tests.Fsm;

public sealed class FsmTests
{
    /// <summary>
    /// These full type names are part of the expected names and error texts, so they must follow a
    /// rename or move of Owner or Idle.
    /// </summary>
    private const string OwnerName = "GameFramework.Tests.Fsm.Owner";
    private const string IdleName = "GameFramework.Tests.Fsm.Idle";

    /// <summary>
    /// Shared by the states of all machines from Create. Entries carry the state's name but not the
    /// machine's, so only their order tells two machines apart.
    /// </summary>
    private readonly List<string> _journal = new();
    private readonly FsmManager _manager = new();
    private readonly Owner _owner = new();

    public FsmTests() => _manager.Init();

    /// <summary>
    /// The order Idle, Walking is relied on by the expected Init and Destroy entries. Unused is
    /// left out on purpose, as the state that a machine does not have.
    /// </summary>
    private IFsm<Owner> Create(string name = "") =>
        _manager.CreateFsm(name, _owner, new Idle { Journal = _journal }, new Walking { Journal = _journal });

    /// <summary>
    /// After this the journal already holds Idle.Init, Walking.Init and Idle.Enter.
    /// </summary>
    private IFsm<Owner> Running(string name = "")
    {
        var fsm = Create(name);
        fsm.Start<Idle>();
        return fsm;
    }

    /// <summary>
    /// Pairs an expected message with the call that must raise it. Member data is static and has no
    /// test instance, so the action receives one as its argument. Preparing calls run in the same
    /// lambda, and the exact text is what tells the intended failure from an earlier one.
    /// </summary>
    public static TheoryData<string, Action<FsmTests>> Misuses => new()
    {
        { $"Already exist FSM '{OwnerName}.A'.", t => { t.Create("A"); t.Create("A"); } },
        { "FSM owner is invalid.", t => t._manager.CreateFsm<Owner>(null!, new Idle()) },
        { "FSM states is invalid.", t => t._manager.CreateFsm(t._owner) },
        { "FSM states is invalid.", t => t._manager.CreateFsm(t._owner, new Idle(), null!) },
        { $"FSM '{OwnerName}' state '{IdleName}' is already exist.", t => t._manager.CreateFsm(t._owner, new Idle(), new Idle()) },
        { "FSM is running, can not start again.", t => t.Running().Start<Walking>() },
        { $"FSM '{OwnerName}.B' can not start state 'GameFramework.Tests.Fsm.Unused' which is not exist.", t => t.Create("B").Start<Unused>() },
        { "Current state is invalid.", t => t.Create().FireEvent(t, 1) },
        { "Current state is invalid.", t => { var fsm = t.Create(); fsm.GetState<Idle>()!.GoTo<Walking>(fsm); } },
        { $"FSM '{OwnerName}' can not change state to 'GameFramework.Tests.Fsm.Unused' which is not exist.", t => { var fsm = t.Running(); fsm.GetState<Idle>()!.GoTo<Unused>(fsm); } },
        { "FSM is invalid.", t => t.Running().GetState<Idle>()!.GoTo(null, typeof(Walking)) },
        { "FSM is invalid.", t => t._manager.DestroyFsm<Owner>((IFsm<Owner>)null!) },
        { "Event handler is invalid.", t => t.Create().GetState<Idle>()!.Subscribe(1, null) },
        { "Event handler is invalid.", t => t.Create().GetState<Idle>()!.Unsubscribe(1, null) },
        { "Data name is invalid.", t => t.Create().SetData("", new Variable<int>(1)) },
        { "Data name is invalid.", t => t.Create().GetData(null!) },
        { "Data name is invalid.", t => t.Create().RemoveData("") },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_raises_the_framework_exception_with_its_text(string message, Action<FsmTests> misuse)
    {
        // Assert.Throws accepts only this exact type, so a derived exception would fail the test.
        var error = Assert.Throws<GameFrameworkException>(() => misuse(this));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void An_unnamed_and_a_named_machine_of_one_owner_type_coexist_under_their_full_names()
    {
        // Both machines have the same owner object. They differ by key: the owner type's full name
        // alone, or that name with ".A" added.
        var unnamed = Create();
        var named = Create("A");

        Assert.Equal(OwnerName, unnamed.FullName);
        Assert.Equal(OwnerName + ".A", named.FullName);
        Assert.Equal(2, _manager.Count);
        Assert.Same(unnamed, _manager.GetFsm<Owner>());
        Assert.Same(named, _manager.GetFsm<Owner>("A"));
        Assert.True(_manager.HasFsm<Owner>("A"));
        Assert.False(_manager.HasFsm<Owner>("B"));
        Assert.Equal(2, _manager.GetAllFsms().Length);
    }

    [Fact]
    public void States_initialise_in_order_and_a_change_leaves_before_it_enters()
    {
        var fsm = Create();
        fsm.Start<Idle>();
        fsm.GetState<Idle>()!.GoTo<Walking>(fsm);
        // Changing to the current state is a real change: Walking leaves and enters again.
        fsm.GetState<Walking>()!.GoTo<Walking>(fsm);
        _manager.DestroyFsm(fsm);

        // Leave(False) marks a change of state and Leave(True) the end of the machine. On
        // destruction the current state leaves first, and then both states are destroyed in the
        // order they were registered.
        Assert.Equal(
            ["Idle.Init", "Walking.Init", "Idle.Enter", "Idle.Leave(False)", "Walking.Enter",
             "Walking.Leave(False)", "Walking.Enter", "Walking.Leave(True)", "Idle.Destroy", "Walking.Destroy"],
            _journal);
        Assert.True(fsm.IsDestroyed);
        Assert.False(fsm.IsRunning);
        Assert.Equal(0, fsm.FsmStateCount);
    }

    [Fact]
    public void A_failed_start_leaves_the_machine_unchanged()
    {
        var fsm = Running();

        // The refusal has to come before any callback: the journal must still hold just the three
        // entries from Running.
        Assert.Throws<GameFrameworkException>(() => fsm.Start<Walking>());

        Assert.Equal(IdleName, ((FsmBase)fsm).CurrentStateName);
        Assert.Equal(["Idle.Init", "Walking.Init", "Idle.Enter"], _journal);
    }

    [Fact]
    public void State_time_counts_scaled_time_and_restarts_at_each_change()
    {
        var fsm = Running();
        // The first argument is scaled time, the second real time. Two updates give 0.25 + 0.25 =
        // 0.5, where real time would give 2.
        _manager.Update(0.25f, 1f);
        _manager.Update(0.25f, 1f);
        Assert.Equal(0.5f, fsm.CurrentStateTime);

        fsm.GetState<Idle>()!.GoTo<Walking>(fsm);
        Assert.Equal(0f, fsm.CurrentStateTime);
        // Real time is 0 here, so the 0.1 can only come from scaled time counted since the change.
        _manager.Update(0.1f, 0f);
        Assert.Equal(0.1f, fsm.CurrentStateTime);
    }

    [Fact]
    public void A_destroyed_machine_is_neither_updated_nor_found()
    {
        var fsm = Running("Gone");
        Assert.True(_manager.DestroyFsm<Owner>("Gone"));
        // Destroying has just written Leave and Destroy entries, which must go before the check
        // that an update writes nothing.
        _journal.Clear();

        _manager.Update(1f, 1f);

        Assert.Empty(_journal);
        Assert.Null(_manager.GetFsm<Owner>("Gone"));
        // Destroying a name that is no longer known returns false and does not throw.
        Assert.False(_manager.DestroyFsm<Owner>("Gone"));
        Assert.Equal(0, _manager.Count);
        Assert.True(fsm.IsDestroyed);
    }

    [Fact]
    public void A_machine_destroying_itself_during_the_update_does_not_make_the_next_one_miss_its_turn()
    {
        var first = Running("First");
        var second = Running("Second");
        // Runs inside the manager's own Update, so the set of machines changes while it is being
        // walked.
        first.GetState<Idle>()!.DuringUpdate = _ => _manager.DestroyFsm(first);
        _journal.Clear();

        _manager.Update(0.5f, 0.5f);

        // The first four entries belong to the first machine, which updates and then tears itself
        // down. The last Idle.Update is the second machine's, and its state time of 0.5 shows that
        // it was updated once.
        Assert.Equal(["Idle.Update", "Idle.Leave(True)", "Idle.Destroy", "Walking.Destroy", "Idle.Update"], _journal);
        Assert.Equal(0.5f, second.CurrentStateTime);
    }

    [Fact]
    public void Events_reach_the_current_state_and_unsubscribing_drops_the_last_equal_handler()
    {
        var fsm = Running();
        var idle = fsm.GetState<Idle>()!;
        var heard = new List<string>();
        FsmEventHandler<Owner> first = (_, sender, data) => heard.Add("first " + data);
        FsmEventHandler<Owner> second = (_, _, _) => heard.Add("second");
        idle.Subscribe(7, first);
        idle.Subscribe(7, second);
        idle.Subscribe(7, first);

        // The handlers are first, second, first, and the last equal one goes, leaving first,
        // second. Removing the earliest would leave second, first, so the order heard tells the
        // two apart. Event 8 has no handler and passes quietly.
        idle.Unsubscribe(7, first);
        fsm.FireEvent(this, 7, "x");
        fsm.FireEvent(this, 8);

        Assert.Equal(["first x", "second"], heard);
    }

    [Fact]
    public void Destroying_a_state_empties_its_event_table()
    {
        var fsm = Running();
        var idle = fsm.GetState<Idle>()!;
        var calls = 0;
        idle.Subscribe(1, (_, _, _) => calls++);

        // Called directly on the state, so the machine still runs and accepts the event; only the
        // handlers are gone.
        idle.OnDestroy(fsm);
        fsm.FireEvent(this, 1);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Data_boxes_are_kept_and_returned_as_they_are()
    {
        var fsm = Create();
        // Assert.Same on this object checks that the machine keeps the box itself and not a copy.
        // The machine has not been started, so data does not depend on a current state.
        var box = new Variable<int>(3);

        fsm.SetData("score", box);

        Assert.True(fsm.HasData("score"));
        Assert.Same(box, fsm.GetData<Variable<int>>("score"));
        Assert.Equal(3, fsm.GetData("score")!.GetValue());
        Assert.True(fsm.RemoveData("score"));
        Assert.False(fsm.RemoveData("score"));
        Assert.Null(fsm.GetData("score"));
    }

    [Fact]
    public void Manager_shutdown_leaves_every_running_machine_once()
    {
        Running("A");
        Running("B");
        _journal.Clear();

        _manager.Shutdown();

        // Two machines and two entries: one leave for each, with the shutdown flag set.
        Assert.Equal(2, _journal.Count(c => c == "Idle.Leave(True)"));
        Assert.Equal(0, _manager.Count);
        Assert.False(_manager.IsInitialized);
    }
}
