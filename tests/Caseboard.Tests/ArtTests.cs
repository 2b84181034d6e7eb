/*
 * Checks that the art tables agree with the cases and story panels, and that the running screens
 * show the pictures those tables name. The table tests walk Catalogue, StoryPanels, Cast and
 * Places without starting a game, and gather the offending names so that one failure lists them
 * together. The screen tests build a Game, press its views by name and compare the sprite on
 * screen with what ArtBank or FactIcons returns for the same name. The title card tests move time
 * with Host.RunFor, so each check depends on the seconds already run since Show. The last test
 * registers a small picture of its own and compares it with its painter pixel by pixel.
 */
using Caseboard.Art;
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// The people and places tables against the cases as written: a renamed person or scene fails here by name.
public class CastAndPlacesTests
{
    /// <summary>
    /// One row for each case in the catalogue, so a new case is tested without an edit here.
    /// </summary>
    public static TheoryData<string> CaseClasses => new(Catalogue.Cases.Select(c => c.ClassName));

    [Theory]
    [MemberData(nameof(CaseClasses))]
    public void Every_person_has_a_portrait_and_every_place_a_picture_and_no_two_people_of_the_case_look_alike(string className)
    {
        // Single throws if two cases share a class name, so that name must stay unique.
        var entry = Catalogue.Cases.Single(c => c.ClassName == className);
        // Scenes are built before Data is read, because the checks below walk its scene lists.
        // With an empty DialogScenes list the portrait checks would pass without looking at
        // anyone.
        entry.BuildScenes();
        var data = entry.Data;

        var noFace = data.DialogScenes.Where(d => Cast.Find(d.SceneName) == null).Select(d => d.SceneName).ToList();
        Assert.True(noFace.Count == 0, className + ": no cast entry for " + string.Join(", ", noFace.Select(n => "\"" + n + "\"")));

        var noPlace = data.Investigations.Where(v => Places.TagFor(className, v.SceneName) == null).Select(v => v.SceneName).ToList();
        Assert.True(noPlace.Count == 0, className + ": no place tag for " + string.Join(", ", noPlace.Select(n => "\"" + n + "\"")));

        // A table row whose scene was renamed would never be used again: say so too.
        var names = data.Investigations.Select(v => v.SceneName).ToHashSet();
        // The set compares names exactly, so even a changed capital letter or an added space makes
        // a row stale.
        var stale = Places.All.Where(p => p.Case == className && !names.Contains(p.Scene)).Select(p => p.Scene).ToList();
        Assert.True(stale.Count == 0, className + ": place rows for scenes the case no longer has: " + string.Join(", ", stale));
        // A row can match its scene and still carry a tag that PlaceKit does not list, which the
        // lookup above would not show.
        Assert.All(Places.All.Where(p => p.Case == className), p => Assert.Contains(p.Tag, PlaceKit.Tags));

        // Alike means fewer than two visible differences (hair, clothes, glasses...), not only an equal description.
        var faces = data.DialogScenes.Select(d => (Name: d.SceneName, Face: Cast.Find(d.SceneName)!)).DistinctBy(f => Cast.Resolve(f.Name)).ToList();
        // Scenes whose names resolve to the same person were reduced to one above; otherwise that
        // person would meet themselves here with 0 differences. Starting j at i + 1 compares each
        // pair once: four faces give 3 + 2 + 1 = 6 comparisons.
        for (int i = 0; i < faces.Count; i++)
            for (int j = i + 1; j < faces.Count; j++)
            {
                // Zip pairs the features by position, so both faces must list them in the same
                // order. Two people who differ in hair alone count 1 and fail; hair and glasses
                // count 2 and pass.
                int differ = faces[i].Face.Features.Zip(faces[j].Face.Features).Count(p => p.First != p.Second);
                Assert.True(differ >= 2, $"{className}: {faces[i].Name} and {faces[j].Name} look alike ({faces[i].Face})");
            }
    }

    [Fact]
    public void Every_speaker_of_the_story_is_a_person_of_the_cast_or_a_voice_without_a_face()
    {
        // Lines with an empty speaker are skipped. Any other name passes if it resolves to a
        // person or, failing that, has an entry as a voice.
        var unknown = StoryPanels.All.SelectMany(p => p.Lines).Select(l => l.Speaker)
            .Where(s => s.Length > 0 && Cast.Resolve(s) == null && Cast.VoiceFor(s) == null).Distinct().ToList();
        Assert.True(unknown.Count == 0, "speakers with no portrait: " + string.Join(", ", unknown));
    }

