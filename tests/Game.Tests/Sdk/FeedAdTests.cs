/*
 * Tests how AdsManager shows, removes and rebuilds a native feed advert over a placeholder panel.
 * The constructor starts the SDK and builds the panel; a test then scripts the advert status, the
 * removal state and the widget id the native side returns. ShowInformationFlow switches the image
 * components, while ShowInformationFlowNew finds its parts through a UIOutlet and switches whole
 * objects. Both keep the widget id and the panel on the manager, and removal, a resize and the
 * game-over answer act on those later. FeedCalls shows in order what reached the native side.
 */
using System.Numerics;
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.NativeSdk;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.Sdk;

/// <summary>
/// Feed adverts over a placeholder panel on a 1080 × 1920 screen: the panel's top left at (40, 1500) and its bottom
/// right at (1040, 1100), the picture 600 × 300 from (90, 1480), the footer 1000 × 80 from (40, 1180).
/// </summary>
public sealed class FeedAdTests : CoreFixture
{
    private const int ScreenHeight = 1920;
    private const string ShowAds = "showAdsStatic";
    private const string RemoveWidget = "removeAdsWidgetStatic";

    private readonly FakeNativeSdk _native = new();
    private readonly UiRect _root;
    private readonly UiImage _picture;
    private readonly UiImage _footer;
    private readonly UiText _text;
    private readonly SceneObject _snowflake;
    private readonly SceneObject _afterAd;

    /// <summary>
    /// The screen size is set before the SDK starts and the panel is built, since turning upward
    /// coordinates into distances from the top depends on the height.
    /// </summary>
    public FeedAdTests()
    {
        Host.ScreenWidth = 1080;
        Host.ScreenHeight = ScreenHeight;
        VLQSDKManager.InitSDK();
        Host.RunFrame();

        // Centre (540, 1300) and size 1000 × 400 give x from 40 to 1040 and y from 1100 to 1500,
        // with y counted upwards.
        _root = Area(new SceneObject("FeedPanel"), null, new Vector2(1000f, 400f), new Vector2(540f, 1300f));
        // The offset is from the panel's centre: (540 − 150, 1300 + 30) is (390, 1330), so a size
        // of 600 × 300 puts the top left at (90, 1480).
        _picture = Area(new SceneObject(InformationFlowPanel.PictureName), _root, new Vector2(600f, 300f), new Vector2(-150f, 30f)).SceneObject.AddComponent<UiImage>();
        // Its centre is at y 1300 − 160 = 1140, so a height of 80 runs from 1100 to 1180, along
        // the panel's lower edge.
        _footer = Area(new SceneObject(InformationFlowPanel.FooterName), _root, new Vector2(1000f, 80f), new Vector2(0f, -160f)).SceneObject.AddComponent<UiImage>();
        _text = Child("Label", _picture.SceneObject).AddComponent<UiText>();
        _snowflake = Child(InformationFlowPanel.SnowflakeName, _root.SceneObject);
        _afterAd = Child(InformationFlowOutletPanel.AfterAdName, _root.SceneObject);
    }

    private static AdsManager Ads => AdsManager.Instance!;

    /// <summary>
    /// Leaves out start-up and other unrelated calls and keeps the order of the rest, so tests can
    /// compare sequences.
    /// </summary>
    private IEnumerable<(string Method, object?[] Args)> FeedCalls =>
        _native.Calls.Where(c => c.Method is ShowAds or RemoveWidget or "getAdsStatusStatic").Select(c => (c.Method, c.Args));

