namespace Platform.Scene;

/// <summary>
/// The 32 object layers by name: this project's layer table. Cameras draw and ray casts hit objects by layer;
/// further names can be given to free slots at start-up.
/// </summary>
public static class SceneLayers
{
    public const int Count = 32;
    public const int Default = 0;

    private static readonly string?[] s_builtInNames = BuildBuiltInNames();
    private static readonly string?[] s_names = (string?[])s_builtInNames.Clone();

    /// <summary>Index of a named layer; −1 for a name no layer has.</summary>
    public static int IndexOf(string name) => Array.IndexOf(s_names, name);

    /// <summary>Name of a layer; empty for an unnamed or out-of-range index.</summary>
    public static string NameOf(int index) => index is >= 0 and < Count ? s_names[index] ?? string.Empty : string.Empty;

    /// <summary>Names a free layer slot; a taken slot keeps its name and the call fails.</summary>
    public static bool Define(int index, string name)
    {
        if (index is < 0 or >= Count || s_names[index] is not null || IndexOf(name) >= 0)
        {
            return false;
        }
        s_names[index] = name;
        return true;
    }

    internal static void Reset() => Array.Copy(s_builtInNames, s_names, Count);

    private static string?[] BuildBuiltInNames()
    {
        var names = new string?[Count];
        names[Default] = "Default";
        names[5] = "UI";
        names[6] = "Scenes6";
        names[8] = "GamePlayer1";
        names[9] = "GamePlayer2";
        names[10] = "Npc";
        names[11] = "Scenes11";
        return names;
    }
}
