/*
 * Turns the command line into an immutable Flags record, or into one error message. Parse goes
 * through the arguments from left to right, stops at the first bad one, and checks how options
 * combine only after the loop. It prints nothing and starts nothing, which leaves acting on the
 * result to the caller.
 */
using System.Globalization;

namespace Caseboard;

/// What the command line asked for.
public sealed record Flags(string? DataDir, double? ExitAfter, string? Screenshot, bool CheckContent, bool Help)
{
    /// A case node to print as the player meets it, for readers who test a case from its texts alone.
    public int? PrintCase { get; init; }

    /// Reads every argument before anything runs, so a bad one anywhere is refused. Null and a message when it fails.
    public static Flags? Parse(string[] args, out string? error)
    {
        error = null;
        string? dataDir = null, screenshot = null;
        double? exitAfter = null;
        bool check = false, help = false;
        int? printCase = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Advances the shared index i, so the loop doesn't read the value again as an option.
            // With "--exit-after 5", i moves from 0 to 1 here and the loop goes on at 2. Null
            // means the option came last.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--data-dir":
                    dataDir = Value();
                    if (string.IsNullOrWhiteSpace(dataDir)) error = "--data-dir needs a folder.";
                    break;
                case "--exit-after":
                    var v = Value();
                    // NaN gets past a plain "<= 0" test, so IsFinite is what turns it and infinity
                    // away. The invariant culture makes "2.5" mean the same under every locale.
                    if (v == null || !double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var secs) || !double.IsFinite(secs) || secs <= 0)
                        error = "--exit-after needs a number of seconds.";
                    else exitAfter = secs;
                    break;
                case "--screenshot":
                    screenshot = Value();
                    if (string.IsNullOrWhiteSpace(screenshot)) error = "--screenshot needs a file name.";
                    break;
                case "--check-content":
                    check = true;
                    break;
                case "--print-case":
                    // NumberStyles.None takes digits alone, so "-1", "+3" and " 3" are refused, as
                    // is a missing value.
                    if (int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int node)) printCase = node;
                    else error = "--print-case needs the number of a case node.";
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                default:
                    error = "Unknown option " + a + ".";
                    break;
            }
            if (error != null) return null;
        }
        // Tested after the loop because the two options may come in either order.
        if (screenshot != null && exitAfter == null)
        {
            error = "--screenshot needs --exit-after: the picture is taken just before the game closes.";
            return null;
        }
        return new Flags(dataDir, exitAfter, screenshot, check, help) { PrintCase = printCase };
    }
}
