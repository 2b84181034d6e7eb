using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Caseboard.Engine;

/// With CASEBOARD_TRACE_START=1, each step of the start-up is written to standard error with the
/// milliseconds since the process started, to see what stands before the first frame.
public static class StartTrace
{
    public static readonly bool On = Environment.GetEnvironmentVariable("CASEBOARD_TRACE_START") == "1";

    public static void Mark(string step)
    {
        if (!On) return;
        Console.Error.WriteLine("start: " + MsSinceProcessStart().ToString("0.0", CultureInfo.InvariantCulture) + " ms " + step + " (thread " + Environment.CurrentManagedThreadId + ")");
    }

    /// Milliseconds since the process began, counted as the framework's process start time counts
    /// them. On Linux it is read from /proc, because the process class costs half a megabyte of
    /// resident code in a game that otherwise never needs it.
    public static double MsSinceProcessStart()
    {
        if (OperatingSystem.IsLinux() && SinceStartOnLinux() is double ms) return ms;
        return SinceStartFromProcessClass();
    }

    // Apart, and never inlined: the JIT loads every assembly a method it compiles names, even in a
    // branch that never runs, and the frame's methods are compiled again once they are hot.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double SinceStartFromProcessClass() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static double? SinceStartOnLinux()
    {
        try
        {
            // The 22nd field is the start in clock ticks since boot (100 a second on Linux); the
            // command in field 2 may hold spaces, so the fields are counted after its ')'.
            var stat = File.ReadAllText("/proc/self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            if (!long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)) return null;
            if (clock_gettime(ClockBoottime, out var now) != 0) return null;
            return now.Seconds * 1000.0 + now.Nanoseconds / 1e6 - ticks * 10.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or IndexOutOfRangeException or ArgumentOutOfRangeException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private const int ClockBoottime = 7;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
