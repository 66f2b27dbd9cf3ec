using Platform.Files;
using Platform.Hosting;

namespace GameFramework.Tests.Storage;

/// <summary>Points the app's persistent and packaged folders at a temp folder and restores the process state when done.</summary>
public sealed class IsolatedStorage : IDisposable
{
    private readonly TempFolder _temp = new();

    public IsolatedStorage()
    {
        AppFolders.PersistentDataOverride = _temp.File("persistent");
        AppFolders.StreamingAssetsOverride = _temp.File("packaged");
        Directory.CreateDirectory(PackagedPath);
    }

    public string PersistentPath => _temp.File("persistent");

    public string PackagedPath => _temp.File("packaged");

    public string UserDataFile => PersistentPath + "/LocalFile/UserData/UserData.txt";

    /// <summary>Steps a loading routine to its end, as the routine runner would over frames.</summary>
    public static void RunToEnd(System.Collections.IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }

    public void Dispose()
    {
        ProcessState.Reset();
        _temp.Dispose();
    }

    /// <summary>The analytics events sent so far, as "name json" with the JSON escapes of non-ASCII text decoded.</summary>
    public static List<string> SentReports() =>
        ReportManager.Instance.SentEvents.Select(e => e.Name + " " + System.Text.RegularExpressions.Regex.Unescape(e.Json)).ToList();
}
