/*
 * Starts the FSM, time and procedure modules, then lets a three-second countdown push a procedure
 * machine from counting to finished. The timer callbacks only store values in fields, and Refresh
 * turns those into the label text. The modules must be initialised and started before the
 * procedures are registered.
 */
using GameFramework;

namespace Proj_Pelloway.Showcase;

/// <summary>The clock, timers and procedures: a countdown's event moves a two-step procedure machine on; an engine timer shows progress.</summary>
public static class ClockScene
{
    public const string Name = "clock";

    public static void Build() => ShowcaseDriver.Open<ClockDriver>("Clock");

    public sealed class ClockDriver() : ShowcaseDriver(labelSize: 24f, labelTop: 32f, stepsFramework: true)
    {
        private TimeModule _time = null!;
        private ProcedureManager _procedures = null!;
        private int _secondsLeft = 3;
        private float _progress;

        protected override void Begin()
        {
            _time = GameFrameEntry.GetModule<TimeModule>();
            _procedures = GameFrameEntry.GetModule<ProcedureManager>();
            // Array order is initialisation order; the FSM manager leads because the procedures'
            // machine is fetched from it.
            foreach (var module in new GameFrameModule[] { GameFrameEntry.GetModule<FsmManager>(), _time, _procedures })
            {
                GameFrameEntry.Initialize(module, null);
            }
            GameFrameEntry.Start();
            _procedures.Register(new CountingProcedure(), new FinishedProcedure());
            _procedures.StartProcedure<CountingProcedure>();
            // Set after StartProcedure, so the machine exists and listens when the countdown fires
            // its event.
            _time.SetCountDown(3, _ => ProcedureMachine.FireEvent(this, CountingProcedure.CountdownDone), (_, left) => _secondsLeft = left);
            // Elapsed time becomes a fraction for the P0 format: 2.5 of 5 shows as 50 percent.
            _time.AddEngineTimer(5f, true, () => { }, elapsed => _progress = elapsed / 5f);
        }

        private static IFsm<IProcedureManager> ProcedureMachine => GameFrameEntry.GetModule<FsmManager>().GetFsm<IProcedureManager>()!;

        protected override void Refresh() =>
            Label.Text = $"{_procedures.CurrentProcedure?.GetType().Name}\ncountdown {_secondsLeft}s left\n"
                + $"engine timer {_progress:P0}\nclock {TimeHelper.ToDateTime(_time.GetNowTimeLong() * 1000):HH:mm:ss}";
    }

    private sealed class CountingProcedure : ProcedureBase
    {
        public const int CountdownDone = 1;

        protected internal override void OnInit(IFsm<IProcedureManager> fsm)
        {
            base.OnInit(fsm);
            // Subscribed in OnInit, so the transition is in place before the event can arrive.
            SubscribeEvent(CountdownDone, (machine, _, _) => ChangeState<FinishedProcedure>(machine));
        }
    }

    private sealed class FinishedProcedure : ProcedureBase;
}
