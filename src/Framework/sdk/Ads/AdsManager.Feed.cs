using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Hosting;
using Platform.Logging;
using Platform.Routines;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// Native feed adverts, the draw video and the remove-ads state. A feed advert covers a placeholder panel of the
/// game's UI: the SDK's status switches the panel's parts, the panel, its picture and its footer are measured in
/// screen pixels, and the SDK places its widget over them. The widget's id is kept to remove the advert or rebuild
/// it after a change of screen size. Adverts count as removed when the SDK or the framework's cache says so.
/// </summary>
public sealed partial class AdsManager
{
    /// <summary>Game seconds between a change of screen size and the rebuilt feed advert.</summary>
    public const double FeedRelayoutSeconds = 0.2d;

    public const string SdkRemovedAdsLine = "SDK去广告值为1";
    public const string FrameworkRemovedAdsLine = "框架去广告值为1";

    /// <summary>The native answer that closes the feed advert.</summary>
    private const int CloseFeedResult = 3;

    public int[] TitleColor = [0, 0, 0];
    public int[] ActionBackgroundColor = [0, 0, 0];
    public int[] ActionColor = [0, 0, 0];

    /// <summary>The scene number of the first layout.</summary>
    public int InformationFlowscene = 2;

    /// <summary>The advert id sent with every feed call.</summary>
    public int InformationFlowID = 99;

    /// <summary>The panel shown last used the outlet layout.</summary>
    public bool isUseNewInfoFlow;

    /// <summary>The SDK's widget id of the shown feed advert; -1 for none.</summary>
    public int currInformationFlowId = -1;

    /// <summary>The panel shown last; forgotten with its advert.</summary>
    public UiRect? LstInformationFlowRoot;

    public void SetInformationFlowUIColor(int titleColorR, int titleColorG, int titleColorB, int actionBackgroundColorR, int actionBackgroundColorG,
        int actionBackgroundColorB, int actionColorR, int actionColorG, int actionColorB)
    {
        (TitleColor[0], TitleColor[1], TitleColor[2]) = (titleColorR, titleColorG, titleColorB);
        (ActionBackgroundColor[0], ActionBackgroundColor[1], ActionBackgroundColor[2]) = (actionBackgroundColorR, actionBackgroundColorG, actionBackgroundColorB);
        (ActionColor[0], ActionColor[1], ActionColor[2]) = (actionColorR, actionColorG, actionColorB);
    }

    /// <summary>A feed advert over a first-layout panel in the first layout's scene: the widget id, or -1 when none is placed.</summary>
    public int ShowInformationFlow(UiRect InformationFlowRoot)
    {
        isUseNewInfoFlow = false;
        LstInformationFlowRoot = InformationFlowRoot;
        var panel = new InformationFlowChildPanel(InformationFlowRoot);
        panel.Prepare();
        return ShowInPanel(panel, InformationFlowscene, FeedStatus(InformationFlowscene, removedLine: null));
    }

    /// <summary>A feed advert over an outlet-layout panel in the given scene: the widget id, or -1.</summary>
    public int ShowInformationFlowNew(UiRect InformationFlowRoot, int SceneId)
    {
        isUseNewInfoFlow = true;
        LstInformationFlowRoot = InformationFlowRoot;
        var panel = new InformationFlowOutletPanel(InformationFlowRoot);
        panel.Prepare();
        return ShowInPanel(panel, SceneId, FeedStatus(SceneId, "Ads:去除广告，信息流状态设置成0"));
    }

