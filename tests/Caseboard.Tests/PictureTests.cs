/*
 * Two sets of checks on the game's pictures. PictureTests walks the running game's scenes for
 * sprite names that PictureBank does not know, then samples the painters for colours out of range.
 * PicturePainterTests drives a PicturePainter with the fake painter in Painters, which notes the
 * thread each name was painted on, so that the tests can tell who painted and whether it happened
 * again. On-demand names go through Take, which answers Painting until a worker has finished, and
 * TakePainted, which reports that something came in.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

[Collection(GameCollection.Name)]
public sealed class PictureTests
{
    [Fact]
    public void Every_image_of_both_scenes_names_a_picture_the_game_paints_or_a_host_shape()
    {
        using var game = new Game(toBoard: false);
        var unknown = new List<string>();
        // Reads whichever scene is current when it is called, so it has to run once on each side
        // of the wait for the main menu. Both calls add to the same list.
        void Collect() => unknown.AddRange(game.Host.Scene.FindAll<ImageView>()
            .Where(i => i.Sprite != null && !PictureBank.IsKnown(i.Sprite))
            .Select(i => i.View.Name + ": " + i.Sprite));
        Collect();
        game.Host.RunUntil(() => game.Host.Scene.Find<MainMenu>() != null, 5);
        Collect();
        Assert.Empty(unknown);
        // Guards against an empty pass: a scene without images would also leave the list of
        // unknown names empty.
        Assert.Contains(game.Host.Scene.FindAll<ImageView>(), i => i.Sprite == "board");
    }

    [Fact]
    public void Painters_stay_inside_their_picture_and_give_colours_between_0_and_1()
    {
        new CaseboardGame();
        var names = new[] { "board", "paper", "panel", "pin", "vignette", "silhouette", "mark", "speech", "magnifier", "wheel", Caseboard.Art.ArtBank.Voice,
            Caseboard.Art.BoardArt.CaseCard, Caseboard.Art.BoardArt.ChapterCard, Caseboard.Art.BoardArt.Stamp, Caseboard.Art.BoardArt.Halo, Caseboard.Art.BoardArt.Fade }
            .Concat(Caseboard.Art.Cast.People.Keys.Select(Caseboard.Art.ArtBank.SmallFace))
            .Concat(Caseboard.Art.PlaceKit.Tags.Select(Caseboard.Art.ArtBank.Thumb))
            .Concat(Enum.GetValues<Caseboard.Art.FactKind>().Select(Caseboard.Art.FactIcons.Sprite));
        // Every place at the full width of its composition, small, so each element of the kit is painted.
        foreach (var tag in Caseboard.Art.PlaceKit.Tags)
        {
            // With steps of 3 this samples 50 columns by 17 rows, 850 points for each tag.
            var paint = Caseboard.Art.PlaceKit.Painter(tag, 150, 50, 3);
            for (int y = 0; y < 50; y += 3)
                for (int x = 0; x < 150; x += 3)
                {
                    var c = paint(x, y);
                    // The range pattern is also false for NaN, so a painter that divides zero by
                    // zero is caught here too.
                    Assert.True(new[] { c.R, c.G, c.B, c.A }.All(v => v is >= 0 and <= 1), $"{tag} at {x},{y}: {c}");
                }
        }
        foreach (var name in names)
        {
            var p = PictureBank.Find(name);
            Assert.True(p != null, name + " is not registered");
            for (int y = 0; y < p.Height; y += 7)
                for (int x = 0; x < p.Width; x += 7)
                {
                    var c = p.Paint(x, y);
                    Assert.True(new[] { c.R, c.G, c.B, c.A }.All(v => v is >= 0 and <= 1), $"{name} at {x},{y}: {c}");
                }
        }
    }
}

public sealed class PicturePainterTests
{
    private static Texels Solid(byte alpha) => new(2, 1, [Texels.Pack(200, 100, 50, alpha), Texels.Pack(200, 100, 50, alpha)]);

    private sealed class Painters
    {
        /// <summary>
        /// Concurrent because a worker may write while the test thread reads. It keeps the last
        /// thread per name, so a repaint overwrites the entry.
        /// </summary>
        public readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> PaintedOn = new();
        public Func<string, bool> Throws = _ => false;

        public Texels? Paint(string name)
        {
            // Noted before the throw and the null return, so failed and missing paintings leave a
            // trace as well.
            PaintedOn[name] = Environment.CurrentManagedThreadId;
            if (Throws(name)) throw new InvalidOperationException("painter fault: " + name);
            return name.StartsWith("unknown", StringComparison.Ordinal) ? null : Solid(name.EndsWith("glass", StringComparison.Ordinal) ? (byte)128 : (byte)255);
        }

        /// <summary>
        /// The second test is needed because "unknown-face" does not start with "face": it is the
        /// name that is both on demand and without a picture.
        /// </summary>
        public static bool OnDemand(string name) => name.StartsWith("face", StringComparison.Ordinal) || name == "unknown-face";
    }

    private static PaintState WaitFor(PicturePainter p, string name, out Texels t)
    {
        // The deadline turns a stuck worker into a failed assertion: after ten seconds the state
        // returned is still Painting.
        var until = DateTime.UtcNow.AddSeconds(10);
        PaintState s;
        while ((s = p.Take(name, out t)) == PaintState.Painting && DateTime.UtcNow < until) Thread.Sleep(5);
        return s;
    }

    [Theory]
    [InlineData("paper", false, PaintState.Ready)]
    [InlineData("face:Lily", true, PaintState.Ready)]
    [InlineData("unknown", false, PaintState.Missing)]
    [InlineData("unknown-face", true, PaintState.Missing)]
    public void An_on_demand_picture_is_never_painted_by_the_thread_that_asks_for_it(string name, bool onDemand, PaintState finally_)
    {
        var painters = new Painters();
        var p = new PicturePainter(painters.Paint, Painters.OnDemand);
        int me = Environment.CurrentManagedThreadId;
        var first = p.Take(name, out _);
        if (onDemand)
        {
            Assert.Equal(PaintState.Painting, first);
            Assert.Equal(finally_, WaitFor(p, name, out _));
            Assert.NotEqual(me, painters.PaintedOn[name]);
            // WaitFor calls only Take, so the notice is still waiting here. It is raised for
            // "unknown-face" too, whose painter gave null.
            Assert.True(p.TakePainted(), "the host is told that a picture came in");
            Assert.False(p.TakePainted(), "and told once");
        }
        else
        {
            Assert.Equal(finally_, first);
            Assert.Equal(me, painters.PaintedOn[name]);
        }
    }

    [Fact]
    public void Pictures_painted_ahead_are_handed_over_once_and_not_painted_again()
    {
        var painters = new Painters();
        var p = new PicturePainter(painters.Paint, Painters.OnDemand);
        var loader = new Thread(() => p.PaintNow(["face:Theo", "paper"]));
        loader.Start();
        loader.Join();
        int loaderThread = painters.PaintedOn["face:Theo"];
        Assert.Equal(PaintState.Ready, p.Take("face:Theo", out var face));
        Assert.Equal(PaintState.Ready, p.Take("paper", out _));
        Assert.True(face.Opaque);
        // A repaint during Take would have replaced the loader's thread id.
        Assert.Equal(loaderThread, painters.PaintedOn["face:Theo"]);
        // A later scene that shows the same pictures does not paint them again: the host holds them.
        painters.PaintedOn.Clear();
        p.PaintNow(["face:Theo", "paper"]);
        Assert.Empty(painters.PaintedOn);
    }

    [Fact]
    public void A_painter_that_fails_on_a_worker_fails_again_where_the_host_can_see_it()
    {
        var painters = new Painters { Throws = n => n == "face:broken" };
        var p = new PicturePainter(painters.Paint, Painters.OnDemand);
        Assert.Equal(PaintState.Painting, p.Take("face:broken", out _));
        // Waits on TakePainted and not through WaitFor, because the failure counts as painted and
        // the next Take rethrows it on the calling thread.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!p.TakePainted() && DateTime.UtcNow < until) Thread.Sleep(5);
        var e = Assert.Throws<InvalidOperationException>(() => p.Take("face:broken", out _));
        Assert.Contains("face:broken", e.Message);
    }

    [Fact]
    public void Texels_are_premultiplied_and_opaque_only_when_every_texel_is()
    {
        var half = Texels.Pack(200, 100, 50, 128);
        // Red sits in the lowest byte and alpha in the highest. Integer division gives 100, 50 and
        // 25 for the colours, so the texel is 0x80193264.
        Assert.Equal((uint)(200 * 128 / 255) | (uint)(100 * 128 / 255) << 8 | (uint)(50 * 128 / 255) << 16 | 128u << 24, half);
        Assert.False(new Texels(2, 1, [Texels.Pack(1, 2, 3, 255), half]).Opaque);
        Assert.True(Solid(255).Opaque);
    }
}