    [Fact]
    public void The_screen_rectangle_counts_from_the_top_left_and_the_parts_from_the_panels_corner()
    {
        // The corners give left 40, top 1920 − 1500 = 420, width 1040 − 40 = 1000 and height 1500
        // − 1100 = 400.
        Assert.Equal([40, 420, 1000, 400], AdsManager.CalculationPlatformRect([new(40f, 1500f), new(40f, 1100f), new(1040f, 1500f), new(1040f, 1100f)]));

        _native.Script("getAdsStatusStatic", 2);
        _native.Script(ShowAds, 12);
        Ads.SetInformationFlowUIColor(1, 2, 3, 4, 5, 6, 7, 8, 9);

        Assert.Equal(12, Ads.ShowInformationFlow(_root));

        var (_, args) = Assert.Single(FeedCalls, c => c.Method == ShowAds);
        // The parts are measured from the panel's top left: the picture at 90 − 40 = 50 and 1500 −
        // 1480 = 20, the footer at 0 and 1500 − 1180 = 320. The scene 2 and the id 99 are sent
        // although the caller gives neither, and the nine colour numbers are split into three
        // triples.
        Assert.Equal<object?>([2, 99, new[] { 40, 420, 1000, 400 }, new[] { 50, 20, 600, 300 }, new[] { 0, 320, 1000, 80 }, new[] { 1, 2, 3 }, new[] { 4, 5, 6 }, new[] { 7, 8, 9 }], args);
        Assert.Single(LinesContaining("调用安卓showAdsStatic:: scene[2]id[99]rootRect[40,420,1000,400]pictureRect[50,20,600,300]footerRect[0,320,1000,80]" +
            "titleColor[1,2,3]actionBackgroundColor[4,5,6]actionColor[7,8,9] 返回值为：[12]"));
        // The native return value is handed to the caller and also stored, because removal depends
        // on the stored one.
        Assert.Equal(12, Ads.currInformationFlowId);
    }

    /// <summary>Before each show the picture is off and the mask and the footer are on, so "unchanged" reads false, true, true.</summary>
    public static TheoryData<bool, int, bool, bool, bool, bool, bool> Statuses => new()
    {
        // outlets, status, removed, picture, mask, footer, placed
        { false, 0, false, true, false, false, false },
        { false, 1, false, false, true, false, true },
        { false, 2, false, false, true, true, true },
        { false, 3, false, true, false, true, true },
        { false, 2, true, true, false, false, false },
        { false, 7, false, false, true, true, true },
        { true, 0, false, true, false, false, false },
        { true, 1, false, false, true, false, true },
        { true, 2, false, false, true, true, true },
        { true, 3, false, true, false, true, true },
        { true, 2, true, true, false, false, false },
        { true, 7, false, false, true, true, true },
    };

    /// <summary>
    /// Status 0 leaves only the picture on and places nothing. Status 1 leaves the mask, 2 the mask
    /// and footer, 3 the picture and footer, each with a widget. The unknown 7 changes no part but
    /// still places one. Removed adverts turn a status of 2 into the result of 0. Both show methods
    /// must agree on this.
    /// </summary>
    [Theory]
    [MemberData(nameof(Statuses))]
    public void The_sdks_status_switches_the_placeholder_and_places_the_widget_unless_it_is_0_or_adverts_are_removed(
        bool outlets, int status, bool removed, bool picture, bool mask, bool footer, bool placed)
    {
        // The mask is made here so that the test holds it and can read its state; otherwise the
        // manager would create one.
        var maskObject = Child(InformationFlowPanel.MaskName, _picture.SceneObject);
        if (outlets)
        {
            AddOutlets(maskObject);
        }
        SetPart(outlets, _picture, on: false);
        SetPart(outlets, _footer, on: true);
        _afterAd.SetActive(true);
        // Half transparent is neither of the two values the manager sets, so an untouched text can
        // be told from one set to 0 or 1.
        _text.SetAlpha(0.5f);
        _native.Script("getAdsStatusStatic", status);
        _native.Script("getRemoveAdsState", removed ? 1 : 0);
        _native.Script(ShowAds, 12);
        // A value other than the scripted 12, so the test can see that showing nothing leaves the
        // stored id as it was.
        Ads.currInformationFlowId = 4;

        var id = outlets ? Ads.ShowInformationFlowNew(_root, 5) : Ads.ShowInformationFlow(_root);

        Assert.Equal((picture, mask, footer), (IsOn(outlets, _picture), maskObject.ActiveSelf, IsOn(outlets, _footer)));
        Assert.Equal(placed ? 12 : -1, id);
        Assert.Equal(placed ? 12 : 4, Ads.currInformationFlowId);
        Assert.Equal(placed ? 1 : 0, FeedCalls.Count(c => c.Method == ShowAds));
        // The first feed call carries the scene: the one given to ShowInformationFlowNew, or 2 for
        // ShowInformationFlow. This holds for the rows that place no widget too.
        Assert.Equal(outlets ? 5 : 2, FeedCalls.First().Args[0]);
        Assert.False(_snowflake.ActiveSelf);
        // With outlets the after-ad object is on for status 3 only. The other method leaves it on,
        // as set above.
        Assert.Equal(outlets ? status == 3 : true, _afterAd.ActiveSelf);
        // ShowInformationFlow sets the text to opaque for status 3 and to transparent otherwise.
        // With outlets it keeps its 0.5.
        Assert.Equal(!outlets && status == 3 ? 1f : outlets ? 0.5f : 0f, _text.Colour.A);
        // The logged status is the one acted on, so removed adverts report 0 whatever the SDK
        // said.
        Assert.Single(LinesContaining("Ads:信息流状态=====" + (removed ? 0 : status)));
        Assert.Equal(outlets && removed ? 1 : 0, LinesContaining("Ads:去除广告，信息流状态设置成0").Count());
        Assert.Equal(outlets, Ads.isUseNewInfoFlow);
        // The panel is remembered even when no widget was placed.
        Assert.Same(_root, Ads.LstInformationFlowRoot);
    }

