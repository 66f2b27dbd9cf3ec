using System.Text.Json;
using Platform.Resources;
using Platform.Templates;

namespace GameFramework;

/// <summary>
/// The data asset "ResourceCollection" among the built-in resources: the domain group and the templates of the
/// rating dialog and of the account-deletion screen (vertical and horizontal). A JSON text of
/// {"domainGroup": n, "Evaluate": path, "LoginoutUIV": path, "LoginoutUIH": path}; every member is optional.
/// </summary>
public sealed class ResourceCollection
{
    public const string AssetName = "ResourceCollection";

    public DomainGroup domainGroup { get; private set; } = DomainGroup.A;

    public TemplateDocument? Evaluate { get; private set; }

    public TemplateDocument? LoginoutUIV { get; private set; }

    public TemplateDocument? LoginoutUIH { get; private set; }

    /// <summary>The asset, or null when the resources lack it (the resources log that line) or it is unreadable.</summary>
    public static ResourceCollection? Load(BuiltinResources resources)
    {
        if (resources.LoadText(AssetName) is not { } text)
        {
            return null;
        }
        try
        {
            using var json = JsonDocument.Parse(text);
            var root = json.RootElement;
            return new ResourceCollection
            {
                domainGroup = root.TryGetProperty(nameof(domainGroup), out var group) ? (DomainGroup)group.GetInt32() : DomainGroup.A,
                Evaluate = Template(resources, root, nameof(Evaluate)),
                LoginoutUIV = Template(resources, root, nameof(LoginoutUIV)),
                LoginoutUIH = Template(resources, root, nameof(LoginoutUIH)),
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            CLog.Error(AssetName + "格式错误：" + e.Message);
            return null;
        }
    }

    private static TemplateDocument? Template(BuiltinResources resources, JsonElement root, string member) =>
        root.TryGetProperty(member, out var path) && path.GetString() is { Length: > 0 } name ? resources.LoadTemplate(name) : null;
}
