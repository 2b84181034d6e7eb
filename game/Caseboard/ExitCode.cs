namespace Caseboard;

/// The exit codes of the game, as the README lists them.
public static class ExitCode
{
    public const int Ok = 0;
    public const int Unexpected = 1;
    public const int Usage = 2;
    public const int DataFolder = 3;
    public const int AlreadyRunning = 4;
    public const int ProgressUnavailable = 5;
    public const int GameFiles = 6;
    public const int NoDisplay = 7;
    public const int Screenshot = 8;
}
