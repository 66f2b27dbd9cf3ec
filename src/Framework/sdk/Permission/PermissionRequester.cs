using System.Globalization;

namespace GameFramework;

/// <summary>
/// One permission the game asks for once the player has entered the home screen a number of times this run and
/// the game has run a number of seconds. Thresholds are fixed when the requester is made.
/// </summary>
public abstract class PermissionRequester
{
    public const int DefaultOpenUICount = 2;
    public const float DefaultGameTimes = 60f;

    public int needOpenUICount { get; protected set; } = DefaultOpenUICount;

    public float needGameTimes { get; protected set; } = DefaultGameTimes;

    public bool isNeedRequestPermission { get; protected set; }

    /// <summary>The stored form of the thresholds, "{entries}_{seconds}".</summary>
    public string ThresholdText => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", needOpenUICount, needGameTimes);

    /// <summary>Whether the app is in store review.</summary>
    protected static bool InReview => !SDKOpenFunction.DesignMode.IsOpen();

    public virtual int GetPriority() => 0;

    public abstract bool IsRequestDue(int openHomeUITimes, float gameSeconds);

    public abstract void RequestPermission();

    /// <summary>The game's explicit request; none by default.</summary>
    public virtual void ActivelyRequestPermission() { }

    /// <summary>Reads "entries_seconds" (culture-invariant) into the thresholds; false, logged, for anything else.</summary>
    public bool ParsingParams(string text)
    {
        var parts = text.Split('_');
        if (parts.Length != 2)
        {
            CLog.SDKLog("解析[", text, "]参数失败，参数格式错误=");
            return false;
        }
        try
        {
            var count = int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
            var seconds = float.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture);
            (needOpenUICount, needGameTimes) = (count, seconds);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            CLog.SDKLog("解析参数失败，解析[", text, "]时发生了异常", e.Message);
            return false;
        }
    }

    protected bool ThresholdsMet(int openHomeUITimes, float gameSeconds) => openHomeUITimes >= needOpenUICount && gameSeconds >= needGameTimes;
}
