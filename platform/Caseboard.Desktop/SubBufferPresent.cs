using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Caseboard.Desktop;

/// Puts parts of the back buffer on the window without a swap (GLX_MESA_copy_sub_buffer, which Mesa's
/// software renderer offers), so a change is drawn, and shown, only where it happened. Elsewhere it is
/// not available and frames are kept in a render target instead.
internal sealed class SubBufferPresent
{
    private const string Gl = "libGL.so.1";

    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDrawable();
    [DllImport(Gl)] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport(Gl)] private static extern IntPtr glXGetProcAddressARB([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopySubBufferFn(IntPtr display, IntPtr drawable, int x, int y, int width, int height);

    private readonly CopySubBufferFn copy;

    private SubBufferPresent(CopySubBufferFn copy) => this.copy = copy;

    public static SubBufferPresent? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("CASEBOARD_SWAP_PRESENT") == "1") return null;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == IntPtr.Zero || glXGetCurrentDrawable() == IntPtr.Zero) return null;
            var ext = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, 0)) ?? "";
            if (!ext.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var fn = glXGetProcAddressARB("glXCopySubBufferMESA");
            return fn == IntPtr.Zero ? null : new SubBufferPresent(Marshal.GetDelegateForFunctionPointer<CopySubBufferFn>(fn));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// Shows the given regions of the back buffer (top-left origin, in pixels of a buffer of the given height).
    public bool Show(IReadOnlyList<Rectangle> regions, int bufferHeight)
    {
        var display = glXGetCurrentDisplay();
        var drawable = glXGetCurrentDrawable();
        if (display == IntPtr.Zero || drawable == IntPtr.Zero) return false;
        // The copy also flushes what was drawn; window rows count from the bottom.
        foreach (var r in regions) copy(display, drawable, r.X, bufferHeight - r.Bottom, r.Width, r.Height);
        return true;
    }
}
