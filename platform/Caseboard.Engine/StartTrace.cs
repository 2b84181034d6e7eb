using System.Diagnostics;

namespace Caseboard.Engine;

/// With CASEBOARD_TRACE_START=1, each step of the start-up is written to standard error with the
/// milliseconds since the process started, to see what stands before the first frame.
public static class StartTrace
{
    public static readonly bool On = Environment.GetEnvironmentVariable("CASEBOARD_TRACE_START") == "1";
    private static readonly DateTime Started = On ? Process.GetCurrentProcess().StartTime : default;

    public static void Mark(string step)
    {
        if (!On) return;
        Console.Error.WriteLine("start: " + (DateTime.Now - Started).TotalMilliseconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " ms " + step + " (thread " + Environment.CurrentManagedThreadId + ")");
    }
}
