using System.Diagnostics;
using System.Runtime.InteropServices;
using Caseboard.Engine;

namespace Caseboard.Desktop;

/// Opens an address with the desktop's own opener, as one argument and never through a shell.
/// Only web addresses over https are opened; anything else is refused and logged.
public sealed class DesktopAddressOpener : IAddressOpener
{
    public void Open(string address)
    {
        if (!IsSafe(address))
        {
            Platform.Log.Error("Refused to open the address \"" + address + "\": only https addresses are opened.");
            return;
        }
        try
        {
            var psi = new ProcessStartInfo { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            if (OperatingSystem.IsWindows()) { psi.FileName = "rundll32"; psi.ArgumentList.Add("url.dll,FileProtocolHandler"); }
            else if (OperatingSystem.IsMacOS()) psi.FileName = "open";
            else psi.FileName = "xdg-open";
            psi.ArgumentList.Add(address);
            using var p = Process.Start(psi);
        }
        catch (Exception e)
        {
            Platform.Log.Error("The address " + address + " could not be opened: " + e.Message);
        }
    }

    public static bool IsSafe(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host)
        && address.IndexOfAny(['\n', '\r', '\0', ' ']) < 0;
}

/// The desktop clipboard through SDL, which the window layer already loaded.
internal sealed class SdlClipboard : IClipboard
{
    private string fallback = "";

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr SDL_GetClipboardText();

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_SetClipboardText(byte[] text);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_free(IntPtr mem);

    public string Get()
    {
        try
        {
            var p = SDL_GetClipboardText();
            if (p == IntPtr.Zero) return fallback;
            var s = Marshal.PtrToStringUTF8(p) ?? "";
            SDL_free(p);
            return s;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return fallback; }
    }

    public void Set(string text)
    {
        fallback = text;
        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
            SDL_SetClipboardText(bytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
