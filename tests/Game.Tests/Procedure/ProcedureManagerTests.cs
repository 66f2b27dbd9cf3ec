using Platform.Hosting;
using Platform.Logging;

namespace GameFramework.Tests.Procedure;

public sealed class ProcedureManagerTests : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly ProcedureFirst _first = new();
    private readonly ProcedureSecond _second = new();
    private readonly ProcedureManager _procedures;

    public ProcedureManagerTests()
    {
        EngineLog.MessageLogged += Record;
        _procedures = GameFrameEntry.GetModule<ProcedureManager>();
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<FsmManager>(), null);
        GameFrameEntry.Initialize(_procedures, null);
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= Record;
        ProcessState.Reset();
    }

    private void Record(string message, string trace, LogSeverity severity) => _lines.Add(message);

    private IFsm<IProcedureManager> Machine => GameFrameEntry.GetModule<FsmManager>().GetFsm<IProcedureManager>()!;

    public static TheoryData<Action<ProcedureManager>> Queries => new()
    {
        p => _ = p.CurrentProcedure,
        p => _ = p.CurrentProcedureTime,
        p => p.StartProcedure<ProcedureFirst>(),
        p => p.StartProcedure(typeof(ProcedureFirst)),
        p => p.HasProcedure<ProcedureFirst>(),
        p => p.GetProcedure(typeof(ProcedureFirst)),
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void Queries_before_register_and_after_shutdown_fail(Action<ProcedureManager> query)
    {
        Assert.Equal("You must initialize procedure first.", Assert.Throws<GameFrameworkException>(() => query(_procedures)).Message);

        _procedures.Register(_first, _second);
        GameFrameEntry.Shutdown();

        Assert.Equal("You must initialize procedure first.", Assert.Throws<GameFrameworkException>(() => query(_procedures)).Message);
    }

    [Fact]
    public void A_second_register_fails_naming_the_procedure_machine()
    {
        _procedures.Register(_first, _second);

        var error = Assert.Throws<GameFrameworkException>(() => _procedures.Register(new ProcedureFirst()));

        Assert.Equal("Already exist FSM 'GameFramework.IProcedureManager'.", error.Message);
        Assert.True(_procedures.HasProcedure<ProcedureSecond>());
        Assert.Same(_second, _procedures.GetProcedure<ProcedureSecond>());
    }

    [Fact]
    public void A_change_logs_the_leave_line_before_the_enter_line()
    {
        _procedures.Register(_first, _second);
        _procedures.StartProcedure<ProcedureFirst>();
        _first.Next(Machine);

        var procedureLines = _lines.Where(l => l.Contains(" procedure.", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, procedureLines.Count);
        Assert.Contains("Enter 'GameFramework.Tests.Procedure.ProcedureFirst' procedure.", procedureLines[0]);
        Assert.Contains("Leave 'GameFramework.Tests.Procedure.ProcedureFirst' procedure.", procedureLines[1]);
        Assert.Contains("Enter 'GameFramework.Tests.Procedure.ProcedureSecond' procedure.", procedureLines[2]);
        Assert.Same(_second, _procedures.CurrentProcedure);
    }

    [Fact]
    public void Procedure_time_grows_with_the_state_machine_module_and_restarts_on_entry()
    {
        _procedures.Register(_first, _second);
        _procedures.StartProcedure<ProcedureFirst>();
        GameFrameEntry.Start();

        GameFrameEntry.Update(0.25f, 1f);
        GameFrameEntry.Update(0.25f, 1f);
        Assert.Equal(0.5f, _procedures.CurrentProcedureTime);

        _first.Next(Machine);
        Assert.Equal(0f, _procedures.CurrentProcedureTime);
    }

    [Fact]
    public void Registry_shutdown_leaves_the_current_procedure_once()
    {
        _procedures.Register(_first, _second);
        _procedures.StartProcedure<ProcedureFirst>();

        GameFrameEntry.Shutdown();

        Assert.Equal(1, _first.ShutdownLeaves);
        Assert.Equal(0, _second.ShutdownLeaves);
        Assert.False(_procedures.IsInitialized);
    }
}
