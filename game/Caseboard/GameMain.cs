/*
 * Reads the options, settles the data folder and runs the desktop game until its window closes.
 * Run handles the arguments in order and returns as soon as one is bad or asks for help, so no
 * folder is resolved and no host is made in those cases. The result is the process exit code: 0
 * after a normal run or help, 2 for bad usage and 3 for an unusable data folder.
 */
using System.Globalization;
using Caseboard.Desktop;
using Caseboard.Engine;

namespace Caseboard;

public static class GameMain
{
    private const string Usage = """
        Usage: Caseboard [options]
          --data-dir DIR         keep saved progress, settings and the log in DIR
          --exit-after SECONDS   close the game after this many seconds
          --screenshot FILE      save a PNG of the window just before --exit-after closes it
          --check-content        check every case and story panel, print a report, and exit
          --help                 show this text
        """;

    public static int Run(string[] args)
    {
        string? dataDir = null, screenshot = null;
        double? exitAfter = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves i past the value it returns, so the switch next sees the following option. It
            // returns null when nothing follows, which each caller turns into a usage error.
            string? Value()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir":
                    dataDir = Value();
                    if (dataDir == null) return Fail("--data-dir needs a folder.");
                    break;
                case "--exit-after":
                    var v = Value();
                    if (v == null || !double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var secs) || secs <= 0)
                        return Fail("--exit-after needs a number of seconds.");
                    exitAfter = secs;
                    break;
                case "--screenshot":
                    screenshot = Value();
                    if (screenshot == null) return Fail("--screenshot needs a file name.");
                    break;
                // Takes effect where it stands: "--help --bogus" prints the text and returns 0,
                // while "--bogus --help" has already failed with 2.
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    return Fail("Unknown option " + a + ".");
            }
        }
        string folder;
        // Resolved before the host exists, so a folder problem ends in one line on standard error
        // and no window.
        try { folder = DataFolder.Resolve(dataDir); }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine("Caseboard cannot start: " + e.Message);
            return 3;
        }
        // The using declaration disposes the host when Run returns or throws.
        using var host = new DesktopHost(new CaseboardGame(), new DesktopOptions { DataFolder = folder, ExitAfter = exitAfter, Screenshot = screenshot });
        host.Run();
        return 0;
    }

    /// <summary>
    /// Writes to standard error, keeping standard output for the help that was asked for.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
