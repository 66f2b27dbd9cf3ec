using System.Globalization;
using ReportTimer = GameFramework.Report.Timer;

namespace GameFramework;

/// <summary>
/// Follows one level from start to end: keeps its state, times it, stamps every level record with the level,
/// the game model and the playing time, sends a level-time record every 30 seconds of play, and reports an event
/// that arrives in the wrong state as a violation instead. Violations go out as "login_nethttperror" with the
/// message in "login_uid": the analytics back end reads them there, odd as the event kind is.
/// </summary>
public sealed class LevelReportSession
{
    public const string NotStartedViolation = "上报不合规：关卡未开始";
    public const string ContinueViolation = "上报不合规：继续上报 状态不对[{0}]";
    public const string ReviveViolation = "上报不合规：复活必须在失败上报后面";

    private readonly ReportManager _report;
    private readonly ReportTimer _lvTimer;

    public LevelReportSession(ReportManager report, Func<float>? unscaledFrameTime = null)
    {
        _report = report;
        _lvTimer = new ReportTimer(ReportGameLvTimes, unscaledFrameTime);
    }

    /// <summary>The game itself has paused the level; the general pause does not reach the level report meanwhile.</summary>
    public bool IsGamePause { get; set; }

    public LvReportState State { get; private set; } = LvReportState.LvNoStart;

    /// <summary>The level number of the latest start.</summary>
    public int LevelId { get; private set; }

    /// <summary>Whole seconds the level has been played since its start.</summary>
    public int TotalTime => _lvTimer.TotalTime;

    private bool InPlay => State >= LvReportState.TempNone;

    private static string ModelName => AppSetting.mineGameModelName;

    public void Start(game_start record)
    {
        CLog.ReportLog("上报关卡开始");
        IsGamePause = false;
        if (State == LvReportState.LvRunning)
        {
            _lvTimer.Pause();
        }
        _lvTimer.Start();
        State = LvReportState.LvRunning;
        LevelId = record.mode_level ?? 0;
        record.mode_name = ModelName;
        Send(record);
    }

    public void Pause(game_pause record)
    {
        CLog.ReportLog("上报关卡暂停");
        if (!CheckLvRunning())
        {
            IsGamePause = false;
            return;
        }
        State = LvReportState.LvPause;
        _lvTimer.Pause();
        SendStamped(record);
    }

    /// <summary>Pauses with the cached pause record, as the general pause and a quit do.</summary>
    public void Pause() => Pause(Stamped<game_pause>());

    public void Continue(game_continue record)
    {
        CLog.ReportLog("上报关卡继续");
        if (State is not (LvReportState.LvPause or LvReportState.LvQuit))
        {
            ReportError(string.Format(CultureInfo.InvariantCulture, ContinueViolation, State));
            return;
        }
        State = LvReportState.LvRunning;
        _lvTimer.Continue();
        SendStamped(record);
    }

    public void Continue() => Continue(Stamped<game_continue>());

    public void Fail(game_fail record) => End("上报关卡失败", record, LvReportState.LvCanRevive);

    public void Revive(game_revive record)
    {
        CLog.ReportLog("上报关卡复活");
        if (State != LvReportState.LvCanRevive)
        {
            ReportError(ReviveViolation);
            return;
        }
        IsGamePause = false;
        State = LvReportState.LvRunning;
        _lvTimer.Continue();
        SendStamped(record);
    }

    public void Complete(game_complete record) => End("上报关卡完成", record, LvReportState.LvNoStart);

    public void GameDraw(game_draw record) => End("上报关卡平局", record, LvReportState.LvNoStart);

    public void Progress(game_progress record) => Report("上报关卡进度", record);

    public void Foul(game_foul record) => Report("上报关卡Foul", record);

    /// <summary>Sent whatever the state; with no level running it carries no model and a zero duration.</summary>
    public void Skip(game_skip record)
    {
        if (State != LvReportState.LvRunning)
        {
            record._duration = 0;
            Send(record);
            return;
        }
        _lvTimer.Pause();
        IsGamePause = false;
        State = LvReportState.LvNoStart;
        SendStamped(record);
    }

