using BenchmarkDotNet.Running;

namespace Caseboard.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/Caseboard.Bench -- --filter '*'
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
