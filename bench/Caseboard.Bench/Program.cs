using BenchmarkDotNet.Running;

namespace Caseboard.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/Caseboard.Bench -- --filter '*'
    // dotnet run -c Release --project bench/Caseboard.Bench -- --route DATA_DIR NODE   (see Route)
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "--route") return Route.Run(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture), Console.Out);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
