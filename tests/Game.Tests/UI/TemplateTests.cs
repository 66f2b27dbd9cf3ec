/*
 * Feeds JSON templates through parsing, instantiation and capture, and checks the scene tree, the
 * JSON written back and the log lines that result. Bad input must end in one of three ways: text
 * that is not a template throws while parsing, a component that cannot be built becomes an issue
 * on the instance, and a broken or missing built-in resource gives null and a log line. The
 * success tests share the Panel document, so the numbers they assert come from there. A recorder
 * held per test collects the log that the failure tests read back.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;
using Platform.Templates;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class TemplateTests : UiFixture
{
    /// <summary>
    /// The button's reference names id 2, the node it sits on itself, so it must resolve to the
    /// UiImage beside it. The round-trip test compares this text with what ToJson writes, so
    /// whatever is added here has to survive parsing and writing as well.
    /// </summary>
    private const string Panel = """
        {
          "format": "pelloway.template",
          "version": 1,
          "root": {
            "id": 1,
            "name": "Panel",
            "layer": 5,
            "tag": "GFUICanvas",
            "components": [
              { "type": "UiCanvas", "fields": { "SortingLayerName": "UIWindow", "SortingOrder": 7 } },
              { "type": "UiRect", "fields": { "SizeDelta": [720, 1280] } }
            ],
            "children": [
              {
                "id": 2,
                "name": "Ok",
                "components": [
                  { "type": "UiRect", "fields": { "AnchorMin": [0, 0], "AnchorMax": [1, 0], "Pivot": [0.5, 0], "SizeDelta": [-40, 90], "AnchoredPosition": [0, 30] } },
                  { "type": "UiImage", "fields": { "Colour": "#FF8000C0", "AlphaHitThreshold": 0.5 } },
                  { "type": "UiButton", "enabled": false, "fields": { "TargetGraphic": { "ref": 2, "component": "UiImage" } } }
                ]
              },
              {
                "id": 3,
                "name": "Hidden",
                "active": false,
                "position": [0, 0, 5],
                "euler": [0, 0, 90],
                "scale": [2, 2, 1],
                "components": [
                  { "type": "UiText", "fields": { "Text": "确定 OK", "FontSize": 40, "Alignment": "MiddleCenter", "Wrap": false } }
                ]
              }
            ]
          }
        }
        """;

    /// <summary>
    /// A C# field initializer runs before the base constructor, so the recorder exists before the
    /// fixture sets itself up.
    /// </summary>
    private readonly EngineLogRecorder _log = new();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Evaluated anew at each use, so it sees lines logged up to that moment. Warnings count too,
    /// since only Info is filtered out.
    /// </summary>
    private IEnumerable<string> Errors => _log.Lines.Where(l => l.Severity != LogSeverity.Info).Select(l => l.Message);

    [Fact]
    public void A_template_builds_its_tree_with_fields_references_and_flags()
    {
        var root = TemplateInstantiator.Instantiate(TemplateDocument.Parse(Panel, "Panel")).Root;

        var ok = root.Transform.Find("Ok")!.Owner;
        var button = ok.GetComponent<UiButton>()!;
        Assert.Equal(("GFUICanvas", 5, 7, "UIWindow"), (root.Tag, root.Layer, root.GetComponent<UiCanvas>()!.SortingOrder, root.GetComponent<UiCanvas>()!.SortingLayerName));
        // Checks identity, not equality: the reference must point at the very component built on
        // this node.
        Assert.Same(ok.GetComponent<UiImage>(), button.TargetGraphic);
        Assert.False(button.Enabled);
        Assert.Equal(new Vector2(0f, 30f), ok.GetComponent<UiRect>()!.AnchoredPosition);
        // The anchors stretch the width across the parent: 720 × (1 - 0) - 40 = 680. Both vertical
        // anchors are 0, so the height is SizeDelta's 90 alone.
        Assert.Equal(new Vector2(680f, 90f), ok.GetComponent<UiRect>()!.Size);
        Assert.False(root.Transform.Find("Hidden")!.Owner.ActiveSelf);
        var hidden = root.Transform.Find("Hidden")!;
        Assert.Equal("确定 OK", hidden.Owner.GetComponent<UiText>()!.Text);
        // The angle is rounded because it may come back from a stored rotation a fraction off 90;
        // scale and depth are compared exactly.
        Assert.Equal((new Vector3(2f, 2f, 1f), 5f, 90f), (hidden.LocalScale, hidden.LocalPosition.Z, MathF.Round(hidden.LocalEulerAngles.Z)));
        Assert.Same(root, SceneObject.FindWithTag("GFUICanvas"));
        // A warning would fail this too, so the Panel document has to build silently.
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_template_round_trips_through_its_json_and_through_a_captured_tree()
    {
        var document = TemplateDocument.Parse(Panel, "Panel");

        var reread = TemplateDocument.Parse(document.ToJson(), "Panel");
        // DeepEquals compares parsed nodes, so whitespace and the order of properties do not
        // matter, but a lost, added or changed field does.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Panel), JsonNode.Parse(reread.ToJson())));

        var captured = TemplateCapture.Capture(TemplateInstantiator.Instantiate(document).Root, "Panel").ToJson();
        // The capture is held to a fixed point: building from it and capturing again must give the
        // same text. It is not compared with Panel.
        var recaptured = TemplateCapture.Capture(TemplateInstantiator.Instantiate(TemplateDocument.Parse(captured, "Panel")).Root, "Panel").ToJson();
        Assert.Equal(captured, recaptured);
        // Pins the written form of a reference as a node id, and of a colour as hex with its
        // alpha. The space after each colon is part of the match, so compact JSON would fail.
        Assert.Contains("\"ref\": 2", captured);
        Assert.Contains("\"Colour\": \"#FF8000C0\"", captured);
    }

    /// <summary>
    /// Each case breaks one thing in one component, so exactly one issue with the given code is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "NoSuchWidget" }""", TemplateErrorCode.UnknownComponentType)]
    [InlineData("""{ "type": "UiImage", "fields": { "Colur": "#FFFFFFFF" } }""", TemplateErrorCode.UnknownField)]
    [InlineData("""{ "type": "UiImage", "fields": { "Colour": "orange-ish" } }""", TemplateErrorCode.BadFieldValue)]
    [InlineData("""{ "type": "UiText", "fields": { "Alignment": "Sideways" } }""", TemplateErrorCode.BadFieldValue)]
    [InlineData("""{ "type": "UiImage", "fields": { "Sprite": { "atlas": "Nowhere", "sprite": "x" } } }""", TemplateErrorCode.MissingAsset)]
    [InlineData("""{ "type": "UiButton", "fields": { "TargetGraphic": { "ref": 99 } } }""", TemplateErrorCode.BadReference)]
    public void What_cannot_be_built_is_a_named_logged_issue_and_the_rest_still_builds(string component, TemplateErrorCode code)
    {
        // With two dollar signs single braces are plain text, and only the doubled braces insert
        // the component under test.
        var json = $$"""
            { "format": "pelloway.template", "version": 1, "root": { "id": 1, "name": "Root", "components": [
              { "type": "UiRect", "fields": { "SizeDelta": [10, 20] } }, {{component}} ] } }
            """;

        // The resource root is the temp folder, which is expected to hold no atlas called
        // "Nowhere", so the sprite case ends as a missing asset.
        var instance = TemplateInstantiator.Instantiate(TemplateDocument.Parse(json, "Broken"), assets: new BuiltinResources(Path.GetTempPath()));

        Assert.Equal(code, Assert.Single(instance.Issues).Code);
        // The sound UiRect beside the broken component must keep its values; one failure does not
        // abandon the node.
        Assert.Equal(new Vector2(10f, 20f), instance.Root.GetComponent<UiRect>()!.SizeDelta);
        Assert.Contains(Errors, e => e.Contains("Template 'Broken'") && e.Contains(code.ToString()));
    }

    /// <summary>
    /// The cases cover broken JSON, a foreign format, a component without a type, keys repeated at
    /// three depths, null entries and vectors of the wrong length or type. Layers run from 0 to 31:
    /// -1 and 32 lie just outside, and 99999999999 does not even fit an int.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "format": "other", "root": {} }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "components": [ { "fields": {} } ] } }""")]
    [InlineData("""{ "format": "pelloway.template", "format": "pelloway.template", "root": {} }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "name": "a", "name": "b" } }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "components": [ { "type": "T", "fields": { "x": 1, "x": 2 } } ] } }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "layer": 32 } }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "layer": -1 } }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "layer": 99999999999 } }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "children": [ null ] } }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "components": [ null ] } }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "position": [ 1 ] } }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "scale": [ null, 1, 2 ] } }""")]
    [InlineData("""{ "format": "pelloway.template", "root": { "euler": "up" } }""")]
    public void Text_that_is_not_a_template_is_refused_as_malformed(string json)
    {
        // Assert.Throws wants this exact type, so an exception leaking from the JSON reader or a
        // number conversion would fail the test.
        var error = Assert.Throws<TemplateException>(() => TemplateDocument.Parse(json, "Bad"));

        Assert.Equal(TemplateErrorCode.Malformed, error.Code);
    }

    [Fact]
    public void A_deep_template_tree_reads()
    {
        // Built from the inside out: leaf 60 is wrapped by 59, then 58, up to 1. Each wrap adds an
        // object and an array, so the text nests about 120 levels, beyond the System.Text.Json
        // default limit of 64.
        var node = """{ "id": 60, "name": "Leaf" }""";
        for (var i = 59; i >= 1; i--)
        {
            node = $$"""{ "id": {{i}}, "name": "N{{i}}", "children": [ {{node}} ] }""";
        }
        var document = TemplateDocument.Parse($$"""{ "format": "pelloway.template", "root": {{node}} }""", "Deep");

        Assert.Equal(60, document.Root.SelfAndDescendants().Count());
    }

    [Fact]
    public void Malformed_built_in_files_are_logged_and_give_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("pelloway-resources-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "UI"));
            Directory.CreateDirectory(Path.Combine(folder, "Materials"));
            // The two files fail differently: the first is not JSON, the second is valid JSON with
            // a number where the material's floats belong.
            File.WriteAllText(Path.Combine(folder, "UI", "Broken.object"), "{ nope");
            File.WriteAllText(Path.Combine(folder, "Materials", "Broken.mat"), """{ "floats": 3 }""");
            var resources = new BuiltinResources(folder);

            Assert.Null(resources.Instantiate("UI/Broken"));
            Assert.Null(resources.GetMaterial("Materials/Broken"));
            Assert.Null(resources.GetFont("Font/Missing"));
            // One error for each broken file, while the font that does not exist is only a
            // warning.
            Assert.Equal(2, _log.Count("Broken", LogSeverity.Error));
            Assert.Equal(1, _log.Count("Font/Missing", LogSeverity.Warning));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_built_in_folder_serves_the_sample_screen_and_refuses_paths_that_leave_it()
    {
        var resources = new BuiltinResources(Path.Combine(AppContext.BaseDirectory, "Resources"));

        var instance = resources.Instantiate("UI/WidgetsSample")!;

        Assert.Empty(instance.Issues);
        // The order of the faces is part of the comparison, not only their names.
        Assert.Equal(["DejaVuSans", "DroidSansFallbackFull", "NanumGothic", "Garuda"], resources.GetFont("Font/SIMHEI")!.Faces.Select(f => Path.GetFileNameWithoutExtension(f.Path)));
        Assert.Equal(1.5f, resources.GetMaterial("Materials/UILight")!.GetFloat("_Bright"));
        // One path climbs out with dots and the other is absolute; both must give null, and a
        // refusal must be logged.
        Assert.Null(resources.LoadText("../Game.dll"));
        Assert.Null(resources.LoadText("/etc/passwd"));
        Assert.Contains(Errors, e => e.Contains("refused"));
    }
}
