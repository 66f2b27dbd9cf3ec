/*
 * Drives screens through the UI module on a headless host and checks the order of their hooks and
 * messages, their window sorting, visibility, arguments and cleanup. Hooks of the Recorder screens
 * and three UI messages are written to one log with a common prefix, and Hooks() reads them back
 * as a single sequence. Tests step frames or run until a condition holds, because templates load
 * and animations play over several frames. Small nested screen and item types supply the
 * variations the tests need.
 */
using System.Collections;
using System.Numerics;
using Platform.Routines;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;
using Proj_Pelloway.Showcase.Sample;

namespace GameFramework.Tests.Screens;

public sealed class ScreenLifecycleTests : ScreenFixture
{
    /// <summary>
    /// Marks the log lines that Hooks() picks out, so engine messages in the same log do not
    /// disturb the order checks.
    /// </summary>
    private const string HookLine = "hook:";

    /// <summary>
    /// Templates and message listeners are registered before StartUI, so both are in place before a
    /// test shows its first screen. SampleScreen uses its shipped template; the other screens get
    /// generated ones.
    /// </summary>
    public ScreenLifecycleTests()
    {
        RegisterScreen<Recorder>();
        RegisterScreen<SlowCloser>();
        RegisterScreen<FirstWindow>();
        RegisterScreen<SecondWindow>();
        RegisterScreen<ThirdWindow>();
        RegisterScreen<FourthWindow>();
        RegisterScreen<Clickable>();
        RegisterScreen<ItemHolder>("Row", "Label");
        RegisterTemplate("UI/" + new SampleScreen().UIPath, File.ReadAllText(RepoFile("content/ui/Sample/SampleScreen.object")));
        MsgDispatcher.AddEventListener(BaseUI.OpenUIMessage, _ => EngineLog.Info(HookLine + BaseUI.OpenUIMessage));
        MsgDispatcher.AddEventListener(BaseUI.CloseUIMessage, _ => EngineLog.Info(HookLine + BaseUI.CloseUIMessage));
        MsgDispatcher.AddEventListener(BaseUI.CloseBeforeMessage, _ => EngineLog.Info(HookLine + BaseUI.CloseBeforeMessage));
        StartUI();
    }

    [Fact]
    public void An_open_and_an_animated_close_run_the_hooks_and_messages_in_their_order()
    {
        // OpenBound returns once the object is bound, which can be before the last open hooks have
        // run, hence the further wait for the open message.
        var screen = OpenBound<Recorder>();
        RunUntil(() => Hooks().Contains(BaseUI.OpenUIMessage));
        Assert.Equal(["InitializeComponent", "Initialize", "VisibleBefore True", "VisibleImp True", "InitializeSkin", "OnCreate", "Refresh", "OpenLater", BaseUI.OpenUIMessage], Hooks());

        Log.Clear();
        screen.CloseAnim = EUIAnim.ScaleOut;
        UI.Close<Recorder>();
        // The screen is unregistered as soon as Close returns, while its object lives on for the
        // animation. The scale is still 1 here and has changed three frames later, with no further
        // hook run in between.
        Assert.Null(UI.GetUI<Recorder>());
        Assert.Equal([BaseUI.CloseBeforeMessage], Hooks());
        Assert.Equal(1f, screen.Bound!.Transform.LocalScale.X);
        Host.RunFrames(3);
        Assert.NotEqual(1f, screen.Bound.Transform.LocalScale.X);
        Assert.Equal([BaseUI.CloseBeforeMessage], Hooks());
        RunUntil(() => Hooks().Contains(BaseUI.CloseUIMessage));

        // The visibility hooks and Dispose run after the animation, and the close message comes
        // last, so its listeners hear of a screen that is already disposed.
        Assert.Equal([BaseUI.CloseBeforeMessage, "VisibleBefore False", "VisibleImp False", "Dispose", BaseUI.CloseUIMessage], Hooks());
        Assert.True(screen.Bound!.IsDestroyed);
        Assert.Equal(1, Log.Count("准备卸载资源：[" + BundleNaming.AssetBundle(screen.TemplateAsset) + "]"));
    }

