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
        if (!AddressRules.IsSafe(address))
        {
            Platform.Log.Error("Refused to open the address \"" + address + "\": only https addresses are opened.");
            Platform.AddressFailed?.Invoke(address);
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
            Platform.AddressFailed?.Invoke(address);
        }
    }
}

/// The system clipboard through the window library, so text moves to and from other programs.
/// Where the library cannot be had, a private clipboard keeps copy and paste working inside the game,
/// and the log says so once.
internal sealed class SdlClipboard(IDebugLog log) : IClipboard
{
    private string fallback = "";
    private bool missingLogged;

    public string Get()
    {
        try
        {
            var p = Sdl.SDL_GetClipboardText();
            if (p == IntPtr.Zero)
            {
                Missing(Sdl.LastError());
                return fallback;
            }
            var s = Marshal.PtrToStringUTF8(p) ?? "";
            Sdl.SDL_free(p);
            return s;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Missing(e is DllNotFoundException ? "library not found" : e.Message);
            return fallback;
        }
    }

    public void Set(string text)
    {
        fallback = text;
        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
            if (Sdl.SDL_SetClipboardText(bytes) < 0) Missing(Sdl.LastError());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Missing(e is DllNotFoundException ? "library not found" : e.Message);
        }
    }

    private void Missing(string why)
    {
        if (missingLogged) return;
        missingLogged = true;
        log.Error("The system clipboard is not available (" + why + "); copy and paste work inside the game only.");
    }
}
