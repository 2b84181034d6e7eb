using System.Diagnostics;
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

public class ProcessClockTests
{
    // The first-frame figures are compared with a bare window's, which counts from the framework's
    // process start time; the game's own count must agree with it to within the clock's 10 ms tick.
    [Fact]
    public void The_time_since_the_process_began_agrees_with_the_frameworks_process_start()
    {
        double framework = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        double own = StartTrace.MsSinceProcessStart();
        Assert.InRange(own - framework, -5, 25);
        Assert.True(own > 0);
    }
}