    /// <summary>Pauses the running level without a report.</summary>
    public void Draw()
    {
        if (CheckLvRunning())
        {
            State = LvReportState.LvPause;
            _lvTimer.Pause();
        }
    }

    /// <summary>Leaves a level in play: a running one is paused (and its pause sent) first.</summary>
    public void Quit()
    {
        if (State is not (LvReportState.LvRunning or LvReportState.LvPause))
        {
            return;
        }
        CLog.ReportLog("上报关卡离开");
        if (State != LvReportState.LvPause)
        {
            Pause();
        }
        State = LvReportState.LvQuit;
    }

    /// <summary>Ends any level; a started timer reports its running step.</summary>
    public void Stop()
    {
        _lvTimer.Stop();
        State = LvReportState.LvNoStart;
    }

    /// <summary>Pauses or resumes the level's counting whatever the state, without a report.</summary>
    public void PauseLv(bool IsPause = true)
    {
        if (IsPause)
        {
            State = LvReportState.LvPause;
            _lvTimer.Pause();
        }
        else
        {
            State = LvReportState.LvRunning;
            _lvTimer.Continue();
        }
    }

    /// <summary>The app's focus: a level in play reports coming to the foreground or going to the background.</summary>
    public void GameFocus(bool hasFocus)
    {
        if (!InPlay)
        {
            return;
        }
        if (hasFocus)
        {
            LVGameForeground();
        }
        else
        {
            LVGameBackground();
        }
    }

    /// <summary>The general pause: a level in play pauses or continues with the cached records.</summary>
    public void GamePause(bool paused)
    {
        if (!InPlay)
        {
            return;
        }
        if (paused)
        {
            Pause();
        }
        else
        {
            Continue();
        }
    }

    /// <summary>Counts the frame while the level runs; called once a frame.</summary>
    public void Update()
    {
        if (State == LvReportState.LvRunning)
        {
            _lvTimer.Update();
        }
    }

    public bool CheckLvRunning()
    {
        if (State == LvReportState.LvRunning)
        {
            return true;
        }
        ReportError(NotStartedViolation + State);
        return false;
    }

    /// <summary>A violation, sent as "login_nethttperror" with the message as its "login_uid".</summary>
    public void ReportError(string text)
    {
        var record = _report.GetNewReportJsonData<login_nethttperror>();
        record.login_uid = text;
        _report.NewReport_login_nethttperror(record);
    }

    public void LVGameForeground()
    {
        CLog.ReportLog("m_LvReportState=" + State);
        SendFocus<game_foreground>("上报关卡前台");
    }

    public void LVGameBackground() => SendFocus<game_background>("上报关卡后台");

    /// <summary>The level timer's step: a level-time record with the step's seconds.</summary>
    public void ReportGameLvTimes(int stepSeconds, int totalSeconds)
    {
        var record = Stamped<level_gaming>();
        record.mode_name = ModelName;
        record._duration = stepSeconds;
        Send(record);
    }

    private void SendFocus<T>(string line) where T : ILevelReportRecord, new()
    {
        if (State == LvReportState.LvNoStart)
        {
            return;
        }
        CLog.ReportLog(line);
        SendStamped(Stamped<T>());
    }

    /// <summary>An event that ends the running part of the level: the timer stops counting and the state moves on.</summary>
    private void End(string line, ILevelReportRecord record, LvReportState next)
    {
        CLog.ReportLog(line);
        if (!CheckLvRunning())
        {
            return;
        }
        _lvTimer.Pause();
        State = next;
        SendStamped(record);
    }

    /// <summary>An event of the running level that leaves its state as it is.</summary>
    private void Report(string line, ILevelReportRecord record)
    {
        CLog.ReportLog(line);
        if (CheckLvRunning())
        {
            SendStamped(record);
        }
    }

    /// <summary>The cached record of that type, kept as it was filled, with the level number.</summary>
    private T Stamped<T>() where T : ILevelReportRecord, new()
    {
        var record = _report.GetNewReportJsonData<T>(ClearProperties: false);
        record.mode_level = LevelId;
        return record;
    }

    private void SendStamped(ILevelReportRecord record)
    {
        record.mode_name = ModelName;
        record._duration = TotalTime;
        Send(record);
    }

    private void Send(ILevelReportRecord record) => _report.OnNewEvent(record);
}
