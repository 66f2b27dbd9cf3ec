namespace Platform.UI;

/// <summary>
/// Named drawing layers, drawn in their list order: "Default" first, then "UIWindow" and "Top". Each has a
/// stable id; more can be added behind these.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string UiWindow = "UIWindow";
    public const string Top = "Top";

    private static readonly List<(string Name, int Id)> s_layers = new();
    private static int s_nextId;

    static SortingLayers() => Reset();

    public static IReadOnlyList<string> Names => s_layers.Select(l => l.Name).ToList();

    /// <summary>Adds a layer on top of the others (or returns the id of an existing one).</summary>
    public static int Add(string name)
    {
        var existing = PositionOf(name);
        if (existing >= 0)
        {
            return s_layers[existing].Id;
        }
        var id = s_nextId++;
        s_layers.Add((name, id));
        return id;
    }

    /// <summary>Drawing position of a layer; an unknown name draws as "Default".</summary>
    public static int IndexOf(string name) => Math.Max(0, PositionOf(name));

    public static int IdOf(string name) => s_layers.FirstOrDefault(l => l.Name == name, s_layers[0]).Id;

    /// <summary>The name of a layer id; "Default" for an unknown id.</summary>
    public static string NameOf(int id) => s_layers.FirstOrDefault(l => l.Id == id, s_layers[0]).Name;

    /// <summary>Searched by hand: draw lists ask for every renderer each frame, and a predicate would allocate.</summary>
    private static int PositionOf(string name)
    {
        for (var i = 0; i < s_layers.Count; i++)
        {
            if (s_layers[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    internal static void Reset()
    {
        s_layers.Clear();
        s_nextId = 0;
        Add(Default);
        Add(UiWindow);
        Add(Top);
    }
}
