using Caseboard.Engine;
using static Caseboard.Engine.Paint;

namespace Caseboard.Art;

/// The names and sizes of the game's people and places pictures, and their registration.
public static class ArtBank
{
    public const int FaceWidth = 260, FaceHeight = 270, SmallFaceWidth = 100, SmallFaceHeight = 110;
    public const int PlaceWidth = 420, PlaceHeight = 140, ThumbSize = 68, StoryWidth = 720, StoryHeight = 240;
    public const int CardWidth = 640, CardHeight = 360;

    public const string Voice = "voice";

    public static string Face(string castName) => "face:" + castName;
    public static string SmallFace(string castName) => "face-small:" + castName;
    public static string Place(string tag) => "place:" + tag;
    public static string Thumb(string tag) => "place-thumb:" + tag;
    public static string Story(string tag) => "story:" + tag;
    public static string Card(string tag) => "card:" + tag;

    /// The portrait of a person by any name the game uses, or the faceless figure when the cast has none.
    public static string PortraitOf(string name, bool small = false) =>
        Cast.Resolve(name) is { } key ? (small ? SmallFace(key) : Face(key)) : Voice;

    public static void Register()
    {
        foreach (var (name, face) in Cast.People)
        {
            Ahead.Register(Face(name), FaceWidth, FaceHeight, new PortraitPainter(face, FaceWidth, FaceHeight).Paint);
            Ahead.Register(SmallFace(name), SmallFaceWidth, SmallFaceHeight, new PortraitPainter(face, SmallFaceWidth, SmallFaceHeight).Paint);
        }
        Ahead.Register(Voice, FaceWidth, FaceHeight, Faceless);
        for (int i = 0; i < PlaceKit.Tags.Count; i++)
        {
            string tag = PlaceKit.Tags[i];
            int seed = 100 + i * 7;
            Ahead.Register(Place(tag), PlaceWidth, PlaceHeight, PlaceKit.Painter(tag, PlaceWidth, PlaceHeight, seed));
            Ahead.Register(Thumb(tag), ThumbSize, ThumbSize, PlaceKit.Painter(tag, ThumbSize, ThumbSize, seed, 3f));
            Ahead.Register(Story(tag), StoryWidth, StoryHeight, PlaceKit.Painter(tag, StoryWidth, StoryHeight, seed));
            Ahead.Register(Card(tag), CardWidth, CardHeight, PlaceKit.Painter(tag, CardWidth, CardHeight, seed, 3f));
        }
        FactIcons.Register();
    }

    /// A voice with no face: a figure in a hat, black against a lit wall, only its rim catching the light.
    private static Rgba Faceless(int x, int y)
    {
        float X = (x + 0.5f) / FaceHeight - FaceWidth / 2f / FaceHeight, Y = (y + 0.5f) / FaceHeight;
        float glow = MathF.Max(0, 1 - MathF.Sqrt(X * X + (Y - 0.4f) * (Y - 0.4f)) * 1.6f);
        var c = new V3(0.06f, 0.07f, 0.1f) + new V3(0.35f, 0.25f, 0.13f) * (glow * glow);
        float hx = X / 0.15f, hy = (Y - 0.43f) / 0.2f;
        float head = hx * hx + hy * hy;
        float brim = (X / 0.3f) * (X / 0.3f) + ((Y - 0.3f) / 0.025f) * ((Y - 0.3f) / 0.025f);
        bool crown = MathF.Abs(X) < 0.15f && Y > 0.14f && Y < 0.3f;
        float sx = X / 0.44f, sy = (Y - 1.1f) / 0.42f;
        float body = sx * sx * sx * sx * sx * sx + sy * sy;
        bool neck = MathF.Abs(X) < 0.08f && Y > 0.55f && Y < 0.75f;
        float inside = MathF.Min(MathF.Min(head, brim), body);
        if (inside < 1 || crown || neck)
        {
            float rim = inside < 1 ? Math.Clamp((inside - 0.8f) * 5, 0, 1) : 0;
            c = new V3(0.02f, 0.02f, 0.03f) + new V3(0.35f, 0.45f, 0.65f) * (rim * 0.6f * (X > 0 ? 1 : 0.3f));
        }
        float g = (Hash(x, y, 901) - 0.5f) * 0.07f;
        return new Rgba(Math.Clamp(c.X + g, 0, 1), Math.Clamp(c.Y + g, 0, 1), Math.Clamp(c.Z + g, 0, 1), 1f);
    }
}

/// Pictures painted ahead on a worker, so a screen's first showing does not wait for its painting.
/// The painters are pure, so a texel is the same whichever thread paints it.
public static class Ahead
{
    private sealed class Slot(string name, int width, int height, Painter source)
    {
        public readonly string Name = name;
        private readonly object paintGate = new();
        private volatile uint[]? texels;
        private int queued;

        public uint[] Texels()
        {
            var t = texels;
            if (t != null) return t;
            lock (paintGate)
            {
                t = texels;
                if (t != null) return t;
                var data = new uint[width * height];
                for (int y = 0; y < height; y++)
                    for (int x = 0; x < width; x++) data[y * width + x] = Pack(source(x, y));
                texels = data;
                Volatile.Write(ref queued, 0);
                return data;
            }
        }

        public Rgba Read(int x, int y)
        {
            var t = Texels();
            var c = Unpack(t[y * width + x]);
            // The host reads each picture once, top to bottom, and keeps its own copy: let ours go.
            if (x == width - 1 && y == height - 1) texels = null;
            return c;
        }

        // Never waits: a picture being painted is left to its worker.
        public void Warm()
        {
            if (texels != null || Interlocked.Exchange(ref queued, 1) == 1) return;
            ThreadPool.UnsafeQueueUserWorkItem(_ => Texels(), null);
        }
    }

    private static readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    private static readonly HashSet<string> delivered = new(StringComparer.Ordinal);

    public static void Register(string name, int width, int height, Painter painter)
    {
        if (PictureBank.Find(name) != null) return;
        var slot = new Slot(name, width, height, painter);
        lock (slots) slots[name] = slot;
        PictureBank.Register(name, width, height, (x, y) =>
        {
            var c = slot.Read(x, y);
            if (x == width - 1 && y == height - 1) lock (slots) delivered.Add(name);
            return c;
        }, onDemand: true);
    }

    /// Starts painting these pictures on the thread pool, unless they are painted or already drawn once.
    public static void Warm(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Slot? slot;
            lock (slots)
            {
                if (delivered.Contains(name) || !slots.TryGetValue(name, out slot)) continue;
            }
            slot.Warm();
        }
    }

    private static uint Pack(Rgba c) =>
        (uint)(Math.Clamp(c.R, 0, 1) * 255 + 0.5f) | (uint)(Math.Clamp(c.G, 0, 1) * 255 + 0.5f) << 8 |
        (uint)(Math.Clamp(c.B, 0, 1) * 255 + 0.5f) << 16 | (uint)(Math.Clamp(c.A, 0, 1) * 255 + 0.5f) << 24;

    private static Rgba Unpack(uint v) =>
        new((v & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, (v >> 24) / 255f);
}
