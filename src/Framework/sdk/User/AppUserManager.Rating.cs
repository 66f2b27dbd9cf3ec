using System.Globalization;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The rating prompt: whether the player may be asked now, the in-game dialog, and the game's incentive rating
/// for bought installs.
/// </summary>
public sealed partial class AppUserManager
{
    private const string EvaluateTemplatePrefix = "Evaluate";

    /// <summary>The app run time, in the native side's seconds, before the first prompt.</summary>
    public float FirstEvaluateTimes { get; private set; }

    /// <summary>The game's incentive rating; cleared each time the SDK layer is re-armed.</summary>
    public IDriveEvaluateProcedure? driveEvaluate { get; internal set; }

    /// <summary>The SDK's rating switch.</summary>
    public static bool IsShowEvaluate() => SdkRoute.Get(static s => s.IsShowEvaluate(), AppUserAndroid.IsShowEvaluate);

    public static int GetEvaluateMode() => SdkRoute.Get(static s => s.GetEvaluateMode(), AppUserAndroid.GetEvaluateMode);

    /// <summary>Opens the store's rating page.</summary>
    public static void ShowEvaluate() => SdkRoute.Do(static s => s.ShowEvaluate(), AppUserAndroid.ShowEvaluate);

    public static void SetFirstEvaluateTimes(float tiems) => Instance.FirstEvaluateTimes = tiems;

    public static void SetDriveEvaluateProcedure(IDriveEvaluateProcedure procedure) => Instance.driveEvaluate = procedure;

    public static void DriveEvaluateUserChoise(int StarNum)
    {
        if (Instance.driveEvaluate is not { } procedure)
        {
            CLog.SDKLog("激励评价流程未赋值，请调用:SetDriveEvaluateProcedure");
            return;
        }
        procedure.OnStarsChosen(StarNum);
    }

    /// <summary>
    /// Shows the rating dialog when the player may be asked, from the "ResourceCollection" asset's template when
    /// it names a domain's one, else the default; true when it was shown (or the incentive rating opened).
    /// </summary>
    public static bool ShowEvaluate_M(Action? CloseBackCall) => ShowWhenAllowed(static () => (true, CollectionTemplate()), CloseBackCall);

    /// <summary>Shows the rating dialog made from the domain group's template "Evaluate" + group name.</summary>
    public static bool ShowEvaluate_M(DomainGroup domainGroup, Action? CloseBackCall) => ShowWhenAllowed(() => DomainTemplate(domainGroup), CloseBackCall);

    /// <summary>Shows the rating dialog with <paramref name="root"/> itself as its root.</summary>
    public static bool ShowEvaluate_M(SceneObject root, Action? CloseBackCall) => ShowWhenAllowed(() => (true, root), CloseBackCall);

    /// <summary>
    /// The dialog with the root <paramref name="root"/> gives, once the checks pass and unless the incentive rating
    /// opened instead; false when the checks refuse or the root cannot be had.
    /// </summary>
    private static bool ShowWhenAllowed(Func<(bool Found, SceneObject? Root)> root, Action? closeBackCall)
    {
        if (!IsCanShowEvaluate(out var param, out var handled))
        {
            return false;
        }
        if (handled)
        {
            return true;
        }
        var (found, dialog) = root();
        if (found)
        {
            EvaluateUI.Show(param, dialog, closeBackCall);
        }
        return found;
    }

    /// <summary>
    /// Whether the player may be asked now, the checks in order, each refusal logging its reason. <paramref name="handled"/> is true when the incentive rating opened instead, so that
    /// the regular dialog is not shown over it.
    /// </summary>
    private static bool IsCanShowEvaluate(out string param, out bool handled)
    {
        param = AppInfoManager.GetOnlineConfigParams(EvaluateVersions.Param) ?? string.Empty;
        handled = false;
        if (RegularRefusal(param) is { } refusal)
        {
            CLog.SDKLog(refusal);
            return false;
        }
        if (!EvaluateVersions.IsIncentive(param))
        {
            return true;
        }
        return OpenIncentive(param, out handled);
    }

    /// <summary>The first failing regular check's text; null when every one passes.</summary>
    private static string? RegularRefusal(string param)
    {
        if (SDKToolManager.GetNetworkingStateStatic() == 0)
        {
            return "显示评价失败----网络未打开";
        }
        if (GlobalData.IsShowEvaluate == 1)
        {
            return "显示评价失败----已经弹出了评价";
        }
        GlobalData.CheckNewDay();
        if (GlobalData.LastShowEvaluateUIDay >= GlobalData.Day)
        {
            return "显示评价失败----今天已经弹出了评价了";
        }
        var sdk = VLQSDKManager.Instance;
        if (!sdk.GetSDKOpenFunctionState(SDKOpenFunction.ShowEvaluate, false))
        {
            return "显示评价失败----评价开关被关闭";
        }
        if (param == SdkDefine.EvaluateDefine.EvaluateType0)
        {
            return "显示评价失败----pingjia2020在线参数为0";
        }
        if (!sdk.GetSDKOpenFunctionState(SDKOpenFunction.DesignMode, false))
        {
            return "显示评价失败----开了审核";
        }
        var runTime = SDKToolManager.GetDurationTimeStatic();
        var first = Instance.FirstEvaluateTimes;
        var reached = first <= runTime;
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "App运行时长为[{0}],设置的评价第一次显示时间为[{1}] 是否显示评价[{2}]",
            runTime, first, Util.ValueText(reached)));
        return reached ? null : "显示评价失败----时长还未达到";
    }

    /// <summary>The incentive branch: true (the regular dialog) when the install source is unknown, else the procedure's checks.</summary>
    private static bool OpenIncentive(string param, out bool handled)
    {
        handled = false;
        var source = GetOrganicInstallStatic();
        if (source == -1)
        {
            CLog.SDKLog("在线参数配置了激励评价，但是平台获取不到用户类型。使用2.5评价");
            return true;
        }
        CLog.SDKLog("使用激励评价");
        var procedure = Instance.driveEvaluate;
        var refusal = source == 0 ? "显示激励评价失败----该用户是自然量用户"
            : procedure is null ? "显示激励评价失败----激励评价流程未赋值，请调用:SetDriveEvaluateProcedure"
            : GlobalData.ShowEvaluateUICount != 0 ? "显示激励评价失败----已经显示了普通评价"
            : null;
        if (refusal is not null)
        {
            CLog.SDKLog(refusal);
            return false;
        }
        procedure!.Open(param);
        handled = true;
        return true;
    }

    private static (bool Found, SceneObject? Root) DomainTemplate(DomainGroup domainGroup)
    {
        if (BuiltinResources.Default.Instantiate(EvaluateTemplatePrefix + domainGroup)?.Root is { } root)
        {
            return (true, root);
        }
        EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "显示评价失败：请导入对应域名[{0}]的相应评价资源", domainGroup));
        return (false, null);
    }

    /// <summary>The domain's template named by the "ResourceCollection" asset; null for the default one.</summary>
    private static SceneObject? CollectionTemplate()
    {
        try
        {
            if (ResourceCollection.Load(BuiltinResources.Default) is not { } collection)
            {
                return null;
            }
            CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "评价采取域名[{0}]的资源[{1}]", collection.domainGroup, collection.Evaluate?.Name));
            return collection.domainGroup != DomainGroup.None && collection.Evaluate is { } template
                ? Platform.Templates.TemplateInstantiator.Instantiate(template, null, BuiltinResources.Default).Root
                : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            CLog.Warning("线上评价异常：" + e);
            return null;
        }
    }
}
