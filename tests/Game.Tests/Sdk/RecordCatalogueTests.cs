/*
 * Checks that the report record classes, the checked-in source files and the record catalogue
 * agree, then sends records through ReportManager to see what goes out. The catalogue is loaded
 * once from the output folder into a static field, and the tests compare reflection results, file
 * text and sent events with it. KindOf and Members turn a member or record name into the expected
 * answer, and ReadGenerated fetches the text to compare.
 */
using System.Reflection;
using GameFramework.Tests.Core;
using Pelloway.ReportRecords;

namespace GameFramework.Tests.Sdk;

public sealed class RecordCatalogueTests : CoreFixture
{
    private static readonly string s_folder = Path.Combine(AppContext.BaseDirectory, "RecordCatalogue");
    private static readonly RecordCatalogue s_catalogue = RecordCatalogue.Load(Path.Combine(s_folder, RecordCatalogue.FileName));

    [Fact]
    public void Every_record_of_the_catalogue_is_a_class_of_its_name_with_its_members_in_order_and_of_their_kind()
    {
        Assert.Equal(109, s_catalogue.Records.Count);
        // KindOf asks for text first, so a name in both lists would count as text and the conflict
        // would go unseen.
        Assert.Empty(s_catalogue.TextMembers.Intersect(s_catalogue.NumberMembers));
        // BaseType is compared directly, so a class that inherits through another class is left
        // out. ToDictionary throws if two types share a short name.
        var recordTypes = typeof(NewReportJsonPropertiesBase).Assembly.GetTypes()
            .Where(t => t.BaseType == typeof(NewReportJsonPropertiesBase)).ToDictionary(t => t.Name, StringComparer.Ordinal);
        // Both sides are sorted the same way, so only the names matter. A missing class fails here
        // and not as a failed lookup in the loop below.
        Assert.Equal(s_catalogue.Records.Select(r => r.Name).Order(StringComparer.Ordinal), recordTypes.Keys.Order(StringComparer.Ordinal));

        foreach (var record in s_catalogue.Records)
        {
            // Inherited properties such as game_name are filtered out, because the catalogue lists
            // only a record's own members.
            var own = ReportJsonWriter.PropertiesOf(recordTypes[record.Name]).Where(p => p.DeclaringType == recordTypes[record.Name]).ToList();
            Assert.Equal(record.ListedCount, record.Members.Count);
            Assert.Equal(record.Members, own.Select(p => p.Name));
            Assert.All(own, p => Assert.Equal(KindOf(p.Name), p.PropertyType));
            Assert.All(own, p => Assert.True(p.CanRead && p.CanWrite && p.SetMethod!.IsPublic, record.Name + "." + p.Name));
        }
        Assert.Equal(57, s_catalogue.Records.Max(r => r.Members.Count));
        Assert.Equal(["_vr_mode_level", "mode_level"], Members("game_round_start").Take(2));
        Assert.Equal(["_vr_mode_level", "mode_level"], Members("game_round_complete").Take(2));
        Assert.Equal(["game_sort"], Members("game_ui_sort"));
        Assert.Equal(["mode_level", "ui_name"], Members("element_show"));
    }

    [Fact]
    public void The_checked_in_code_is_what_the_catalogue_writes()
    {
        Assert.Equal(RecordSourceWriter.WriteRecords(s_catalogue), ReadGenerated(RecordSourceWriter.RecordsFile));
        Assert.Equal(RecordSourceWriter.WriteOperations(s_catalogue), ReadGenerated(RecordSourceWriter.OperationsFile));
    }

    /// <summary>
    /// GetNewReportJsonData fills in the game name, which is why a record without members still
    /// gives a JSON object and not an empty text.
    /// </summary>
    [Fact]
    public void A_record_with_no_members_of_its_own_writes_the_game_name_alone()
    {
        var record = ReportManager.Instance.GetNewReportJsonData<user_level_update>();

        Assert.Equal("{\"game_name\":\"" + AppSetting.MineGameName + "\"}", record.ToJson());
    }

    [Fact]
    public void The_pass_through_reports_stamp_the_model_name_on_their_list_and_send_the_others_as_they_are()
    {
        AppSetting.mineGameModelName = "LevelModel";
        var report = ReportManager.Instance;
        var sent = new List<string>();
        foreach (var name in s_catalogue.SetsModeName.Concat(s_catalogue.SendsUnchanged).Append("game_foreground").Append("game_background"))
        {
            var type = typeof(NewReportJsonPropertiesBase).Assembly.GetType("GameFramework." + name)!;
            // Made directly and not through GetNewReportJsonData, so game_name stays unset and
            // does not show up in the expected JSON.
            var record = (NewReportJsonProperties)Activator.CreateInstance(type)!;
            var before = report.SentEvents.Count;
            // The variable has only the base type, so the overload is looked up by the record's
            // runtime type.
            typeof(ReportManager).GetMethod("NewReport", [type])!.Invoke(report, [record]);
            // An unchanged count means nothing was sent and is noted as "-". A record sent with
            // empty JSON leaves the name and a trailing space, which the expected list spells out
            // too.
            sent.Add(report.SentEvents.Count == before ? name + " -" : name + " " + report.SentEvents[^1].Json);
        }

        var expected = s_catalogue.SetsModeName.Select(n => n + " {\"mode_name\":\"LevelModel\"}")
            .Concat(s_catalogue.SendsUnchanged.Select(n => n + " "))
            .Concat(["game_foreground -", "game_background -"]);
        Assert.Equal(expected, sent);
    }

    /// <summary>
    /// A name in neither list gives void, a type no property can have, so an unlisted member fails
    /// the comparison.
    /// </summary>
    private static Type KindOf(string member) =>
        s_catalogue.IsText(member) ? typeof(string) : s_catalogue.NumberMembers.Contains(member) ? typeof(int?) : typeof(void);

    private static IReadOnlyList<string> Members(string record) => s_catalogue.Records.Single(r => r.Name == record).Members;

    private static string ReadGenerated(string file) => File.ReadAllText(Path.Combine(s_folder, file));
}
