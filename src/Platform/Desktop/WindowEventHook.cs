using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Input;
using Platform.Logging;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The window library keeps one state per button and key and only the last wheel value of a frame, so a click
/// whose press and release fall between two frames is lost. Its window toolkit is linked into it without exports:
/// this finds the toolkit's callback setters through the library's symbol table and sets ours in front of the
/// library's own, which still run first. Where that fails, input falls back to the frame's states.
/// </summary>
internal static unsafe class WindowEventHook
{
    private const string Library = "libraylib.so";
    private const string Anchor = "InitWindow";
    private const string SetButton = "glfwSetMouseButtonCallback";
    private const string SetKey = "glfwSetKeyCallback";
    private const string SetScroll = "glfwSetScrollCallback";
    public const string MakeContextCurrent = "glfwMakeContextCurrent";
    public const string GetCurrentContext = "glfwGetCurrentContext";
    private const int Release = 0;
    private const int Press = 1;

    private static readonly List<InputEdge> s_pending = new();
    private static readonly Dictionary<int, Key> s_keysByCode = RaylibKeys.Map.ToDictionary(pair => (int)pair.Code, pair => pair.Key);
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_libraryButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> s_libraryKey;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> s_libraryScroll;
    private static float s_scroll;
    private static Task<(string? Path, Dictionary<string, ulong> Symbols)>? s_lookup;

    /// <summary>The edges and the wheel come from the hook.</summary>
    public static bool Installed { get; private set; }

    /// <summary>
    /// Starts loading the library, finding its file and reading its symbol table on a worker, so that the start
    /// hides the read. The window's opening and <see cref="Install"/> take the result.
    /// </summary>
    public static void BeginLookup() => s_lookup ??= Task.Run(LoadAndLookUp);

    /// <summary>Sets the hook on the open window; logs and leaves input to the states when it cannot.</summary>
    public static void Install()
    {
        try
        {
            Installed = TryInstall();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            Installed = false;
            EngineLog.Warning($"Input reads the frame's states only: {e.Message}");
        }
    }

    /// <summary>Moves the edges and wheel gathered since the last call into the frame's input.</summary>
    public static void Drain(RawInput into)
    {
        into.Edges.Clear();
        into.Edges.AddRange(s_pending);
        into.Scroll = s_scroll;
        s_pending.Clear();
        s_scroll = 0f;
    }

    private static bool TryInstall()
    {
        var (path, symbols) = Symbols();
        if (path is null)
        {
            EngineLog.Warning("Input reads the frame's states only: the window library's file was not found.");
            return false;
        }
        if (symbols.Count < 4)
        {
            EngineLog.Warning("Input reads the frame's states only: the window library has no symbol table.");
            return false;
        }
        var image = (nint)((ulong)NativeLibrary.GetExport(NativeLibrary.Load(path), Anchor) - symbols[Anchor]);
        var window = (nint)Raylib.GetWindowHandle();
        var setButton = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(image + (nint)symbols[SetButton]);
        var setKey = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(image + (nint)symbols[SetKey]);
        var setScroll = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(image + (nint)symbols[SetScroll]);
        s_libraryButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setButton(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        s_libraryKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)setKey(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        s_libraryScroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)setScroll(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll);
        return s_libraryButton != null && s_libraryKey != null && s_libraryScroll != null;
    }

    /// <summary>Where one of the toolkit's functions named in <see cref="s_functions"/> is loaded; 0 when it cannot be found.</summary>
    public static nint FindFunction(string name)
    {
        try
        {
            var (path, symbols) = Symbols();
            return path is not null && symbols.TryGetValue(Anchor, out var anchor) && symbols.TryGetValue(name, out var function)
                ? (nint)((ulong)NativeLibrary.GetExport(NativeLibrary.Load(path), Anchor) - anchor + function)
                : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            return 0;
        }
    }

    private static (string? Path, Dictionary<string, ulong> Symbols) Symbols() => (s_lookup ??= Task.Run(LoadAndLookUp)).GetAwaiter().GetResult();

    /// <summary>The toolkit's functions looked up: the input callbacks' setters and the window's context calls.</summary>
    private static readonly string[] s_functions = [Anchor, SetButton, SetKey, SetScroll, MakeContextCurrent, GetCurrentContext];

    private static (string? Path, Dictionary<string, ulong> Symbols) LoadAndLookUp()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning); // the first call loads the library
        var path = LoadedLibraryPath();
        return (path, path is null ? new Dictionary<string, ulong>() : ElfSymbols.Find(path, s_functions));
    }

    private static string? LoadedLibraryPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && line.EndsWith(Library, StringComparison.Ordinal))
            {
                return line[at..];
            }
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        s_libraryButton(window, button, action, mods);
        if (button < RawInput.ButtonCount && action is Press or Release)
        {
            s_pending.Add(action == Press ? InputEdge.ButtonDown(button, Pointer()) : InputEdge.ButtonUp(button, Pointer()));
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        s_libraryKey(window, key, scancode, action, mods);
        if (s_keysByCode.TryGetValue(key, out var ours) && action is Press or Release)
        {
            s_pending.Add(action == Press ? InputEdge.KeyDown(ours, Pointer()) : InputEdge.KeyUp(ours, Pointer()));
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        s_libraryScroll(window, x, y);
        s_scroll += (float)y;
    }

    private static Vector2 Pointer()
    {
        var mouse = Raylib.GetMousePosition();
        return new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
    }
}
