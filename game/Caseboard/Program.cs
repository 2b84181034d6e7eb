/*
 * Runs a content check, prints one case or starts the game by arguments, and returns the result.
 */
using Caseboard.Tools;

namespace Caseboard;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--check-content")) return ContentCheck.Run(Console.Out);
        if (args.Length == 2 && args[0] == "--print-case") return CaseText.Run(args[1], Console.Out);
        return GameMain.Run(args);
    }
}
