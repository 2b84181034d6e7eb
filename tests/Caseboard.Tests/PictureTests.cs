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
        void Collect() => unknown.AddRange(game.Host.Scene.FindAll<ImageView>()
            .Where(i => i.Sprite != null && !PictureBank.IsKnown(i.Sprite))
            .Select(i => i.View.Name + ": " + i.Sprite));
        Collect();
        game.Host.RunUntil(() => game.Host.Scene.Find<MainMenu>() != null, 5);
        Collect();
        Assert.Empty(unknown);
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
            var paint = Caseboard.Art.PlaceKit.Painter(tag, 150, 50, 3);
            for (int y = 0; y < 50; y += 3)
                for (int x = 0; x < 150; x += 3)
                {
                    var c = paint(x, y);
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
