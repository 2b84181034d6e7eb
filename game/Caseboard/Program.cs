namespace Caseboard;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--check-content")) return ContentCheck.Run(Console.Out);
        return GameMain.Run(args);
    }
}