    /// <summary>Removes the shown widget, whatever non-negative id is given; a negative id does nothing.</summary>
    public void RemoveInformationFlow(int id)
    {
        if (id < 0)
        {
            return;
        }
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "Ads:InformationFlow====移除信息流[{0}]", currInformationFlowId));
        RemoveAdsWidgetStatic(currInformationFlowId);
        currInformationFlowId = -1;
    }

    /// <summary>The SDK asks about its game-over advert; result 3 closes the feed advert, which is then forgotten.</summary>
    public void requestGameOverBigAdsCallback(string? data)
    {
        CLog.AdsLog("Ads:requestGameOverBigAdsCallback" + data);
        var result = int.TryParse(Util.DataParse(data).GetText("result"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
        if (currInformationFlowId < 0 || LstInformationFlowRoot is null)
        {
            CLog.AdsLog("Ads:请求移除信息流失败，信息流ID为小于0");
            return;
        }
        InformationFlowPanel panel = isUseNewInfoFlow ? new InformationFlowOutletPanel(LstInformationFlowRoot) : new InformationFlowChildPanel(LstInformationFlowRoot);
        if (result != CloseFeedResult)
        {
            panel.HideSnowflake();
            return;
        }
        panel.ShowClosed();
        RemoveAdsWidgetStatic(currInformationFlowId);
        currInformationFlowId = -1;
        LstInformationFlowRoot = null;
    }

    public void NotifyScreenSizeChanged() => StartRoutine(FeedAdRelayoutTask());

    /// <summary>
    /// The screen rectangle (x, y, width, height; origin top left, y down) of a UI rectangle's corners in screen
    /// pixels from the bottom left, in the order top left, bottom left, top right, bottom right.
    /// </summary>
    public static int[] CalculationPlatformRect(Vector2[] Points)
    {
        var (topLeft, bottomLeft, topRight) = (Points[0], Points[1], Points[2]);
        return [(int)topLeft.X, (int)(ScreenInfo.Height - topLeft.Y), (int)(topRight.X - topLeft.X), (int)(topLeft.Y - bottomLeft.Y)];
    }

    public static int GetAdsStatusStatic(int scene, int id) => SdkRoute.Get(s => s.GetAdsStatusStatic(scene, id), () => AdsAndroid.GetAdsStatusStatic(scene, id));

    public static int ShowAdsStatic(int scene, int id, int[] rootRect, int[] pictureRect, int[] footerRect, int[] titleColor, int[] actionBackgroundColor, int[] actionColor) =>
        SdkRoute.Get(s => s.ShowAdsStatic(scene, id, rootRect, pictureRect, footerRect, titleColor, actionBackgroundColor, actionColor),
            () => AdsAndroid.ShowAdsStatic(scene, id, rootRect, pictureRect, footerRect, titleColor, actionBackgroundColor, actionColor));

    public static void RemoveAdsWidgetStatic(int index) => SdkRoute.Do(s => s.RemoveAdsWidgetStatic(index), () => AdsAndroid.RemoveAdsWidgetStatic(index));

    public static void SetAdsVisibleStatic(int index, bool visible) =>
        SdkRoute.Do(s => s.SetAdsVisibleStatic(index, visible), () => AdsAndroid.SetAdsVisibleStatic(index, visible));

    public static void RequestGameOverBigAdsStatic() => SdkRoute.Do(static s => s.RequestGameOverBigAdsStatic(), AdsAndroid.RequestGameOverBigAdsStatic);

    /// <summary>1 when the draw-video button may show.</summary>
    public static int GetDrawVideoButtonStatusStatic()
    {
        var status = SdkRoute.Get(static s => s.GetDrawVideoButtonStatusStatic(), AdsAndroid.GetDrawVideoButtonStatusStatic);
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "调用代理层getDrawVideoButtonStatusStatic: 结果为:[{0}]", status));
        return status;
    }

    public static void ShowDrawVideoStatic()
    {
        SdkRoute.Do(static s => s.ShowDrawVideoStatic(), AdsAndroid.ShowDrawVideoStatic);
        CLog.AdsLog("调用代理层showDrawVideoStatic:");
    }

    /// <summary>The SDK's own remove-ads state.</summary>
    public static int GetRemoveAdsState() => SdkRoute.Get(static s => s.GetRemoveAdsState(), AdsAndroid.GetRemoveAdsState);

    /// <summary>1 when the SDK or the framework's cache has the adverts removed.</summary>
    public static int GetRemoveAdsState_Override()
    {
        if (GetRemoveAdsState() == 1)
        {
            EngineLog.Info(SdkRemovedAdsLine);
            return 1;
        }
        if (CashDataUtility.SDKCashData.RemoveAdsState == 1)
        {
            EngineLog.Info(FrameworkRemovedAdsLine);
            return 1;
        }
        return 0;
    }

    public static bool IsOpenRemoveAds_Override() => GetRemoveAdsState_Override() == 1;

    public static bool IsOpenRemoveAds() => SdkRoute.Get(static s => s.IsOpenRemoveAds(), AdsAndroid.IsOpenRemoveAds);

    /// <summary>Switches adverts off in the cache (saved only when it changes) and in the SDK.</summary>
    public static void SetRemoveAds_M()
    {
        if (CashDataUtility.SDKCashData.RemoveAdsState != 1)
        {
            CashDataUtility.SDKCashData.RemoveAdsState = 1;
            CashDataUtility.SaveCashData();
        }
        if (GetRemoveAdsState() != 1)
        {
            SetRemoveAdsStatic();
        }
        else
        {
            CLog.AdsLog("Ads:已经处于去广告状态了");
        }
    }

    public static void SetRemoveAdsStatic() => SdkRoute.Do(static s => s.SetRemoveAdsStatic(), AdsAndroid.SetRemoveAdsStatic);

    public static void SetRestoreAdsStatic() => SdkRoute.Do(static s => s.SetRestoreAdsStatic(), AdsAndroid.SetRestoreAdsStatic);

    /// <summary>Adverts back in the SDK and in the cache.</summary>
    public static void SetRestoreAdsStatic_Override()
    {
        SetRestoreAdsStatic();
        CashDataUtility.SDKCashData.RemoveAdsState = 0;
        CashDataUtility.SaveCashData();
    }

    /// <summary>The SDK's status for the scene, 0 while adverts are removed.</summary>
    private int FeedStatus(int scene, string? removedLine)
    {
        var status = GetAdsStatusStatic(scene, InformationFlowID);
        if (GetRemoveAdsState_Override() != 1)
        {
            return status;
        }
        if (removedLine is not null)
        {
            CLog.AdsLog(removedLine);
        }
        return 0;
    }

    private int ShowInPanel(InformationFlowPanel panel, int scene, int status)
    {
        CLog.AdsLog("Ads:信息流状态=====" + status.ToString(CultureInfo.InvariantCulture));
        panel.Apply(status);
        if (status == 0)
        {
            return -1;
        }
        if (panel.Picture is not { } picture || panel.Footer is not { } footer)
        {
            CLog.Error("Ads:信息流面板[" + panel.Root.SceneObject.Name + "]缺少" + InformationFlowPanel.PictureName + "或" + InformationFlowPanel.FooterName);
            return -1;
        }
        var rootRect = CalculationPlatformRect(panel.Root.GetRect4ScreenPointPoint());
        var id = ShowAdsStatic(scene, InformationFlowID, rootRect, RelativeTo(rootRect, picture), RelativeTo(rootRect, footer), TitleColor, ActionBackgroundColor, ActionColor);
        currInformationFlowId = id;
        return id;
    }

    private static int[] RelativeTo(int[] rootRect, UiRect area)
    {
        var rect = CalculationPlatformRect(area.GetRect4ScreenPointPoint());
        rect[0] -= rootRect[0];
        rect[1] -= rootRect[1];
        return rect;
    }

    /// <summary>A shown feed advert is rebuilt, in the first layout, once the new screen size has settled.</summary>
    private IEnumerator FeedAdRelayoutTask()
    {
        if (currInformationFlowId < 0 || LstInformationFlowRoot is null)
        {
            CLog.AdsLog("Ads:InformationFlow====信息流还没有显示，不用处理分辨率变化导致信息流错位问题");
            yield break;
        }
        yield return new WaitForGameSeconds(FeedRelayoutSeconds);
        if (LstInformationFlowRoot is not { } root)
        {
            yield break;
        }
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "Ads:InformationFlow====屏幕分辨率发生变化,关闭信息流。重新打开一次 Screen.height[{0}] Screen.width[{1}]",
            ScreenInfo.Height, ScreenInfo.Width));
        RemoveInformationFlow(currInformationFlowId);
        ShowInformationFlow(root);
    }
}