    [Fact]
    public void A_person_named_in_full_by_a_case_and_in_short_by_a_panel_is_one_portrait()
    {
        Assert.Equal(ArtBank.PortraitOf("Felix Ocampo"), ArtBank.PortraitOf("Felix"));
        Assert.Equal(ArtBank.PortraitOf("Agent Wes Calder"), ArtBank.PortraitOf("Agent Calder"));
        // A speaker's name can carry a time after a comma, and that must not stop the lookup from
        // finding the person.
        Assert.Equal(ArtBank.PortraitOf("Lily Kessler"), ArtBank.PortraitOf("Lily, 22:14 last night"));
        Assert.Equal(ArtBank.Voice, ArtBank.PortraitOf("A voice"));
        // Frank and Lily share this surname, so the bare surname must not fall to Frank's
        // portrait.
        Assert.NotEqual(ArtBank.PortraitOf("Frank Kessler"), ArtBank.PortraitOf("Kessler"));
    }

    /// <summary>
    /// Rows with a null place rest on the title alone. Rows with a place hold titles that name no
    /// kind, so the place decides: "The Money Bands" at "papers" gives Document. An empty title
    /// without a place still gets a kind, Object.
    /// </summary>
    [Theory]
    [InlineData("The Second Phone", null, FactKind.Phone)]
    [InlineData("Phone Records", null, FactKind.Phone)]
    [InlineData("Lobby Camera", null, FactKind.Photo)]
    [InlineData("Frame Two: The Desk", null, FactKind.Photo)]
    [InlineData("Gate 3 Badge Log", null, FactKind.Log)]
    [InlineData("The Torn Logbook Page", null, FactKind.Log)]
    [InlineData("Frank's Statement", null, FactKind.Document)]
    [InlineData("The Anonymous Letter", null, FactKind.Document)]
    [InlineData("The Open Safe", null, FactKind.Object)]
    [InlineData("Two Coffee Cups", "yard-office", FactKind.Object)]
    [InlineData("Mamá, 21 April", "phone", FactKind.Phone)]
    [InlineData("Channel 4, 22:05", "board", FactKind.Phone)]
    [InlineData("The Money Bands", "papers", FactKind.Document)]
    [InlineData("", null, FactKind.Object)]
    public void A_fact_card_shows_the_kind_its_title_names_else_the_kind_of_its_place(string title, string? place, FactKind kind) =>
        Assert.Equal(kind, FactIcons.KindOf(title, place));
}

/// The pictures the screens set when they are shown, seen on the real screens.
public class ScenePictureTests
{
    private static string? Sprite(Game game, ViewObject v) => v.GetComponent<ImageView>()!.Sprite;

    [Fact]
    public void The_scene_list_the_dialog_screen_and_the_investigation_screen_show_the_case_s_own_people_and_places()
    {
        using var game = new Game();
        game.Open(0);
        var list = game.View("SceneMenu");
        Assert.Equal(ArtBank.SmallFace("Lucia Rivera"), Sprite(game, list.Find("DialogScene0")!.Find("Portrait")!));

        game.Press("DialogScene0");
        game.CloseTips();
        var dialog = game.View("DialogMenu");
        Assert.Equal(ArtBank.Face("Lucia Rivera"), Sprite(game, dialog.Find("Photo")!));

        // The first answer opens the yard office.
        game.Press("Question0");
        game.CloseTips();
        game.Press("BackFromDialog");
        Assert.Equal(ArtBank.Thumb("yard-office"), Sprite(game, list.Find("InvestigationScene0")!.Find("Icon")!));
        game.Press("InvestigationScene0");
        var inv = game.View("InvestigationMenu");
        Assert.Equal(ArtBank.Place("yard-office"), Sprite(game, inv.Find("Place")!));
        var scene = SceneMenu.instance.CurrentInvestigationScene!;
        // Button "Fact" + i stands for the inquiry at position i, so this loop also checks that
        // the list keeps the scene's order.
        for (int i = 0; i < scene.Inquiries.Count; i++)
            Assert.Equal(FactIcons.Sprite(FactIcons.KindOf(scene.Inquiries[i].Question, "yard-office")), Sprite(game, inv.Find("Fact" + i)!.Find("Kind")!));

        // The open fact's sheet carries its kind too.
        int safe = scene.Inquiries.FindIndex(f => f.Question == "The Open Safe");
        Assert.True(safe >= 0, "the yard office has no fact named The Open Safe");
        game.Press("Fact" + safe);
        Assert.Equal(FactIcons.Sprite(FactKind.Object), Sprite(game, inv.Find("InquiryPanel")!.Find("Kind")!));

        // This scan comes last so that it covers the sprites set by the screens opened above.
        // Views without a sprite are left out.
        var unknown = game.Host.Scene.FindAll<ImageView>().Where(i => i.Sprite != null && !PictureBank.IsKnown(i.Sprite)).Select(i => i.Sprite).ToList();
        Assert.Empty(unknown);
    }
}

