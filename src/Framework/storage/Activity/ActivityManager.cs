/*
 * Keeps a single current activity in the world's services. Entering one replaces the activity
 * before it, and progress changes go to whichever is current.
 */
using Platform.Scene;
namespace GameFramework.Activity;

/// <summary>Holds the activity the player is in.</summary>
public sealed class ActivityManager
{
    public static ActivityManager Instance => WorldServices.Current.Get(static () => new ActivityManager());

    public Activity? Current { get; private set; }

    public void EnterActivity(string id, string name, string type, int progress, int targetProgress) =>
        EnterActivity(new Activity(id, name, type, progress, targetProgress));

    public void EnterActivity(Activity activity) => Current = activity;

    /// <summary>
    /// Overwrites both values rather than adding to them; before any activity is entered it only
    /// logs.
    /// </summary>
    public void ChangeProgress(int progress, int targetProgress)
    {
        if (Current == null)
        {
            CLog.Log("Activity:请先进入某个活动");
            return;
        }
        Current.Progress = progress;
        Current.TargetProgress = targetProgress;
    }
}
