using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ImGuiNET;
using Platform.Input;

namespace Platform.Gui;

/// <summary>Answers the toolkit's copy and paste with the platform clipboard.</summary>
internal static unsafe class GuiClipboard
{
    // The toolkit reads the pasted text after the call returns: it stays ours until the next paste.
    private static IntPtr s_pasted;

    public static void Attach(ImGuiIOPtr io)
    {
        io.GetClipboardTextFn = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)&GetText;
        io.SetClipboardTextFn = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)&SetText;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static IntPtr GetText(IntPtr userData)
    {
        if (s_pasted != IntPtr.Zero)
        {
            Marshal.FreeCoTaskMem(s_pasted);
        }
        s_pasted = Marshal.StringToCoTaskMemUTF8(PlatformClipboard.Text);
        return s_pasted;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SetText(IntPtr userData, IntPtr text) => PlatformClipboard.Text = Marshal.PtrToStringUTF8(text) ?? string.Empty;
}
