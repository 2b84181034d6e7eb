using System.Collections.Concurrent;

namespace Caseboard.Engine;

/// A painted picture: premultiplied RGBA texels, red in the low byte, as a texture takes them.
public readonly record struct Texels(int Width, int Height, uint[] Data)
{
    public bool Opaque
    {
        get
        {
            foreach (var t in Data)
                if (t >> 24 != 0xFF) return false;
            return true;
        }
    }

    /// Packs a colour with straight alpha, given as bytes, into a premultiplied texel.
    public static uint Pack(byte r, byte g, byte b, byte a) =>
        (uint)(r * a / 255) | (uint)(g * a / 255) << 8 | (uint)(b * a / 255) << 16 | (uint)a << 24;
}

public enum PaintState { Ready, Painting, Missing }

/// Where a host's pictures are painted. The loader paints what a scene opens on; a picture asked for on
/// the loop thread is painted there only if it is not on demand (small, and painted ahead anyway). An
/// on-demand one (a face, a place) is painted on a worker: the frame that asked goes on without it and
/// the host draws it again once <see cref="TakePainted"/> says pictures came in.
public sealed class PicturePainter(Func<string, Texels?> paint, Func<string, bool> onDemand)
{
    private readonly ConcurrentDictionary<string, Texels> painted = new();
    private readonly ConcurrentDictionary<string, byte> painting = new();
    // A painter that threw on a worker runs again on the loop thread, where its fault ends the run as any other would.
    private readonly ConcurrentDictionary<string, byte> failed = new();
    private readonly ConcurrentDictionary<string, byte> missing = new();
    // Handed over once; the host keeps it from then on.
    private readonly ConcurrentDictionary<string, byte> given = new();
    private int cameIn;

    /// Paints on the calling thread (a scene's loader), so the scene's first frame only uploads them.
    public void PaintNow(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (painted.ContainsKey(name) || given.ContainsKey(name)) continue;
            if (paint(name) is { } t) painted.TryAdd(name, t);
        }
    }

    /// Hands over a painted picture (it is not kept here), or starts painting an on-demand one on a worker.
    public PaintState Take(string name, out Texels texels)
    {
        if (painted.TryRemove(name, out texels)) return Given(name);
        if (missing.ContainsKey(name)) return PaintState.Missing;
        if (onDemand(name) && !failed.ContainsKey(name))
        {
            PaintLater(name);
            return PaintState.Painting;
        }
        if (paint(name) is { } t)
        {
            texels = t;
            return Given(name);
        }
        return PaintState.Missing;
    }

    private PaintState Given(string name)
    {
        given.TryAdd(name, 0);
        return PaintState.Ready;
    }

    private void PaintLater(string name)
    {
        if (!painting.TryAdd(name, 0)) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try
            {
                if (paint(name) is { } t) painted.TryAdd(name, t);
                else missing.TryAdd(name, 0);
            }
            catch (Exception) { failed.TryAdd(name, 0); }
            finally
            {
                painting.TryRemove(name, out byte _);
                Volatile.Write(ref cameIn, 1);
            }
        }, null);
    }

    /// True once after a worker finished a picture since the last call.
    public bool TakePainted() => Interlocked.Exchange(ref cameIn, 0) == 1;
}
