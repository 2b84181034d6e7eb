/*
 * Checks where the look of a drop-down and the sound of a button press come from: the widget's own
 * setting first, then the scene's, then the engine's plain look or silence. The small tests call
 * Boot, which runs a layout callback and then adds the same four widgets to one scene of a
 * headless host; Open then unfolds a drop-down and hands back parts of the list to compare. The
 * last test drives the whole game through Game instead. Each test creates and disposes its own
 * host, and the shared xUnit collection keeps the class from running in parallel with others in
 * it.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// The widgets' look and sound come from the layout that builds them, never from the engine.
[Collection(GameCollection.Name)]
public class WidgetStyleTests
{
    private sealed class TestGame(SceneBuilder scene) : IGame
    {
        public string Title => "test";
        public IReadOnlyList<SceneBuilder> Scenes { get; } = [scene];
        public void ResetStatics() { }
    }

    /// <summary>
    /// No colour here equals its counterpart in SceneWide, so a colour read from the list tells
    /// which style supplied it.
    /// </summary>
    private static readonly ChoiceStyle Own = new() { Panel = new Rgba(0.5f, 0, 0), Row = new Rgba(0, 0.5f, 0), Text = new Rgba(0, 0, 0.5f), PickedText = new Rgba(1, 1, 0), PanelPicture = "grain", TextSize = 14 };
    /// <summary>
    /// Row, PanelPicture and TextSize are left unset, so a list dressed by this style must show the
    /// plain row colour, no picture and size 20.
    /// </summary>
    private static readonly ChoiceStyle SceneWide = new() { Panel = new Rgba(0.1f, 0.2f, 0.3f), Text = new Rgba(0.9f, 0.8f, 0.7f), PickedText = new Rgba(0.4f, 0.4f, 0.9f) };

    /// <summary>
    /// The callback runs before the widgets are added, so scene-wide values are already in place.
    /// The Guid gives each host a path of its own.
    /// </summary>
    private static HeadlessHost Boot(Action<Scene> layout) => new(new TestGame(scene =>
    {
        layout(scene);
        foreach (var (name, own) in new[] { ("Plain", (ChoiceStyle?)null), ("Styled", Own) })
        {
            var v = scene.Root.AddChild(name);
            v.Placement = Placement.Box(100, name == "Plain" ? 100 : 300, 200, 40);
            v.AddComponent<ImageView>();
            var box = v.AddComponent<ChoiceBox>();
            // Three options are the fewest that give Open a picked row at index 1 and an unpicked
            // one at index 2 beyond the opening entry.
            box.Options.AddRange(["?", "one", "two"]);
            box.Style = own;
        }
        var b = scene.Root.AddChild("Quiet");
        b.Placement = Placement.Box(500, 100, 100, 40);
        b.AddComponent<ImageView>();
        b.AddComponent<Button>().Sound = "";
        var c = scene.Root.AddChild("Loud");
        c.Placement = Placement.Box(500, 300, 100, 40);
        c.AddComponent<ImageView>();
        c.AddComponent<Button>().Sound = "bell";
    }), Path.Combine(Path.GetTempPath(), "caseboard-style-" + Guid.NewGuid().ToString("N")));

    /// <summary>
    /// Value is set before opening because the rows are coloured by it: with Value 1, Option1 is
    /// the picked label and Option2 the other. The tuple holds the list's live components, not
    /// copies of their colours, so read it before the next call.
    /// </summary>
    private static (ImageView Ground, ImageView Row, TextLabel Picked, TextLabel Other) Open(HeadlessHost host, string box)
    {
        var choice = host.View(box).GetComponent<ChoiceBox>()!;
        choice.Value = 1;
        choice.Open();
        var list = host.View("ChoiceList");
        TextLabel Label(int i) => list.Find("Option" + i)!.Find("Text")!.GetComponent<TextLabel>()!;
        return (list.Find("Panel")!.GetComponent<ImageView>()!, list.Find("Option0")!.GetComponent<ImageView>()!, Label(1), Label(2));
    }

    [Fact]
    public void A_drop_down_takes_its_own_style_else_the_scenes_and_the_shared_list_is_dressed_anew_for_each()
    {
        using var host = Boot(scene => scene.ChoiceStyle = SceneWide);
        host.Step();
        var plain = Open(host, "Plain");
        Assert.Equal(SceneWide.Panel, plain.Ground.Color);
        Assert.Null(plain.Ground.Sprite);
        Assert.Equal(SceneWide.PickedText, plain.Picked.Color);
        Assert.Equal(SceneWide.Text, plain.Other.Color);

        var styled = Open(host, "Styled");
        Assert.Equal(Own.Panel, styled.Ground.Color);
        Assert.Equal("grain", styled.Ground.Sprite);
        Assert.Equal(Own.Row, styled.Row.Color);
        Assert.Equal(Own.PickedText, styled.Picked.Color);
        Assert.Equal(14, styled.Other.Size);

        // Back to the first box: nothing of the second's look is left on the shared list.
        plain = Open(host, "Plain");
        Assert.Equal(SceneWide.Panel, plain.Ground.Color);
        Assert.Null(plain.Ground.Sprite);
        // SceneWide has no row colour, so the plain one must return; Own.Row here would be left
        // over from the second box.
        Assert.Equal(ChoiceStyle.Plain.Row, plain.Row.Color);
        Assert.Equal(20, plain.Other.Size);
    }

    [Fact]
    public void A_scene_without_a_style_draws_plain_lists_and_silent_buttons()
    {
        using var host = Boot(_ => { });
        host.Step();
        var plain = Open(host, "Plain");
        Assert.Equal(ChoiceStyle.Plain.Panel, plain.Ground.Color);
        // Open unfolds the list without pressing anything, so these two presses are what gives the
        // silent buttons a chance to make a sound.
        host.View("ChoiceList").GetComponent<Button>()!.Press();
        host.View("Plain").GetComponent<Button>()!.Press();
        Assert.Empty(host.Music.Effects);
    }

    [Fact]
    public void A_press_plays_the_buttons_own_sound_else_the_scenes_and_an_empty_name_plays_nothing()
    {
        using var host = Boot(scene => scene.PressSound = "click");
        host.Step();
        host.Press("Quiet");
        host.Press("Loud");
        host.Press("Plain");
        // Three presses leave two sounds: Quiet adds none, Loud plays its own bell, and Plain,
        // which was given no Sound, takes the scene's click.
        Assert.Equal(["bell", "click"], host.Music.Effects);
    }

    [Fact]
    public void The_game_gives_its_drop_downs_the_house_look_and_its_buttons_the_press_sound()
    {
        using var game = new Game();
        game.Open(0);
        game.Press("Conclude");
        // Earlier steps may already have recorded sounds, so only those after this count are
        // compared, and exactly one is allowed.
        int before = game.Host.Music.Effects.Count;
        game.Press("Choice0");
        Assert.Equal([InterfaceSounds.Press], game.Host.Music.Effects.Skip(before));
        var list = game.View("ChoiceList");
        Assert.Equal(Palette.Choice.Panel, list.Find("Panel")!.GetComponent<ImageView>()!.Color);
        Assert.Equal("panel", list.Find("Panel")!.GetComponent<ImageView>()!.Sprite);
        Assert.Equal(Palette.Amber, list.Find("Option0")!.Find("Text")!.GetComponent<TextLabel>()!.Color);
        Assert.Equal(Palette.Light, list.Find("Option1")!.Find("Text")!.GetComponent<TextLabel>()!.Color);
        Assert.Equal(Palette.PaperInk, game.View("PageText").GetComponent<TextField>()!.Color);
    }
}
