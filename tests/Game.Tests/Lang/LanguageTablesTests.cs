/*
 * Reads the shipped JSON tables straight from the repository and checks them as data, without
 * starting the game. Keys come from the lists below, from the items table and from a walk through
 * the template files; each must have a text in its table's columns. A second test goes over all
 * rows of the game table for placeholders and glyphs. Rows turns either table into a dictionary of
 * id to columns, which the checks share.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using GameFramework.Tests.Support;
using Platform.Resources;
using Proj_Pelloway;

namespace GameFramework.Tests.Lang;

/// <summary>The shipped language tables: complete in every shipped column, placeholders kept, drawable by the font.</summary>
public sealed partial class LanguageTablesTests
{
    /// <summary>
    /// Column names are compared exactly, case included, so they must be spelled as in the JSON:
    /// the French column is fr here and Fr in the framework's table.
    /// </summary>
    private static readonly string[] s_gameColumns =
        ["zh_cn", "zh_tw", "en", "ja", "ko", "ru", "sp", "fr", "po", "ge", "ar", "It", "Ma", "Vi", "In", "Th", "PL", "Tr", "Sv", "Ro", "Nl", "Nb", "Fi"];

    /// <summary>
    /// The framework's table is checked on 20 columns against the game's 23: ar, Nb and Fi have no
    /// entry here.
    /// </summary>
    private static readonly string[] s_frameworkColumns =
        ["ZH_CN", "ZH_TW", "EN", "JA", "KO", "RU", "SP", "Fr", "Po", "Ge", "It", "Ma", "In", "Th", "Vi", "PL", "Tr", "Sv", "Ro", "Ni"];

    /// <summary>Keys the game's code and screens look up.</summary>
    private static readonly string[] s_codeKeys =
    [
        MoveControl.NoRoomTip, MoveControl.UsedPackTip, "Pelloway_PropTip_UsedKR", "PW_LevelId",
        "PW_PropTip_01", "PW_PropTip_02", "PW_PropTip_03", "PW_PropTip_04", "PW_PropTip_05",
        "Pelloway_PropItemTip_DBTip", "Pelloway_PropItemTip_FZTip", "Pelloway_PropItemTip_KRTip",
        "Pelloway_LevelReward", "Pelloway_Claim",
    ];

    /// <summary>
    /// Keys looked up from code have to be listed by hand; those used by GFUILangText widgets are
    /// gathered from the templates.
    /// </summary>
    private static readonly string[] s_frameworkKeys =
    [
        GFLangKey.Sdk_UserProtocol, GFLangKey.Sdk_Policy, GFLangKey.Sdk_And, FileManager.SaveDataErrorKey, "Sdk_NoAdsTips",
        "EvaluateUI.Title", "EvaluateUI.Des", "EvaluateUI.xunwenTitle", "EvaluateUI.True", "EvaluateUI.False",
        "EvaluateUI.Ignore", "EvaluateUI.xunwenYes", "EvaluateUI.xunwenNo",
    ];

    [Fact]
    public void Every_key_the_code_or_a_template_uses_has_a_text_in_every_shipped_language()
    {
        // The game's table wraps its rows in a "Datas" property, while the framework's file is a
        // bare array.
        var game = Rows(GameTable().GetProperty("Datas"));
        var framework = Rows(JsonDocument.Parse(File.ReadAllText(RepoFile("src/Framework/Resources/Config/GFLanguageConfig.json"))).RootElement);

        AssertComplete(game, s_codeKeys.Concat(TemplateKeys(nameof(UILangText))).Concat(ItemTextKeys()), s_gameColumns);
        AssertComplete(framework, s_frameworkKeys.Concat(TemplateKeys(nameof(GFUILangText))), s_frameworkColumns);
        // Each language contributes the bit at its enum value, ZH_CN 1 << 0 = 1 and RU 1 << 5 =
        // 32. The combined mask must equal ShippedLanguages, so a language added to the enum but
        // not shipped fails here.
        Assert.Equal(MineGameMain.ShippedLanguages, Enum.GetValues<ELangType>().Aggregate((LocalELangLibrary)0, (all, l) => all | (LocalELangLibrary)(1 << (int)l)));
    }

    [Fact]
    public void Every_translation_keeps_the_placeholders_of_its_english_text_and_the_font_draws_every_letter()
    {
        var font = BuiltinResources.Default.GetFont("Font/SIMHEI")!;
        foreach (var (key, row) in Rows(GameTable().GetProperty("Datas")))
        {
            var placeholders = Placeholders(row["en"]);
            foreach (var column in s_gameColumns)
            {
                // Sets are compared, so a translation may reorder or repeat placeholders: "{1} of
                // {0}" matches "{0}/{1}", but dropping {1} fails.
                Assert.True(placeholders.SetEquals(Placeholders(row[column])), $"{key}.{column} changes the placeholders");
                // Runes are whole code points, so a character stored as a surrogate pair is looked
                // up once and not as two halves. White space is skipped because it needs no glyph.
                var missing = row[column].EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && !font.HasGlyph(r.Value)).ToList();
                Assert.True(missing.Count == 0, $"{key}.{column} has letters the font lacks: {string.Concat(missing)}");
            }
        }
    }

    private static void AssertComplete(Dictionary<string, Dictionary<string, string>> table, IEnumerable<string> keys, string[] columns)
    {
        foreach (var key in keys)
        {
            Assert.True(table.TryGetValue(key, out var row), "no row for " + key);
            foreach (var column in columns)
            {
                // An absent column reads as null here and fails with the same message as a blank
                // text.
                Assert.False(string.IsNullOrWhiteSpace(row.GetValueOrDefault(column)), $"{key} has no {column} text");
            }
        }
    }

    /// <summary>The names and descriptions of the items table.</summary>
    private static IEnumerable<string> ItemTextKeys() =>
        JsonDocument.Parse(File.ReadAllText(RepoFile("content/data/config/GameItemConfig.json"))).RootElement.GetProperty("Datas").EnumerateArray()
            .SelectMany(item => new[] { item.GetProperty("name"), item.GetProperty("detail") })
            .Select(text => text.GetProperty("key").GetString()!);

    private static JsonElement GameTable() => JsonDocument.Parse(File.ReadAllText(RepoFile("content/data/config/LanguageConfig.json"))).RootElement;

    /// <summary>
    /// A repeated id makes ToDictionary throw, so duplicate rows fail the tests too. A JSON null
    /// becomes an empty text, and a value that is neither string nor null throws.
    /// </summary>
    private static Dictionary<string, Dictionary<string, string>> Rows(JsonElement array) =>
        array.EnumerateArray().ToDictionary(
            row => row.GetProperty("id").GetString()!,
            row => row.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? string.Empty));

    /// <summary>The keys of every widget of that type in the templates we ship.</summary>
    private static IEnumerable<string> TemplateKeys(string widget) =>
        new[] { "content/ui", "src/Game/Resources/UI" }
            .Select(RepoFiles.Folder)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.object", SearchOption.AllDirectories))
            .SelectMany(file => WidgetKeys(JsonDocument.Parse(File.ReadAllText(file)).RootElement, widget));

    /// <summary>
    /// Walks a template depth first and yields the Key of each component of the wanted type. An
    /// object such as {"type":"UILangText","fields":{"Key":"Pelloway_Claim"}} yields
    /// Pelloway_Claim, then its own properties are searched as well, since children can be nested
    /// anywhere. Strings, numbers and other plain values end the recursion.
    /// </summary>
    private static IEnumerable<string> WidgetKeys(JsonElement node, string widget)
    {
        if (node.ValueKind == JsonValueKind.Object)
        {
            // The comparison expects "type" to be a string or null, and a match's "fields" to be
            // an object; other kinds throw and fail the test.
            if (node.TryGetProperty("type", out var type) && type.GetString() == widget
                && node.TryGetProperty("fields", out var fields) && fields.TryGetProperty("Key", out var key))
            {
                yield return key.GetString()!;
            }
            foreach (var keyOfChild in node.EnumerateObject().SelectMany(p => WidgetKeys(p.Value, widget)))
            {
                yield return keyOfChild;
            }
        }
        else if (node.ValueKind == JsonValueKind.Array)
        {
            foreach (var keyOfChild in node.EnumerateArray().SelectMany(e => WidgetKeys(e, widget)))
            {
                yield return keyOfChild;
            }
        }
    }

    private static HashSet<string> Placeholders(string text) => PlaceholderPattern().Matches(text).Select(m => m.Value).ToHashSet();

    /// <summary>
    /// Matches plain numbered placeholders such as {0} or {12}; one with a format, such as {0:N2},
    /// is not seen.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();

    private static string RepoFile(string relative) => RepoFiles.File(relative);
}
