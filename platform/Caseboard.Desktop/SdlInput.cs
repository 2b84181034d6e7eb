using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;
using Caseboard.Engine;

namespace Caseboard.Desktop;

/// The window library the framework ships (SDL2), found at run time under the name it has on this
/// system, so that our own calls reach the very copy that runs the window.
internal static class Sdl
{
    private const string Lib = "SDL2";
    private static IntPtr handle;
    private static bool tried;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    /// Where the library was found, or null when it is missing.
    public static string? LoadedFrom { get; private set; }

    public static bool Available => Load() != IntPtr.Zero;

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path) => name == Lib ? Load() : IntPtr.Zero;

    private static IntPtr Load()
    {
        if (tried) return handle;
        tried = true;
        string rid = (OperatingSystem.IsWindows() ? "win-" : OperatingSystem.IsMacOS() ? "osx-" : "linux-") + RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        string native = Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native");
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2-2.0.so", "libSDL2.so"];
        // The framework's own copy first: a second copy of the library would have its own event queue.
        foreach (var candidate in names.Select(n => Path.Combine(native, n)).Concat(names).Append(Path.Combine(AppContext.BaseDirectory, names[0])))
        {
            if (NativeLibrary.TryLoad(candidate, out handle))
            {
                LoadedFrom = candidate;
                return handle;
            }
        }
        handle = IntPtr.Zero;
        return handle;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userdata);

    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userdata);

    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr SDL_GetClipboardText();

    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_SetClipboardText(byte[] text);

    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_free(IntPtr mem);

    [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr SDL_GetError();

    public static string LastError()
    {
        try { return Marshal.PtrToStringUTF8(SDL_GetError()) ?? ""; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return ""; }
    }
}

public enum WindowEventKind { Moved, Down, Up, Wheel, KeyDown, KeyUp, Text, FocusLost }

/// One input event of the window, in window pixels, as it happened.
public readonly record struct WindowInput(WindowEventKind Kind, float X = 0, float Y = 0, Key Key = Key.None, KeyMods Mods = KeyMods.None, bool Repeat = false, string? Text = null);

/// Takes the window's input events the moment the window library queues them, so a press and
/// release that both fall between two updates are both seen, in order.
internal sealed class SdlInput : IDisposable
{
    private const int KeyDownType = 0x300, KeyUpType = 0x301, TextInputType = 0x303;
    private const int MotionType = 0x400, ButtonDownType = 0x401, ButtonUpType = 0x402, WheelType = 0x403;
    private const int WindowType = 0x200, FocusLost = 13;

    private readonly ConcurrentQueue<WindowInput> queue = new();
    // Kept in a field: the library holds only a pointer to it.
    private readonly Sdl.EventFilter watch;

    private SdlInput()
    {
        watch = OnEvent;
        Sdl.SDL_AddEventWatch(watch, IntPtr.Zero);
    }

    /// Null when the library or its event watch cannot be had.
    public static SdlInput? TryStart(IDebugLog log)
    {
        try
        {
            if (!Sdl.Available) return null;
            var input = new SdlInput();
            log.Info("Input: window events are taken as they happen, from " + Sdl.LoadedFrom + ".");
            return input;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public bool TryTake(out WindowInput e) => queue.TryDequeue(out e);

    private int OnEvent(IntPtr userdata, IntPtr ev)
    {
        try
        {
            int type = Marshal.ReadInt32(ev, 0);
            switch (type)
            {
                case MotionType:
                    queue.Enqueue(new WindowInput(WindowEventKind.Moved, Marshal.ReadInt32(ev, 20), Marshal.ReadInt32(ev, 24)));
                    break;
                case ButtonDownType or ButtonUpType:
                    // Only the main button presses; the others would surprise a player on a panel.
                    if (Marshal.ReadByte(ev, 16) != 1) break;
                    queue.Enqueue(new WindowInput(type == ButtonDownType ? WindowEventKind.Down : WindowEventKind.Up, Marshal.ReadInt32(ev, 20), Marshal.ReadInt32(ev, 24)));
                    break;
                case WheelType:
                    int y = Marshal.ReadInt32(ev, 20);
                    if (Marshal.ReadInt32(ev, 24) == 1) y = -y;
                    if (y != 0) queue.Enqueue(new WindowInput(WindowEventKind.Wheel, 0, y));
                    break;
                case KeyDownType or KeyUpType:
                    var key = KeyOf(Marshal.ReadInt32(ev, 20));
                    if (key == Key.None) break;
                    queue.Enqueue(new WindowInput(type == KeyDownType ? WindowEventKind.KeyDown : WindowEventKind.KeyUp,
                        Key: key, Mods: ModsOf((ushort)Marshal.ReadInt16(ev, 24)), Repeat: Marshal.ReadByte(ev, 13) != 0));
                    break;
                case TextInputType:
                    var text = Marshal.PtrToStringUTF8(ev + 12);
                    if (!string.IsNullOrEmpty(text)) queue.Enqueue(new WindowInput(WindowEventKind.Text, Text: text));
                    break;
                case WindowType:
                    if (Marshal.ReadByte(ev, 12) == FocusLost) queue.Enqueue(new WindowInput(WindowEventKind.FocusLost));
                    break;
            }
        }
        catch (Exception)
        {
            // Nothing may escape into the window library's own code.
        }
        return 1;
    }

    private static KeyMods ModsOf(ushort mod)
    {
        var m = KeyMods.None;
        if ((mod & 0x0003) != 0) m |= KeyMods.Shift;
        if ((mod & 0x00C0) != 0) m |= KeyMods.Ctrl;
        if ((mod & 0x0300) != 0) m |= KeyMods.Alt;
        return m;
    }

    private static Key KeyOf(int sym)
    {
        if (sym >= 'a' && sym <= 'z') return Key.A + (sym - 'a');
        if (sym >= 0x4000003A && sym <= 0x40000045) return Key.F1 + (sym - 0x4000003A);
        return sym switch
        {
            27 => Key.Escape,
            13 or 0x40000058 => Key.Enter,
            32 => Key.Space,
            9 => Key.Tab,
            8 => Key.Backspace,
            127 => Key.Delete,
            0x4000004F => Key.Right,
            0x40000050 => Key.Left,
            0x40000051 => Key.Down,
            0x40000052 => Key.Up,
            0x4000004A => Key.Home,
            0x4000004D => Key.End,
            0x4000004B => Key.PageUp,
            0x4000004E => Key.PageDown,
            _ => Key.None,
        };
    }

    public void Dispose()
    {
        try { Sdl.SDL_DelEventWatch(watch, IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
