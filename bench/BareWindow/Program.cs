/*
 * Opens a plain window that only clears itself to one colour, giving a baseline for draw time and
 * start-up time without game content. The top-level statements build the game and block in Run,
 * which calls Update, Draw and EndDraw on the main thread. Draw keeps the worst time in
 * slowestDraw, EndDraw reports the first frame once, and Update prints the result and ends the
 * loop.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// Usage: BareWindow SECONDS. Prints the slowest draw of the run (after the first second) and exits,
// after SECONDS or on SIGTERM, whichever comes first.
double seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
using var game = new Bare(seconds);
game.Run();

sealed class Bare : Game
{
    private readonly double seconds;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double slowestDraw;
    private bool first = true;

    public Bare(double seconds)
    {
        this.seconds = seconds;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720, SynchronizeWithVerticalRetrace = true };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
        IsMouseVisible = true;
    }

    private volatile bool stop;
    private System.Runtime.InteropServices.PosixSignalRegistration? term;

    protected override void Initialize()
    {
        // The handler runs off the game loop's thread, so it only sets the volatile flag that
        // Update polls. Cancel suppresses the default termination, which would otherwise end the
        // process before the result is printed.
        term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, ctx =>
        {
            ctx.Cancel = true;
            stop = true;
        });
        base.Initialize();
    }

    protected override void Update(GameTime gameTime)
    {
        if (clock.Elapsed.TotalSeconds >= seconds || stop)
        {
            Console.WriteLine($"bare: slowest draw {slowestDraw:F1} ms");
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        long t0 = Stopwatch.GetTimestamp();
        GraphicsDevice.Clear(new Color(12, 16, 24));
        base.Draw(gameTime);
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        // Start-up frames are left out, so a run of under a second reports 0.0. The time covers
        // clearing and base.Draw but not EndDraw, where the frame is presented.
        if (clock.Elapsed.TotalSeconds > 1) slowestDraw = Math.Max(slowestDraw, ms);
    }

    // Counted once the frame is on the window, as the game counts its first frame.
    protected override void EndDraw()
    {
        base.EndDraw();
        if (!first) return;
        first = false;
        double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"bare: first frame {sinceStart:F0} ms after process start");
    }
}
