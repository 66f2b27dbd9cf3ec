using System.Globalization;
using System.Text;
using Platform.Logging;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// Keeps this run's engine log in a file, so a player or tester can send it with a fault report: every line as
/// the logger wrote it, with tokens and passwords masked and the colour markup dropped, each behind a severity
/// letter and the time ("I 2026-12-30 20:04:20.191 text"), continuation lines of a message too. The previous run's
/// file is kept beside it.
/// </summary>
public sealed class EngineLogFile : IDisposable
{
    public const string FileName = "run.log";
    public const string PreviousFileName = "previous-run.log";

    private readonly StreamWriter _writer;
    private readonly object _gate = new();
    private bool _closed;

    private EngineLogFile(StreamWriter writer)
    {
        _writer = writer;
        EngineLog.MessageLogged += OnMessage;
    }

    /// <summary>Starts the file in the folder, the last run's moved aside; null, with a warning, when it cannot be written.</summary>
    public static EngineLogFile? Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            }
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new EngineLogFile(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("日志文件无法写入：" + path + " " + e.Message);
            return null;
        }
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnMessage;
        lock (_gate)
        {
            _closed = true;
            _writer.Dispose();
        }
    }

    // Lines come from any thread; one at a time keeps them whole.
    private void OnMessage(string message, string stackTrace, LogSeverity severity)
    {
        lock (_gate)
        {
            if (!_closed)
            {
                var stamp = Letter(severity) + " " + EngineTime.Now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " ";
                foreach (var line in ConsoleMarkup.Render(SecretMask.Redact(message), ansi: false).Split('\n'))
                {
                    _writer.Write(stamp);
                    _writer.WriteLine(line.TrimEnd('\r'));
                }
            }
        }
    }

    private static char Letter(LogSeverity severity) => severity switch
    {
        LogSeverity.Warning => 'W',
        LogSeverity.Error => 'E',
        _ => 'I',
    };
}
