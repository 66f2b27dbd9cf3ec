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

    private static readonly List<(string Name, int Id)> Layers = new();
    private static int _nextId;

    static SortingLayers() => Reset();

    public static IReadOnlyList<string> Names => Layers.Select(l => l.Name).ToList();

    /// <summary>Adds a layer on top of the others (or returns the id of an existing one).</summary>
    public static int Add(string name)
    {
        var existing = PositionOf(name);
        if (existing >= 0)
        {
            return Layers[existing].Id;
        }
        var id = _nextId++;
        Layers.Add((name, id));
        return id;
    }

    /// <summary>Drawing position of a layer; an unknown name draws as "Default".</summary>
    public static int IndexOf(string name) => Math.Max(0, PositionOf(name));

    public static int IdOf(string name) => Layers.FirstOrDefault(l => l.Name == name, Layers[0]).Id;

    /// <summary>The name of a layer id; "Default" for an unknown id.</summary>
    public static string NameOf(int id) => Layers.FirstOrDefault(l => l.Id == id, Layers[0]).Name;

    /// <summary>Searched by hand: draw lists ask for every renderer each frame, and a predicate would allocate.</summary>
    private static int PositionOf(string name)
    {
        for (var i = 0; i < Layers.Count; i++)
        {
            if (Layers[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    internal static void Reset()
    {
        Layers.Clear();
        _nextId = 0;
        Add(Default);
        Add(UiWindow);
        Add(Top);
    }
}
