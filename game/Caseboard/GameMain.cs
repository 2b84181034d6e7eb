namespace Caseboard;

public static class GameMain
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("The window comes next.");
        return 0;
    }
}
