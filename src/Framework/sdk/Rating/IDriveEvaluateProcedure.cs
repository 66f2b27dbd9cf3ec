using System.Collections;
using System.Globalization;
using Platform.Routines;

namespace GameFramework;

/// <summary>
/// The game's own incentive rating screen: a good rating sends the player to the store page and rewards them 5
/// real seconds later. Only the first choice counts.
/// </summary>
public abstract class IDriveEvaluateProcedure
{
    /// <summary>Real seconds between the store page and the reward.</summary>
    public const float RewardDelaySeconds = 5f;

    public EvaluateVersion Version { get; private set; } = EvaluateVersion.new3Point4;

    public int StarThreshold { get; private set; } = 4;

    /// <summary>True once the player has chosen; later choices are ignored.</summary>
    public bool IsChosen { get; private set; }

    /// <summary>Takes the version and threshold from the parameter ("3.4" or "3.5"; others keep them) and opens the screen.</summary>
    public void Open(string param)
    {
        if (param is SdkDefine.EvaluateDefine.EvaluateType3p4 or SdkDefine.EvaluateDefine.EvaluateType3p5)
        {
            Version = param == SdkDefine.EvaluateDefine.EvaluateType3p4 ? EvaluateVersion.new3Point4 : EvaluateVersion.new3Point5;
            StarThreshold = EvaluateVersions.StarThreshold(Version);
        }
        OpenDirveEvaluateUI();
    }

    public void OnStarsChosen(int stars)
    {
        if (IsChosen)
        {
            return;
        }
        IsChosen = true;
        ReportManager.Instance.ReportEvent("jilihaoping", stars.ToString(CultureInfo.InvariantCulture) + "X", 0);
        if (stars >= StarThreshold)
        {
            AppUserManager.ShowEvaluate();
            UpdateManager.Instance.StartRoutine(RewardLater());
        }
        CloseDirveEvaluateUI();
        GlobalData.IsShowEvaluate = 1;
        UserDataPrefs.OnSave();
    }

    protected abstract void OpenDirveEvaluateUI();

    protected abstract void SendReward();

    protected abstract void CloseDirveEvaluateUI();

    private IEnumerator RewardLater()
    {
        yield return new WaitForRealSeconds(RewardDelaySeconds);
        SendReward();
    }
}
