using Platform.Rendering;
using Platform.Resources;
using Platform.Scene;
using Platform.Text;

namespace GameFramework;

/// <summary>The built-in materials and font the UI looks use, each loaded the first time an effect needs it.</summary>
internal sealed class UILookMaterials
{
    public const string Gray = "Materials/UIGray";
    public const string MarkGray = "Materials/UIMarkGray";
    public const string Light = "Materials/UILight";
    public const string Flash = "Materials/UIFlash";
    public const string DefaultFont = "Font/SIMHEI";

    private readonly Dictionary<string, Material?> _materials = new(StringComparer.Ordinal);
    private CompositeFont? _font;

    public static UILookMaterials Current => WorldServices.Current.Get<UILookMaterials>();

    /// <summary>The paths loaded so far, in order.</summary>
    public IReadOnlyCollection<string> Loaded => _materials.Keys;

    public Material? Get(string path)
    {
        if (!_materials.TryGetValue(path, out var material))
        {
            material = BuiltinResources.Default.GetMaterial(path);
            _materials[path] = material;
        }
        return material;
    }

    public CompositeFont? Font() => _font ??= BuiltinResources.Default.GetFont(DefaultFont);
}
