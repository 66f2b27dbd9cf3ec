/*
 * Checks how ResourceCollection.Load reads its JSON asset from a folder and resolves the templates
 * named in it. WithAsset lays out a temporary folder with the given JSON and one template, then
 * opens it as BuiltinResources. The log recorder catches the single line that a failed load
 * leaves.
 */
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.Resources;

namespace GameFramework.Tests.Settings;

public sealed class ResourceCollectionTests : IDisposable
{
    private const string Template = """{ "format": "pelloway.template", "version": 1, "root": { "id": 1, "name": "EvaluateUI" } }""";

    private readonly TempFolder _folder = new();
    private readonly EngineLogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Null leaves the collection file out. The template is written in each case, so a null result
    /// cannot come from a missing template.
    /// </summary>
    private BuiltinResources WithAsset(string? json)
    {
        if (json is not null)
        {
            File.WriteAllText(_folder.File("ResourceCollection.json"), json);
        }
        Directory.CreateDirectory(_folder.File("UI"));
        File.WriteAllText(_folder.File("UI/EvaluateUI.object"), Template);
        return new BuiltinResources(_folder.Path);
    }

    [Fact]
    public void The_asset_gives_its_group_and_the_templates_it_names()
    {
        // The template is named without its extension: UI/EvaluateUI finds UI/EvaluateUI.object.
        // The number 3 becomes group C.
        var collection = ResourceCollection.Load(WithAsset("""{ "domainGroup": 3, "Evaluate": "UI/EvaluateUI" }"""))!;

        Assert.Equal(DomainGroup.C, collection.domainGroup);
        Assert.Equal("EvaluateUI", collection.Evaluate!.Root.Name);
        // Templates the asset does not name stay null, so users of the collection must check for
        // that.
        Assert.Null(collection.LoginoutUIV);
        Assert.Null(collection.LoginoutUIH);
    }

    [Fact]
    public void An_asset_without_a_group_is_in_group_A()
    {
        Assert.Equal(DomainGroup.A, ResourceCollection.Load(WithAsset("{}"))!.domainGroup);
    }

    /// <summary>
    /// A missing asset is only a warning, while one that exists but cannot be used is an error. The
    /// rows cover a wrong value type, a wrong root type and broken JSON.
    /// </summary>
    [Theory]
    [InlineData(null, LogSeverity.Warning)]
    [InlineData("{ \"domainGroup\": \"two\" }", LogSeverity.Error)]
    [InlineData("[1, 2]", LogSeverity.Error)]
    [InlineData("{ broken", LogSeverity.Error)]
    public void A_missing_or_unreadable_asset_gives_null_with_one_line(string? json, LogSeverity severity)
    {
        Assert.Null(ResourceCollection.Load(WithAsset(json)));

        // Single also fails on a second line, so a bad asset must not be reported twice.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(severity, line.Severity);
        Assert.Contains("ResourceCollection", line.Message, StringComparison.Ordinal);
    }
}
