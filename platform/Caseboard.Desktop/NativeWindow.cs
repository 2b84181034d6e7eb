using System.Runtime.InteropServices;

namespace Caseboard.Desktop;

/// The few calls into the SDL library that MonoGame ships which the game needs before or beside
/// its window: which video driver is in use, whether the window is on screen, and a message box.
public static class NativeWindow
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const uint SdlInitVideo = 0x20;
    private const uint WindowShown = 0x4;
    private const uint MessageBoxError = 0x10;

    [DllImport(Sdl, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern IntPtr GetCurrentVideoDriverNative();

    [DllImport(Sdl, EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint GetWindowFlagsNative(IntPtr window);

    [DllImport(Sdl, EntryPoint = "SDL_ShowSimpleMessageBox")]
    private static extern int ShowSimpleMessageBoxNative(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    [DllImport(Sdl, EntryPoint = "SDL_WasInit")]
    private static extern uint WasInitNative(uint flags);

    /// The video driver SDL chose ("x11", "wayland"), or null when video is not up or SDL is missing.
    public static string? VideoDriver()
    {
        try
        {
            if ((WasInitNative(SdlInitVideo) & SdlInitVideo) == 0) return null;
            var p = GetCurrentVideoDriverNative();
            return p == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(p);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    /// Drivers that draw nowhere a player could see.
    public static bool IsOffscreen(string? driver) => driver is null or "offscreen" or "dummy" or "evdev";

    public static bool IsShown(IntPtr window)
    {
        try { return window != IntPtr.Zero && (GetWindowFlagsNative(window) & WindowShown) != 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    /// Shows an error box and waits for the player to close it. False when there is no display
    /// to show it on; the caller has written the message to standard error anyway.
    public static bool ShowError(string title, string message)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return false;
        try { return ShowSimpleMessageBoxNative(MessageBoxError, title, message, IntPtr.Zero) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }
}