/// Story panels: the title once, and the chapters' own cards.
public class StoryArtTests
{
    [Fact]
    public void The_panel_s_heading_stays_hidden_while_its_title_card_is_up_and_comes_in_after()
    {
        using var game = new Game();
        // A chapter's card holds longer than a case's, so panels with a chapter number are passed
        // over; the times below are those of a case title.
        var panel = StoryPanels.All.First(p => p.FadeTitle && StoryArt.ChapterOf(p.Name) == 0);
        var view = game.View(panel.Name);
        var card = view.GetComponent<StoryPanelView>()!.TitleCard!;
        var heading = view.Find("Title")!.GetComponent<TextLabel>()!;
        view.Show();
        // Ten steps of 0.25 s look at the heading repeatedly over 2.5 s, so one that comes in
        // early is caught. The 1.5 s after the loop bring the total to 4 s.
        for (int i = 0; i < 10; i++)
        {
            game.Host.RunFor(0.25);
            Assert.True(card.IsShown);
            Assert.Equal(0, heading.Color.A);
        }
        game.Host.RunFor(1.5);
        Assert.False(card.IsShown);
        Assert.Equal(1, heading.Color.A);
    }

    [Fact]
    public void Every_chapter_opens_on_a_card_with_its_number_and_name_that_holds_longer_than_a_case_title()
    {
        using var game = new Game();
        var chapters = Catalogue.Nodes.Where(n => n.Kind == NodeKind.Chapter).Select(n => n.Opening!).ToList();
        // Position in this list gives the chapter number, i + 1. A ninth chapter needs a new count
        // here.
        Assert.Equal(8, chapters.Count);
        for (int i = 0; i < chapters.Count; i++)
        {
            var view = game.View(chapters[i]);
            var card = view.GetComponent<StoryPanelView>()!.TitleCard;
            Assert.True(card != null, chapters[i] + " has no title card");
            Assert.Equal(StoryArt.ChapterLabel(i + 1), card.Find("Chapter")!.GetComponent<TextLabel>()!.Text);
            Assert.Equal(StoryPanels.Find(chapters[i])!.Title, card.Find("Text")!.GetComponent<TextLabel>()!.Text);
        }
        Assert.Equal("CHAPTER ONE", StoryArt.ChapterLabel(1));
        Assert.Equal("CHAPTER EIGHT", StoryArt.ChapterLabel(8));

        var first = game.View(chapters[0]);
        var firstCard = first.GetComponent<StoryPanelView>()!.TitleCard!;
        var label = firstCard.Find("Chapter")!.GetComponent<TextLabel>()!;
        first.Show();
        // At two seconds a case's title is nearly gone; a chapter's card is still at full strength.
        game.Host.RunFor(2.0);
        Assert.Equal(1, label.Color.A);
        // 2.0 + 0.9 = 2.9 s: the card may be fading but is still up. Another 2.1 s makes 5.0 s,
        // when it must be gone.
        game.Host.RunFor(0.9);
        Assert.True(firstCard.IsShown);
        game.Host.RunFor(2.1);
        Assert.False(firstCard.IsShown);
    }
}

/// Painting ahead on a worker gives the same picture as painting on first use.
public class AheadTests
{
    [Fact]
    public void A_picture_painted_ahead_matches_its_painter_and_can_be_read_again_after_the_host_took_it()
    {
        const int w = 40, h = 30;
        // Red follows x, green follows y and blue mixes both, and the sides differ in length, so
        // swapped axes or a shifted row would show up as wrong colours.
        Painter source = (x, y) => new Rgba(x / (float)w, y / (float)h, (x * y % 7) / 7f, 1f);
        // Pictures are registered through static calls, so a fresh name keeps one left by another
        // test from answering here.
        string name = "ahead-test-" + Guid.NewGuid().ToString("N");
        Ahead.Register(name, w, h, source);
        var picture = PictureBank.Find(name)!;
        Ahead.Warm([name]);
        // The second pass shows that reading the warmed picture does not use it up.
        for (int pass = 0; pass < 2; pass++)
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // The allowance is half a step of an 8-bit channel plus a little for float
                    // error. A blue of 1/7 is 36.43 steps; stored as 36 it is off by about 0.0017,
                    // inside the 0.00196 allowed.
                    Rgba a = picture.Paint(x, y), b = source(x, y);
                    Assert.True(MathF.Abs(a.R - b.R) <= 0.5f / 255 + 1e-6f && MathF.Abs(a.G - b.G) <= 0.5f / 255 + 1e-6f && MathF.Abs(a.B - b.B) <= 0.5f / 255 + 1e-6f,
                        $"pass {pass} at {x},{y}: {a} against {b}");
                }
    }
}
