/*
 * Runs the whole console and checks what its pages really draw, as opposed to what their row
 * methods return. ShowPage starts the console, opens the full window, selects a page by its path
 * and returns the labels of the latest pass. Buttons are not among those labels, so tests find
 * them in the layer's drawn texts and click the centre of their rectangles. Any service a page
 * should read from a fake must be set before ShowPage.
 */
using GameFramework.Debugger;
using Platform.Diagnostics;
using Platform.Gui;
using Xunit;

namespace GameFramework.Tests.Debugger;

/// <summary>Pages as the console draws them in a GUI pass, read back from the texts the pass drew.</summary>
public sealed class InformationPagePassTests : ConsoleFixture
{
    public InformationPagePassTests() => SDKToolManager.IsDebugVer = true;

    private List<string> ShowPage(string path)
    {
        var system = StartConsole();
        system.ShowFullWindow = true;
        Assert.True(system.SelectDebuggerWindow(path));
        // The texts describe the last pass drawn, so frames must run after the selection before
        // they are read.
        Host.RunFrames(2);
        return Layer.DrawnTexts.Where(t => t.Kind == GuiTextKind.Label).Select(t => t.Text).ToList();
    }

    [Theory]
    [InlineData("Information", "System|Environment|Screen|Graphics|Input|Other")]
    [InlineData("Information/Input", "Summary|Touch|Location|Acceleration|Gyroscope|Compass")]
    [InlineData("Information/Other", "Scene|Path|Time|Quality|Web Player")]
    [InlineData("Profiler", "Summary|Memory|Reference Pool")]
    [InlineData("Profiler/Memory", "总览|All|贴图|Mesh|材质|Shader|动画|音频|Font|Text|序列化")]
    [InlineData("Other", "Settings|Operations")]
    public void The_pages_take_their_places_in_the_table_order(string group, string names)
    {
        var system = StartConsole();

        var pages = (IDebuggerWindowGroup)system.GetDebuggerWindow(group)!;

        // Compares names and order together, so a missing, extra or moved page fails.
        Assert.Equal(names.Split('|'), pages.GetDebuggerWindowNames());
    }

    [Fact]
    public void The_environment_page_draws_its_title_then_its_rows_in_order()
    {
        var labels = ShowPage("Information/Environment");
        // A second window supplies the expected titles. Their order is compared but not their
        // values, apart from the one row checked below.
        var rows = new EnvironmentInformationWindow().ReadRows().ToList();

        var title = labels.IndexOf("Environment Information");
        Assert.True(title >= 0, string.Join(" | ", labels));
        var drawnTitles = labels.Skip(title + 1).Where(rows.Select(r => r.Title).Contains).ToList();
        Assert.Equal(rows.Select(r => r.Title), drawnTitles);
        // A row draws its title and then its value, so the label after a title is that row's
        // value.
        Assert.Equal("是", labels[labels.IndexOf("资源是否加密：") + 1]);
    }

    [Fact]
    public void The_operations_page_shows_its_title_and_one_line()
    {
        var labels = ShowPage("Other/Operations");

        // If the title is missing, SkipWhile runs to the end and the comparison fails on an empty
        // list.
        Assert.Equal(["Operations", "敬请期待"], labels.SkipWhile(l => l != "Operations").Take(2));
    }

    [Fact]
    public void Disable_clicked_on_the_gyroscope_page_hides_its_rows_in_the_pass_it_acts()
    {
        var input = new FakeInput();
        input.FakeGyroscope.Enabled = true;
        Host.World.Services.Set<IInputService>(input);
        Assert.Contains("Rotation Rate", ShowPage("Information/Input/Gyroscope"));

        var disable = Layer.DrawnTexts.First(t => t.Kind == GuiTextKind.Button && t.Text == "Disable").Rect;
        // Drawn rectangles count y from the top and the pointer from the bottom, so y is flipped.
        Host.Input.Click(new System.Numerics.Vector2(disable.Center.X, Host.ScreenHeight - disable.Center.Y));
        // Stops as soon as the gyroscope is off, so the texts read next come from the pass in
        // which the click acted. Running further frames would hide a page that drops its rows one
        // pass late.
        Assert.True(Host.RunUntil(() => !input.FakeGyroscope.Enabled, 5));

        var labels = Layer.DrawnTexts.Where(t => t.Kind == GuiTextKind.Label).Select(t => t.Text).ToList();
        Assert.DoesNotContain("Rotation Rate", labels);
        Assert.Equal("False", labels[labels.IndexOf("Enabled") + 1]);
    }

    [Fact]
    public void The_memory_summary_samples_only_when_its_button_is_pressed()
    {
        ShowPage("Profiler/Memory/总览");
        // Further frames without a click must leave the prompt in place.
        Host.RunFrames(3);
        Assert.Contains("Please take sample first.", Layer.DrawnTexts.Select(t => t.Text));

        var button = Layer.DrawnTexts.First(t => t.Kind == GuiTextKind.Button && t.Text == "Take Sample").Rect;
        Host.Input.Click(new System.Numerics.Vector2(button.Center.X, Host.ScreenHeight - button.Center.Y));
        Host.RunFrames(2);

        var texts = Layer.DrawnTexts.Select(t => t.Text).ToList();
        Assert.DoesNotContain("Please take sample first.", texts);
        // The number, size and time vary from run to run, so just the fixed words around them are
        // matched.
        Assert.Contains(texts, t => t.Contains(" Objects (", StringComparison.Ordinal) && t.Contains(" obtained at ", StringComparison.Ordinal));
        Assert.Contains("SceneObject", texts);
    }
}
