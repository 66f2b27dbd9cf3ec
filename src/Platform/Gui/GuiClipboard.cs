/*
 * Bridges the toolkit's native clipboard callbacks to the platform clipboard: Attach registers two
 * static functions plus a handle, from which GetText finds the instance whose Paste makes the
 * native UTF-8 copy.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ImGuiNET;
using Platform.Input;

namespace Platform.Gui;

/// <summary>Answers a toolkit context's copy and paste with the platform clipboard.</summary>
internal sealed unsafe class GuiClipboard : IDisposable
{
    private GCHandle _self;

    // The toolkit reads the pasted text after the call returns: it stays ours until the next paste.
    private IntPtr _pasted;

    public void Attach(ImGuiIOPtr io)
    {
        // A normal handle roots this object, so the pointer stored as user data stays resolvable
        // until Dispose frees it.
        _self = GCHandle.Alloc(this);
        io.ClipboardUserData = GCHandle.ToIntPtr(_self);
        io.GetClipboardTextFn = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)&GetText;
        io.SetClipboardTextFn = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)&SetText;
    }

    /// <summary>
    /// The toolkit must not call back after this, as its user data then names a freed handle.
    /// </summary>
    public void Dispose()
    {
        FreePasted();
        if (_self.IsAllocated)
        {
            _self.Free();
        }
    }

    private IntPtr Paste()
    {
        FreePasted();
        _pasted = Marshal.StringToCoTaskMemUTF8(PlatformClipboard.Text);
        return _pasted;
    }

    private void FreePasted()
    {
        if (_pasted != IntPtr.Zero)
        {
            Marshal.FreeCoTaskMem(_pasted);
            // Zeroing makes a repeated call harmless, as when Dispose follows a paste.
            _pasted = IntPtr.Zero;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static IntPtr GetText(IntPtr self) => ((GuiClipboard)GCHandle.FromIntPtr(self).Target!).Paste();

    /// <summary>
    /// A null pointer decodes to null and is stored as an empty string.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SetText(IntPtr self, IntPtr text) => PlatformClipboard.Text = Marshal.PtrToStringUTF8(text) ?? string.Empty;
}
