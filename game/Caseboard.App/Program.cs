/*
 * Passes the arguments to GameMain.Run and returns its exit code.
 */
namespace Caseboard;

public static class Program
{
    public static int Main(string[] args) => GameMain.Run(args);
}