    [Fact]
    public void A_picture_without_a_mask_gets_one_stretched_over_it()
    {
        Ads.ShowInformationFlow(_root);

        var mask = _picture.Transform.Find(InformationFlowPanel.MaskName)!.Owner;
        var rect = mask.GetComponent<UiRect>()!;
        Assert.NotNull(mask.GetComponent<UiImage>());
        // Anchors from zero to one with zero offsets make the mask fill the picture whatever its
        // size.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector3.One),
            (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax, mask.Transform.LocalScale));
        // A mask is created even when the status leaves it switched off.
        Assert.False(mask.ActiveSelf);
    }

    /// <summary>
    /// The id passed in only decides whether to act. A negative one does nothing and keeps the
    /// stored id; given 5 with 12 stored, it is 12 that is removed. After a removal the stored id
    /// is -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 12, new int[0])]
    [InlineData(5, 12, new[] { 12 })]
    [InlineData(12, 12, new[] { 12 })]
    public void Removing_takes_away_the_stored_widget_whatever_non_negative_id_is_given(int given, int stored, int[] removed)
    {
        Ads.currInformationFlowId = stored;

        Ads.RemoveInformationFlow(given);

        Assert.Equal(removed.Cast<object?>(), FeedCalls.Where(c => c.Method == RemoveWidget).Select(c => c.Args[0]));
        Assert.Equal(given < 0 ? stored : -1, Ads.currInformationFlowId);
        Assert.Equal(removed.Length, LinesContaining("Ads:InformationFlow====移除信息流[12]").Count());
    }

    [Fact]
    public void A_resize_message_rebuilds_a_shown_advert_in_the_first_layout_after_a_fifth_of_a_second()
    {
        AddOutlets(Child(InformationFlowPanel.MaskName, _picture.SceneObject));
        _native.Script("getAdsStatusStatic", 2);
        _native.Script(ShowAds, 12);
        Ads.ShowInformationFlowNew(_root, 5);
        // A different id for the second show makes the rebuilt widget distinguishable from the
        // first.
        _native.Script(ShowAds, 13);

        NativeMessages.Post(NativeSdkStandIn.AnswerObject, "notifyScreenSizeChanged", "{}");
        // Three frames are too few for the delay to run out, so there is still one show call.
        // After six more the rebuild has happened.
        Host.RunFrames(3);
        Assert.Single(FeedCalls, c => c.Method == ShowAds);
        Host.RunFrames(6);

        // The old widget is removed before the new one is placed. The first show used scene 5
        // through the outlets, but the rebuild goes through ShowInformationFlow, hence scene 2 and
        // isUseNewInfoFlow turning false.
        Assert.Equal([(ShowAds, 5), (RemoveWidget, 12), (ShowAds, 2)],
            FeedCalls.Where(c => c.Method != "getAdsStatusStatic").Select(c => (c.Method, (int)c.Args[0]!)));
        Assert.Equal(13, Ads.currInformationFlowId);
        Assert.False(Ads.isUseNewInfoFlow);
        Assert.Single(LinesContaining("Ads:InformationFlow====屏幕分辨率发生变化,关闭信息流。重新打开一次 Screen.height[1920] Screen.width[1080]"));
    }

    /// <summary>
    /// Only result "3" closes the advert. Another result, or text that is no JSON, leaves it shown,
    /// and the resize that follows rebuilds it.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":\"3\"}", true)]
    [InlineData("{\"result\":\"0\"}", false)]
    [InlineData("closed", false)]
    public void The_game_over_answer_3_closes_the_advert_and_forgets_it_so_a_resize_brings_nothing_back(string answer, bool closes)
    {
        _native.Script("getAdsStatusStatic", 2);
        _native.Script(ShowAds, 12);
        Ads.ShowInformationFlow(_root);
        // Showing the advert switched the snowflake off. Turned on by hand, it works as a marker:
        // it goes off again only if the resize shows the advert once more.
        _snowflake.SetActive(true);

        Ads.requestGameOverBigAdsCallback(answer);
        Ads.NotifyScreenSizeChanged();
        Host.RunFrames(9);

        Assert.Equal(closes, _snowflake.ActiveSelf);
        Assert.Equal(closes, _picture.Enabled);
        // Widget 12 is removed once either way: by the game-over answer when that closes the
        // advert, otherwise by the resize before it rebuilds.
        Assert.Equal([12], FeedCalls.Where(c => c.Method == RemoveWidget).Select(c => (int)c.Args[0]!));
        Assert.Equal(closes ? 1 : 2, FeedCalls.Count(c => c.Method == ShowAds));
        // Closing clears both the id and the panel, which is why the resize finds nothing to
        // rebuild. Otherwise the id is 12 again, since the fake returns the same value for the
        // second show.
        Assert.Equal((closes ? -1 : 12, closes), (Ads.currInformationFlowId, Ads.LstInformationFlowRoot is null));
        Assert.Equal(closes ? 1 : 0, LinesContaining("Ads:InformationFlow====信息流还没有显示").Count());
        Assert.Single(LinesContaining("Ads:requestGameOverBigAdsCallback" + answer));
    }

    [Fact]
    public void Without_a_shown_advert_the_game_over_answer_and_a_resize_only_log()
    {
        Ads.requestGameOverBigAdsCallback("{\"result\":\"3\"}");
        Ads.NotifyScreenSizeChanged();
        Host.RunFrames(9);

        // With nothing shown, not even the status is asked for.
        Assert.Empty(FeedCalls);
        Assert.Single(LinesContaining("Ads:请求移除信息流失败，信息流ID为小于0"));
        Assert.Single(LinesContaining("Ads:InformationFlow====信息流还没有显示，不用处理分辨率变化导致信息流错位问题"));
    }

    /// <summary>
    /// Registers the parts under their object names, with the mask the caller passes in. It must
    /// run before ShowInformationFlowNew, which works through these entries.
    /// </summary>
    private void AddOutlets(SceneObject mask)
    {
        var outlet = _root.SceneObject.AddComponent<UIOutlet>();
        foreach (var part in new[] { _afterAd, _picture.SceneObject, _footer.SceneObject, mask, _snowflake })
        {
            outlet.OutletInfos.Add(new OutletInfo { Name = part.Name, Object = part });
        }
    }

    /// <summary>
    /// The outlet method switches the whole object and the other one only the image component, so
    /// "on" has to be read from a different place for each.
    /// </summary>
    private static bool IsOn(bool outlets, UiImage part) => outlets ? part.SceneObject.ActiveSelf : part.Enabled;

    private static void SetPart(bool outlets, UiImage part, bool on)
    {
        if (outlets)
        {
            part.SceneObject.SetActive(on);
        }
        else
        {
            part.Enabled = on;
        }
    }

    /// <summary>A rectangle of the size centred at the point (in screen pixels for a root, from the parent's centre for a child).</summary>
    private static UiRect Area(SceneObject obj, UiRect? parent, Vector2 size, Vector2 centre)
    {
        // The parent is set before the position, so that the position counts from the parent.
        // Without a parent it is a screen position.
        obj.Transform.SetParent(parent?.Transform, keepWorldPlacement: false);
        var rect = obj.GetOrAddComponent<UiRect>();
        rect.SizeDelta = size;
        obj.Transform.LocalPosition = new Vector3(centre, 0f);
        return rect;
    }

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        return child;
    }
}