    [Fact]
    public void An_immediate_close_during_the_open_sends_the_close_before_message_and_neither_open_nor_close()
    {
        var screen = OpenBound<Recorder>();
        // Clears the hooks of the open so far. The open message has not been sent at this point,
        // and the five frames below give it a chance to turn up wrongly.
        Log.Clear();

        UI.CloseAllNow();
        Host.RunFrames(5);

        Assert.Equal([BaseUI.CloseBeforeMessage, "Dispose"], Hooks());
        Assert.True(screen.Bound!.IsDestroyed);
    }

    /// <summary>
    /// Default orders rise by 3 from 10, and the by-300 setting gives 100, 300, 500, 700. The
    /// second window (13 or 300) is closed before the fourth opens, yet the fourth gets 19 or 700:
    /// a freed place is not used again.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 10, 13, 16, 19 })]
    [InlineData(true, new[] { 100, 300, 500, 700 })]
    public void Windows_sort_above_the_ones_opened_before_and_a_new_one_after_a_close_goes_on_top(bool by300, int[] orders)
    {
        UI.UIWindowCanvasSortingOrderBy300 = by300;
        var canvases = new List<UiCanvas> { CanvasOf(OpenBound<FirstWindow>()), CanvasOf(OpenBound<SecondWindow>()), CanvasOf(OpenBound<ThirdWindow>()) };
        UI.Close<SecondWindow>();
        // The close has to finish before the fourth window opens, otherwise the test would not
        // show what happens to a freed place.
        RunUntil(() => Hooks().Contains(BaseUI.CloseUIMessage));
        var fourth = OpenBound<FourthWindow>();
        canvases.Add(CanvasOf(fourth));

        Assert.Equal(orders, canvases.Select(c => c.SortingOrder));
        Assert.All(canvases, c => Assert.Equal((true, SortingLayers.UiWindow), (c.OverrideSorting, c.SortingLayerName)));
        Assert.Equal(4, fourth.windowIndex);
        Assert.NotNull(fourth.sceneObject!.GetComponent<UiRaycaster>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_closed_while_its_template_loads_leaves_no_clone(bool cloneArrivesDuringTheCloseAnimation)
    {
        // Recorder is gone before its clone arrives, so OnCreate does not run. SlowCloser waits
        // half a second in its close animation, so the clone arrives, is bound and runs OnCreate,
        // and must still be destroyed.
        BaseUI screen = cloneArrivesDuringTheCloseAnimation ? UI.Show<SlowCloser>()! : UI.Show<Recorder>()!;
        UI.CloseForName(screen.GetType().Name);
        Assert.Equal([BaseUI.CloseBeforeMessage], Hooks());

        RunUntil(() => Hooks().Contains(BaseUI.CloseUIMessage));
        Host.RunFrames(5);

        Assert.Equal(cloneArrivesDuringTheCloseAnimation, Hooks().Contains("OnCreate"));
        // A generated template's root carries the screen's type name and a UIOutlet, so a leftover
        // clone would be found by those two marks.
        Assert.DoesNotContain(Host.World.FindComponents<UIOutlet>(), o => o.SceneObject.Name == screen.GetType().Name && !o.IsDestroyed);
    }

    [Fact]
    public void A_screen_hidden_before_its_object_arrives_binds_hidden()
    {
        var screen = UI.Show<Recorder>()!;
        // Called before any frame runs, so there is no object to hide yet. The module has to
        // remember the state and apply it at binding, where a hidden screen has scale zero.
        UI.SetActive<Recorder>(false);
        RunUntil(() => screen.IsInstance);

        Assert.Equal(Vector3.Zero, screen.sceneObject!.Transform.LocalScale);
        Assert.Contains("VisibleImp False", Hooks());
        Assert.DoesNotContain("VisibleImp True", Hooks());
    }

    [Fact]
    public void Arguments_of_another_type_or_out_of_range_give_the_default_and_a_wrong_type_is_logged()
    {
        Assert.Equal(0, new Recorder().GetArg<int>());
        var screen = UI.Show<Recorder>(7, "two")!;

        // Without an index the argument is found by type: "two" is returned although it stands
        // second. Index 3 is past the two arguments and gives 0, and no argument is a List<int>,
        // which gives null. The type error is logged just for the explicit index 0 below, where 7
        // is not a string.
        Assert.Equal((7, "two", 0, (List<int>?)null), (screen.GetArg<int>(), screen.GetArg<string>(), screen.GetArg<int>(3), screen.GetArg<List<int>>()));
        Assert.Null(screen.GetArg<string>(0));
        Assert.Equal(1, Log.Count("界面[Recorder]的参数0不是String类型", LogSeverity.Error));
        Assert.Equal(1, Log.Count("界面[Recorder]尚未打开", LogSeverity.Error));
    }

    [Fact]
    public void A_hidden_screen_takes_no_click()
    {
        var screen = OpenBound<Clickable>();
        var centre = new Vector2(Host.ScreenWidth / 2f, Host.ScreenHeight / 2f);
        var hits = new List<UiHit>();

        UiHitTester.RaycastAll(Host.World, centre, hits);
        // Proves that the point does hit the screen while it is visible; without this the later
        // absence would prove nothing.
        Assert.Contains(hits, h => h.SceneObject == screen.sceneObject);
        screen.SetVisible(false);
        UiHitTester.RaycastAll(Host.World, centre, hits);
        Assert.DoesNotContain(hits, h => h.SceneObject.Transform.IsChildOf(screen.sceneObject!.Transform));
    }

    [Fact]
    public void A_quarter_through_its_scale_in_the_sample_panel_is_between_nothing_and_full_size()
    {
        // The grow eases out past full size before settling, so from about 40 % of the time it is above 1.
        var screen = OpenBound<SampleScreen>();
        // Turns a quarter of the animation time into a number of frames, since the host advances
        // by whole frames.
        Host.RunFrames((int)(UIModule.UIScaleInTime / 4 / Host.FrameTime));

        Assert.InRange(screen.transform!.LocalScale.X, 0.01f, 0.99f);
        Host.RunFrames(20);
        Assert.Equal(1f, screen.transform.LocalScale.X, 3);
        Assert.Equal(SampleScreen.Rewards.Length, screen.Items.Count);
    }

    [Fact]
    public void Items_cloned_from_a_sample_reach_their_own_outlets_and_their_disposal_destroys_them()
    {
        // The template makes Row and Label siblings. Label is moved under Row, so a clone of Row
        // brings its own copy of Label, and the clone's outlet must point to that copy.
        var holder = OpenBound<ItemHolder>();
        var sample = holder.Get("Row")!;
        var outlet = sample.AddComponent<UIOutlet>();
        outlet.OutletInfos.Add(new OutletInfo { Name = "Label", Object = holder.Get("Label") });
        holder.Get("Label")!.Transform.SetParent(sample.Transform);

        var cloned = new Row();
        cloned.Instantiate(outlet, holder.transform!);
        var bound = new Row();
        // Binds the sample itself instead of a clone, so disposing this item destroys the sample.
        bound.InstantiateNoNewItem(sample);

        Assert.NotSame(sample, cloned.sceneObject);
        Assert.True(cloned.Get("Label")!.Transform.IsChildOf(cloned.transform!));
        Assert.Null(cloned.GetComponen<UiText>("Nowhere"));
        Assert.Equal(1, Log.Count("父对象[Row],子路径[Nowhere]下未找到[UiText]类型的对象", LogSeverity.Error));
        // Both objects are taken before the disposal, so the check does not depend on what the
        // items still hold. A frame runs before the check to let the destruction take effect.
        var (clone, original) = (cloned.sceneObject!, bound.sceneObject!);
        cloned.Dispose();
        bound.Dispose();
        Host.RunFrame();
        Assert.True(clone.IsDestroyed && original.IsDestroyed);
    }

    [Fact]
    public void The_loading_indicator_stays_while_any_loading_screen_holds_it_and_a_close_during_loading_lets_go()
    {
        // No frame runs in this test, so both screens are still loading. Closing the first
        // releases one hold and the indicator stays for the second.
        UI.Show<FirstWindow>();
        UI.Show<SecondWindow>();
        Assert.True(UI.Loading!.IsVisible());

        UI.Close<FirstWindow>();
        Assert.True(UI.Loading!.IsVisible());
        UI.CloseAllNow();
        Assert.False(UI.Loading!.IsVisible());
    }

    /// <summary>
    /// Shows the screen and steps frames until its object is bound. Later open hooks such as the
    /// open message may still be outstanding.
    /// </summary>
    private T OpenBound<T>() where T : BaseUI, new()
    {
        var screen = UI.Show<T>()!;
        RunUntil(() => screen.IsInstance);
        return screen;
    }

    private static UiCanvas CanvasOf(BaseUI window) => window.sceneObject!.GetComponent<UiCanvas>()!;

    private List<string> Hooks() =>
        Log.Lines.Where(l => l.Message.StartsWith(HookLine, StringComparison.Ordinal)).Select(l => l.Message[HookLine.Length..]).ToList();

    /// <summary>Logs each hook as it runs, and keeps its object after the close drops it.</summary>
    private class Recorder : BaseUI
    {
        public SceneObject? Bound { get; private set; }

        public override void InitializeComponent() => Hook(nameof(InitializeComponent));

        public override void Initialize() => Hook(nameof(Initialize));

        public override void VisibleBefore(bool visible) => Hook(nameof(VisibleBefore) + " " + visible);

        /// <summary>
        /// The base call keeps the real visibility handling, so tests can check the object's scale
        /// as well as the hook.
        /// </summary>
        public override void VisibleImp(bool visible)
        {
            Hook(nameof(VisibleImp) + " " + visible);
            base.VisibleImp(visible);
        }

        public override void InitializeSkin() => Hook(nameof(InitializeSkin));

        public override void OnCreate()
        {
            Bound = sceneObject;
            Hook(nameof(OnCreate));
        }

        public override void Refresh() => Hook(nameof(Refresh));

        public override void OpenLater() => Hook(nameof(OpenLater));

        public override void Dispose()
        {
            Hook(nameof(Dispose));
            base.Dispose();
        }

        private static void Hook(string name) => EngineLog.Info(HookLine + name);
    }

    /// <summary>Its own close animation lasts long enough for the template to arrive during it.</summary>
    private sealed class SlowCloser : Recorder
    {
        public SlowCloser() => CloseAnim = EUIAnim.Customize;

        public override IEnumerator CloseAnimCustomize()
        {
            yield return new WaitForGameSeconds(0.5);
        }
    }

    /// <summary>
    /// EnableLoading makes the screen hold the loading indicator while its template loads.
    /// FirstWindow and SecondWindow inherit this; ThirdWindow and FourthWindow do not.
    /// </summary>
    private class LoadingWindow : Recorder
    {
        public LoadingWindow() => EnableLoading = true;
    }

    /// <summary>
    /// Separate types are needed because the module keeps one screen per type: showing the same
    /// type twice would return the first screen.
    /// </summary>
    private sealed class FirstWindow : LoadingWindow;

    private sealed class SecondWindow : LoadingWindow;

    private sealed class ThirdWindow : Recorder;

    private sealed class FourthWindow : Recorder;

    private sealed class ItemHolder : BaseUI;

    private sealed class Row : BaseItem;

    /// <summary>A screen whose root is one full-screen image.</summary>
    private sealed class Clickable : BaseUI
    {
        /// <summary>
        /// Gives the root something for the hit test to find. The object is already bound when this
        /// hook runs, so sceneObject can be used.
        /// </summary>
        public override void InitializeComponent() => sceneObject!.AddComponent<UiImage>();
    }
}
