using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The fault that keeps this run from reaching the game, once one happened: the program's exit code and a
/// failure screen both read it from here, so each start step that can end the run reports in one place.
/// </summary>
public sealed class StartFailure
{
    /// <summary>The failure of the running world.</summary>
    public static StartFailure Current => WorldServices.Current.Get<StartFailure>();

    /// <summary>What failed first; null while nothing did.</summary>
    public string? Reason { get; private set; }

    /// <summary>Raised once, on the thread that reported the first failure.</summary>
    public event Action<string>? Reported;

    /// <summary>Logs the failure as an error and keeps it, unless an earlier one is kept already.</summary>
    public static void Report(string reason)
    {
        CLog.Error(reason);
        var current = Current;
        if (current.Reason is not null)
        {
            return;
        }
        current.Reason = reason;
        current.Reported?.Invoke(reason);
    }
}
