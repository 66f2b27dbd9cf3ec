using Platform.Files;

namespace GameFramework.Debugger;

/// <summary>The application's folders, as the game's paths use them.</summary>
public sealed class PathInformationWindow : InformationWindowBase
{
    protected override string Title => "<b>Path Information</b>";

    /// <summary>This run's engine log, when the program writes one; empty otherwise.</summary>
    public static string ConsoleLogPath()
    {
        var path = Path.Combine(GamePath.Instance.LogPath, EngineLogFile.FileName).Replace('\\', '/');
        return File.Exists(path) ? path : string.Empty;
    }

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        yield return new("Data Path", AppFolders.DataPath);
        yield return new("Persistent Data Path", AppFolders.PersistentDataPath);
        yield return new("Streaming Assets Path", GamePath.Instance.StreamingAssetsPath);
        yield return new("Temporary Cache Path", AppFolders.TemporaryCachePath);
        yield return new("Console Log Path", ConsoleLogPath());
    }
}
