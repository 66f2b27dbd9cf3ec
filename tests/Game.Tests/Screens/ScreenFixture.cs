using System.Text;
using GameFramework.Tests.Resources;
using GameFramework.Tests.Support;
using Platform.Bundles;
using Proj_Pelloway;

namespace GameFramework.Tests.Screens;

/// <summary>
/// The game's UI canvas and a started screen module over the shipped UI root, with screen templates served as
/// generated bundles.
/// </summary>
public abstract class ScreenFixture : ResourcesFixture
{
    protected ScreenFixture()
    {
        RegisterTemplate(UIModule.RootTemplate, File.ReadAllText(RepoFile("content/ui/UIRoot.object")));
    }

    protected UIModule UI => GameFrameEntry.GetModule<UIModule>();

    /// <summary>Builds the canvas and brings the module up; false when it never called back.</summary>
    protected void StartUI()
    {
        GameUICanvas.Build();
        var ready = false;
        GameFrameEntry.Initialize(UI, () => ready = true);
        RunUntil(() => ready);
    }

    /// <summary>Serves a template at an asset path (without its extension), made afresh at each open.</summary>
    protected static void RegisterTemplate(string path, string json) => RegisterTemplate(path, () => json);

    protected static void RegisterTemplate(string path, Func<string?> json)
    {
        var bundleName = BundleNaming.AssetBundle(path + BundleNaming.TemplateExtension);
        GeneratedBundles.Register(path + BundleNaming.TemplateExtension, () => json() is { } text
            ? ContentBundle.OpenFromMemory(new BundleWriter(bundleName).Add(path[(path.LastIndexOf('/') + 1)..], BundleAssetKind.Template, Encoding.UTF8.GetBytes(text)).ToBytes(), bundleName)
            : null);
    }

    /// <summary>A template of one node with an empty child per outlet name, each listed in its outlet.</summary>
    protected static string Template(string name, params string[] outlets)
    {
        var children = string.Join(",", outlets.Select((o, i) => "{\"id\":" + (i + 2) + ",\"name\":\"" + o + "\"}"));
        var entries = string.Join(",", outlets.Select((o, i) => "{\"Name\":\"" + o + "\",\"Object\":{\"ref\":" + (i + 2) + "}}"));
        return "{\"format\":\"pelloway.template\",\"version\":1,\"root\":{\"id\":1,\"name\":\"" + name + "\","
            + "\"components\":[{\"type\":\"UiRect\"},{\"type\":\"UIOutlet\",\"fields\":{\"OutletInfos\":[" + entries + "]}}],"
            + "\"children\":[" + children + "]}}";
    }

    protected static void RegisterScreen<T>(params string[] outlets) where T : BaseUI, new() =>
        RegisterTemplate("UI/" + new T().UIPath, Template(typeof(T).Name, outlets));

    /// <summary>A file of the repository, found upwards from the test binaries.</summary>
    protected static string RepoFile(string relative) => RepoFiles.File(relative);
}
