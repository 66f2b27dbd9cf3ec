/*
 * Translates engine keys through an array built once by the static initializer and indexed by the
 * key's numeric value. Modifiers take a separate switch, because the toolkit has Ctrl, Shift and
 * Alt entries beside those for the left and right keys.
 */
using ImGuiNET;
using Platform.Input;

namespace Platform.Gui;

/// <summary>Our keys as the toolkit names them; keys it has no use for map to none.</summary>
internal static class GuiKeys
{
    private static readonly ImGuiKey[] s_map = Build();

    /// <summary>
    /// A value past the table's end gives None, as does a slot Build left unset.
    /// </summary>
    public static ImGuiKey Of(Key key) => (int)key < s_map.Length ? s_map[(int)key] : ImGuiKey.None;

    /// <summary>The modifier a key holds, or none.</summary>
    public static ImGuiKey ModifierOf(Key key) => key switch
    {
        Key.LeftControl or Key.RightControl => ImGuiKey.ImGuiMod_Ctrl,
        Key.LeftShift or Key.RightShift => ImGuiKey.ImGuiMod_Shift,
        Key.LeftAlt or Key.RightAlt => ImGuiKey.ImGuiMod_Alt,
        _ => ImGuiKey.None,
    };

    private static ImGuiKey[] Build()
    {
        // One slot per Key member, so each value used as an index below must be under the member
        // count; untouched slots stay zero, which is None.
        var map = new ImGuiKey[Enum.GetValues<Key>().Length];
        (Key, ImGuiKey)[] named =
        [
            (Key.Back, ImGuiKey.Escape), (Key.Enter, ImGuiKey.Enter), (Key.Space, ImGuiKey.Space), (Key.Tab, ImGuiKey.Tab),
            (Key.Backspace, ImGuiKey.Backspace), (Key.Delete, ImGuiKey.Delete), (Key.Left, ImGuiKey.LeftArrow),
            (Key.Right, ImGuiKey.RightArrow), (Key.Up, ImGuiKey.UpArrow), (Key.Down, ImGuiKey.DownArrow),
            (Key.LeftShift, ImGuiKey.LeftShift), (Key.RightShift, ImGuiKey.RightShift), (Key.LeftControl, ImGuiKey.LeftCtrl),
            (Key.RightControl, ImGuiKey.RightCtrl), (Key.LeftAlt, ImGuiKey.LeftAlt), (Key.RightAlt, ImGuiKey.RightAlt),
            (Key.PageUp, ImGuiKey.PageUp), (Key.PageDown, ImGuiKey.PageDown), (Key.Home, ImGuiKey.Home), (Key.End, ImGuiKey.End),
        ];
        foreach (var (key, gui) in named)
        {
            map[(int)key] = gui;
        }
        // Needs A to Z consecutive in both enums: i = 2 pairs Key.A + 2 with ImGuiKey.C.
        for (var i = 0; i < 26; i++)
        {
            map[(int)Key.A + i] = ImGuiKey.A + i;
        }
        for (var i = 0; i < 10; i++)
        {
            map[(int)Key.Digit0 + i] = ImGuiKey._0 + i;
        }
        return map;
    }
}
