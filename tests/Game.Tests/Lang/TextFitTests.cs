/*
 * Plays the shipped game up to the home, a level and the settings panel, and measures the labels
 * there. Show switches the language and lets frames pass, then Overflows compares the drawn
 * vertices of each visible label with its rectangle. The order matters: the home is measured
 * before a customer is chosen, and the settings panel is opened once and stays up while the level
 * restarts under it. The second test checks the shrinking and the outline on one title.
 */
using GameFramework.Tests.Play;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Lang;

/// <summary>
/// Every label of the shipped screens in every shipped language: a text that would run past its box is drawn
/// smaller until it fits, and an outline on fine scripts stays thin.
/// </summary>
public sealed class TextFitTests : ShippedGameFixture
{
    /// <summary>An outline's copies stand this far past the glyphs.</summary>
    private const float OutlineRoom = 3.5f;

    private static readonly ELangType[] s_languages = Enum.GetValues<ELangType>();

    private static LangModule Languages => GameFrameEntry.GetModule<LangModule>();

    [Fact]
    public void In_all_23_languages_no_label_of_the_home_the_level_or_the_settings_runs_past_its_box()
    {
        Assert.Equal(23, s_languages.Length);
        // Findings are collected and asserted at the end, so a single run lists all overflowing
        // labels rather than stopping at the first.
        var overflows = new List<string>();
        StartToCustomer();
        foreach (var language in s_languages)
        {
            Show(language);
            overflows.AddRange(Overflows(Main, language));
        }
        ChooseCustomer();
        var settings = OpenSettings();
        foreach (var language in s_languages)
        {
            Show(language);
            _ = LevelControl.I.ReStartLevel(); // the level's title is written at its start
            // The restart is not awaited, so the loop waits for a valid level that has finished
            // loading before it measures, then gives it 30 more frames.
            RunUntil(() => MoveControl.Instance is { isValid: true } && !LevelControl.I.isLoading);
            Host.RunFrames(30);
            overflows.AddRange(Overflows(Main, language).Concat(Overflows(settings, language)));
        }

        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    [Fact]
    public void A_long_title_is_drawn_smaller_down_to_its_least_size_and_a_thai_or_arabic_outline_keeps_thin()
    {
        StartToCustomer();
        ChooseCustomer();
        var title = Main.Get<UiText>("LV_Text")!;
        Assert.True(title.BestFit);

        title.Text = "Уровень 1";
        // The upper bound is one below the set font size, so this passes just when the text was
        // really shrunk.
        Assert.InRange(title.ShownFontSize, title.MinFontSize, title.FontSize - 1);
        title.Text = new string('W', 60);
        // Sixty wide letters cannot fit, so the size stops at its minimum. Precision 0 compares
        // both sizes rounded to whole numbers.
        Assert.Equal(title.MinFontSize, title.ShownFontSize, 0);

        var outline = title.SceneObject.GetComponent<UiOutline>()!;
        title.Text = "ด่าน 1";
        // For Thai the outline's distance is capped at a share of the shown font size, with 0.01
        // for rounding; the Latin text below gets the full EffectDistance back.
        Assert.True(outline.Distance().X <= title.ShownFontSize * UiOutline.FineScriptShare + 0.01f);
        title.Text = "Level 1";
        Assert.Equal(outline.EffectDistance, outline.Distance());
    }

    /// <summary>
    /// The frames let labels rebuild their vertices, which Overflows reads; without them it could
    /// measure the previous language.
    /// </summary>
    private void Show(ELangType language)
    {
        Languages.LangType = language;
        Host.RunFrames(2);
    }

    private SettingUI OpenSettings()
    {
        Tap("btnSetting");
        var settings = Shown<SettingUI>();
        RunUntil(() => settings.Get("btnClose") is { ActiveInHierarchy: true });
        Host.RunFrames(40); // the panel's opening swing
        return settings;
    }

    /// <summary>The shown labels of a screen whose drawn glyphs run past their rectangle (a wrapped text past its height).</summary>
    private static IEnumerable<string> Overflows(BaseUI screen, ELangType language)
    {
        foreach (var text in screen.sceneObject!.GetComponentsInChildren<UiText>())
        {
            // Labels without vertices are skipped as nothing is drawn, and Min and Max below would
            // throw on an empty list.
            if (!text.SceneObject.ActiveInHierarchy || string.IsNullOrWhiteSpace(text.Text) || text.Vertices.Count == 0)
            {
                continue;
            }
            var box = text.Rect.Rect;
            var (left, right) = (text.Vertices.Min(v => v.Position.X), text.Vertices.Max(v => v.Position.X));
            var (bottom, top) = (text.Vertices.Min(v => v.Position.Y), text.Vertices.Max(v => v.Position.Y));
            // With OutlineRoom at 3.5, a box starting at X = -100 accepts glyphs down to -103.5,
            // and one at -104 is reported.
            if (left < box.X - OutlineRoom || right > box.Right + OutlineRoom || bottom < box.Y - OutlineRoom || top > box.Top + OutlineRoom)
            {
                yield return $"{language} {Path(text.SceneObject)} \"{text.Text}\": {right - left:0} × {top - bottom:0} in a box of {box.Width:0} × {box.Height:0}";
            }
        }
    }

    /// <summary>
    /// Builds the path from the root down, so a report tells apart labels that share a name.
    /// </summary>
    private static string Path(SceneObject obj) => obj.Transform.Parent is { } parent ? Path(parent.Owner) + "/" + obj.Name : obj.Name;
}
