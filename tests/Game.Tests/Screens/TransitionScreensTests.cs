/*
 * Opens each cover in a running UI with its template read from the repository, then checks that it
 * goes away with one click sound in the log. The constructor registers both templates and the
 * open-message listener before StartUI, and OpenAndWait runs frames until the type's name reaches
 * the shared list. The list item test builds its own object tree and borrows the main layer of the
 * UI root.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;

namespace GameFramework.Tests.Screens;

/// <summary>The two covers with their shipped templates, and the test list item.</summary>
public sealed class TransitionScreensTests : ScreenFixture
{
    private const string ClickSound = "播放音效 ";

    private readonly List<string> _opened = new();

    public TransitionScreensTests()
    {
        RegisterTemplate("UI/" + new TransitionUI().UIPath, File.ReadAllText(RepoFile("content/ui/MainMenu/TransitionUI.object")));
        RegisterTemplate("UI/" + new TransitiopnUI().UIPath, File.ReadAllText(RepoFile("content/ui/MainMenu/TransitiopnUI.object")));
        MsgDispatcher.AddEventListener(BaseUI.OpenUIMessage, args => _opened.Add(args![0]!.GetType().Name));
        StartUI();
    }

    /// <summary>
    /// The open message, not the return of Show, marks the screen as ready, so input sent before
    /// this returns could miss the cover.
    /// </summary>
    private void OpenAndWait<T>() where T : BaseUI, new()
    {
        UI.Show<T>();
        RunUntil(() => _opened.Contains(typeof(T).Name));
    }

    private int Sounds => Log.Count(ClickSound + AudioDefine.click);

    [Fact]
    public void The_cover_after_an_advert_closes_at_the_first_press_anywhere_with_one_click()
    {
        OpenAndWait<TransitionUI>();
        Host.RunFrames(5);
        Assert.Equal(0, Sounds);

        Host.Input.Press(new Vector2(20f, 30f));
        Host.RunFrame();
        Host.Input.Release();
        Host.RunFrame();
        // This tap comes after the cover has closed. The sound count must stay at 1, so a press
        // that still reached the cover would show up as 2.
        Host.Tap(new Vector2(300f, 300f));
        Host.RunFrames(5);

        Assert.Null(UI.GetUI<TransitionUI>());
        Assert.Equal(1, Sounds);
    }

    [Fact]
    public void The_other_cover_closes_at_a_click_on_its_background_with_one_click()
    {
        OpenAndWait<TransitiopnUI>();

        Host.Tap(new Vector2(360f, 640f));
        Host.RunFrames(5);

        Assert.Null(UI.GetUI<TransitiopnUI>());
        Assert.Equal(1, Sounds);
    }

    [Fact]
    public void The_test_item_calls_back_with_itself_when_clicked_until_disposed()
    {
        var sample = new SceneObject(nameof(GCTestItem));
        sample.AddComponent<UiRect>().SizeDelta = new Vector2(200f);
        var image = new SceneObject("Image");
        image.Transform.SetParent(sample.Transform, keepWorldPlacement: false);
        image.AddComponent<UiRect>().Stretch();
        image.AddComponent<UiImage>();
        sample.AddComponent<UIOutlet>().OutletInfos.Add(new OutletInfo { Name = "Image", Object = image });
        var item = new GCTestItem();
        var clicks = new List<GCTestItem>();
        // Instantiate needs a non-null layer, so StartUI must have built the root and its UIMain
        // child.
        item.Instantiate(sample, UI.UIRoot!.Transform.Find(nameof(EUINode.UIMain))!);
        item.onClick = clicks.Add;
        Host.RunFrame();

        Host.Tap(new Vector2(360f, 640f));

        Assert.Equal([item], clicks);
        Assert.NotNull(item.Image);
        item.Dispose();
        Assert.Null(item.onClick);
    }
}
