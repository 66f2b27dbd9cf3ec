/*
 * Checks the UI module as a whole: start-up with and without a canvas, the registry of open
 * screens, node lookup, closing in bulk, language refresh and the length of the stock animations.
 * Most tests call StartUI first and then act on the module, reading results from its state and
 * from the log. Settings that shape start-up, such as screen width or a replaced template, are
 * made before that call.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace GameFramework.Tests.Screens;

public sealed class ScreenModuleTests : ScreenFixture
{
    [Fact]
    public void Start_up_finds_the_canvas_and_camera_keeps_the_canvas_and_places_every_node_of_the_root()
    {
        StartUI();

        Assert.Equal(0, Log.Count("UIcanvas未找到") + Log.Count("UI相机未找到"));
        Assert.NotNull(UI.UICamera);
        Assert.Same(UI.canvas!.Transform, UI.UIRoot!.Transform.Parent);
        foreach (var node in Enum.GetNames<EUINode>().Append(UIModule.LoadingName))
        {
            Assert.Same(UI.UIRoot.Transform, UI._GetUINode(node)!.Parent);
        }
        // The nodes from the pop-ups up sort above the windows.
        var popup = UI._GetUINode(nameof(EUINode.UIPopup))!.Owner.GetComponent<UiCanvas>()!;
        Assert.True(popup.SortingLayerIndex > SortingLayers.IndexOf(SortingLayers.UiWindow));
        Assert.False(UI.Loading!.ActiveSelf);
    }

    [Fact]
    public void Without_a_canvas_both_losses_are_logged_and_the_root_still_loads()
    {
        // Initializes the module directly, because StartUI would build the canvas whose absence is
        // tested here.
        var ready = false;
        GameFrameEntry.Initialize(UI, () => ready = true);
        RunUntil(() => ready);

        Assert.Equal(1, Log.Count("UIcanvas未找到", LogSeverity.Error));
        Assert.NotNull(UI.UIRoot);
    }

    [Fact]
    public void Show_twice_gives_one_screen_and_one_load_and_open_finds_only_registered_classes()
    {
        // Two separate registrations: the first serves the template that Show loads, the second
        // makes the class known to the factory for Open by namespace and name.
        RegisterScreen<ProbeScreen>();
        UIFactory.Register<ProbeScreen>();
        StartUI();

        var first = UI.Show<ProbeScreen>("first")!;
        // The second Show comes while the first is still loading and must join it. The single load
        // line in the log proves that no second load was started.
        var second = UI.Show<ProbeScreen>("second");
        Host.RunUntil(() => first.IsInstance, 30);

        Assert.Same(first, second);
        Assert.Same(first, UI.Open(typeof(ProbeScreen).Namespace!, nameof(ProbeScreen)));
        Assert.Equal(1, Log.Count("LoadPrefab" + first.UIPath + "完成"));
        Assert.Null(UI.Open("No.Such", "Screen"));
        Assert.Equal(1, Log.Count("未找到界面类：No.Such.Screen", LogSeverity.Error));
    }

    [Fact]
    public void A_template_that_yields_no_object_unregisters_its_screen_and_a_retry_opens()
    {
        var attempts = 0;
        // The template gives null on the first attempt and a valid object on the second, so the
        // failure and the retry use the same path.
        RegisterTemplate("UI/" + new LoadingScreen().UIPath, () => ++attempts == 1 ? null : Template(nameof(LoadingScreen)));
        StartUI();

        var failed = UI.Show<LoadingScreen>()!;
        Assert.True(UI.Loading!.IsVisible());
        Host.RunFrames(10);

        Assert.False(failed.IsInstance);
        // A failed load has to drop both the registration and the hold on the loading indicator.
        // Were the registration kept, the retry would get the failed screen back.
        Assert.Null(UI.GetUI<LoadingScreen>());
        Assert.False(UI.Loading!.IsVisible());
        var retry = UI.Show<LoadingScreen>()!;
        Assert.True(Host.RunUntil(() => retry.IsInstance, 30), "the retry never bound");
        Assert.NotSame(failed, retry);
    }

    /// <summary>
    /// The offset is half the width beyond 720: at 1080 it is (1080 - 720) / 2 = 180 on each side,
    /// and at 720 nothing is cut.
    /// </summary>
    [Theory]
    [InlineData(720, 0f)]
    [InlineData(1080, 180f)]
    [InlineData(1440, 360f)]
    public void A_width_fixed_portrait_root_keeps_a_720_wide_centre_column(int width, float offset)
    {
        // Orientation and width are set, and a frame is run, before StartUI, so the root is laid
        // out for the new width.
        AppSetting.IsPortrait = true;
        Host.ScreenWidth = width;
        Host.RunFrame();
        StartUI();

        Assert.Equal(new Vector2(offset, 0f), UI.UIRoot!.OffsetMin);
        Assert.Equal(new Vector2(-offset, 0f), UI.UIRoot.OffsetMax);
    }

    [Fact]
    public void A_missing_node_falls_back_to_the_canvas_and_is_logged_once()
    {
        StartUI();

        Assert.Same(UI.canvas!.Transform, UI._GetUINode("NoNode"));
        // Asks again on purpose: the fallback is the same, but the error must not be logged a
        // second time.
        Assert.Same(UI.canvas.Transform, UI._GetUINode("NoNode"));
        Assert.Equal(1, Log.Count("未找到UI节点:NoNode", LogSeverity.Error));
    }

    [Fact]
    public void Closing_all_but_one_goes_from_the_last_opened_to_the_first_and_skips_unregistered_names()
    {
        StartUI();
        var closing = new List<string>();
        // The message carries the screen as its first argument, so the list records the order in
        // which closes begin.
        MsgDispatcher.AddEventListener(BaseUI.CloseBeforeMessage, args => closing.Add(args![0]!.GetType().Name));
        UI.Show<ProbeScreen>();
        UI.Show<LoadingScreen>();
        UI.Show<ThirdScreen>();

        // OtherScreen was not shown, so this close must send no message; the list below would show
        // it as an extra name.
        UI.Close<OtherScreen>();
        UI.CloseAllExclude<LoadingScreen>();

        Assert.Equal([nameof(ThirdScreen), nameof(ProbeScreen)], closing);
        Assert.Equal([nameof(LoadingScreen)], UI.UIList.Keys);
    }

    [Fact]
    public void Refreshing_languages_reaches_widgets_on_inactive_objects()
    {
        StartUI();
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(UI._GetUINode(nameof(EUINode.UIPopup)));
        var widget = hidden.AddComponent<LangProbe>();
        // The widget sits under a node of the UI root but is inactive, so a refresh that searched
        // active objects alone would miss it.
        hidden.SetActive(false);

        UI.RefreshLang();

        Assert.Equal(1, widget.Refreshes);
    }

    [Theory]
    [InlineData(EUIAnim.FadeIn, 0.5)]
    [InlineData(EUIAnim.FadeOut, 0.35)]
    [InlineData(EUIAnim.ScaleIn, 0.5)]
    [InlineData(EUIAnim.ScaleOut, 0.2)]
    [InlineData(EUIAnim.None, 0.0)]
    public void Stock_animations_last_their_fixed_time(EUIAnim kind, double seconds)
    {
        var target = new SceneObject("Target");
        target.AddComponent<UiImage>();
        var started = EngineTime.Time;
        // The animation runs as a routine on a bare object, without StartUI: it needs neither the
        // canvas nor an open screen. Its length is measured in engine time.
        var routine = UpdateManager.Instance.StartRoutine(UI.UIAnim(target, kind));

        Assert.True(Host.RunUntil(() => routine.IsDone, 60));

        // A routine resumes on the frame after its wait ends: allow two frames.
        Assert.InRange(EngineTime.Time - started, seconds, seconds + 3 * Host.FrameTime);
    }

    private sealed class ProbeScreen : BaseUI;

    private sealed class LoadingScreen : BaseUI
    {
        public LoadingScreen() => EnableLoading = true;
    }

    private sealed class ThirdScreen : BaseUI;

    private sealed class OtherScreen : BaseUI;

    private sealed class LangProbe : Component, IUILang
    {
        public int Refreshes { get; private set; }

        public string Key { get; set; } = string.Empty;

        public string Value { get; set; } = string.Empty;

        public void Refresh() => Refreshes++;
    }
}
