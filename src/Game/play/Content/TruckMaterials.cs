/*
 * Turns a colour name with a look suffix into a material, building it on first request and
 * returning the same instance afterwards.
 */
using Platform.Rendering;

namespace Proj_Pelloway;

/// <summary>The truck colours "Materials/3D/" + name + "_01" (body) and "_02" (trim), as colour records.</summary>
public static class TruckMaterials
{
    public const string Folder = "Materials/3D/";

    private static readonly Dictionary<string, (Rgba Body, Rgba Trim)> s_colours = new()
    {
        ["CarRed"] = (ScenePalette.Coral, ScenePalette.Plum),
        ["CarBlue"] = (ScenePalette.Sky, ScenePalette.Cream),
        ["CarYellow"] = (ScenePalette.Gold, ScenePalette.Plum),
    };

    private static readonly Dictionary<string, Material> s_made = new();

    public static IReadOnlyCollection<string> Names => s_colours.Keys;

    /// <summary>The material at a path such as "Materials/3D/CarBlue_01"; none for an unknown colour or look.</summary>
    public static Material? Load(string path)
    {
        // The folder prefix is optional, so "Materials/3D/CarBlue_01" and "CarBlue_01" share one
        // cache entry.
        var name = path.StartsWith(Folder, StringComparison.Ordinal) ? path[Folder.Length..] : path;
        if (s_made.TryGetValue(name, out var made))
        {
            return made;
        }
        // Cutting at the last underscore splits "CarBlue_01" into "CarBlue" and "01"; with no
        // underscore, cut is -1 and the test below stops before slicing.
        var cut = name.LastIndexOf('_');
        if (cut < 0 || !s_colours.TryGetValue(name[..cut], out var colours))
        {
            return null;
        }
        var colour = name[(cut + 1)..] switch
        {
            "01" => colours.Body,
            "02" => colours.Trim,
            _ => (Rgba?)null,
        };
        // Only a known look is stored; a miss returns null and leaves the cache unchanged.
        return colour is { } c ? s_made[name] = new Material(name, c) : null;
    }

    public static Material? Body(string matName) => Load(matName + "_01");

    public static Material? Trim(string matName) => Load(matName + "_02");
}
