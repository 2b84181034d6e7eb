/*
 * Checks the case catalogue with ContentCheck, then checks ContentCheck itself against cases and
 * texts made by hand. For the catalogue, each rule leads to its entry, the entry's scenes are
 * built, and only then is its data passed to the checks, which must return no problem. For the
 * checker, a small case that passes is broken in one place and the problem list must name the
 * matching rule. The voice tests feed it short texts and one whole case, and expect each British
 * form together with its American replacement.
 */
using Caseboard;
using Caseboard.Tools;
using Xunit;

namespace Caseboard.Tests;

/// <summary>
/// Building the catalogue's cases touches state that is one per process, so this class joins the
/// Game collection. The two classes below work on their own CaseData objects and stay outside it.
/// </summary>
[Collection(GameCollection.Name)]
public class ContentTests
{
    /// <summary>
    /// One row per rule, keyed by class name, so a failing case shows up by name in the test
    /// results.
    /// </summary>
    public static TheoryData<string> CaseClasses => new(ContentCheck.Rules.Select(r => r.Class));

    [Theory]
    [MemberData(nameof(CaseClasses))]
    public void Every_case_keeps_the_rules_of_its_row(string className)
    {
        // Single throws when two rules share a class name, so the names must stay unique.
        var rule = ContentCheck.Rules.Single(r => r.Class == className);
        var entry = ContentCheck.EntryOf(rule);
        // Has to come before BuildScenes: a missing entry then fails with the node and the class
        // in the message, not with a null reference.
        Assert.True(entry != null, $"node {rule.Node} does not hold the case {className}");
        entry.BuildScenes();
        Assert.Empty(ContentCheck.Check(rule, entry.Data));
    }

    [Fact]
    public void The_catalogue_totals_and_the_story_panels_hold()
    {
        // Rules without an entry are dropped here, because the theory above already fails for
        // them. ToList runs the lazy chain, so the scenes of every entry kept are built before the
        // totals are taken.
        var present = ContentCheck.Rules
            .Select(r => (Rule: r, Entry: ContentCheck.EntryOf(r)))
            .Where(x => x.Entry != null)
            .Select(x => { x.Entry!.BuildScenes(); return (x.Rule, x.Entry.Data); })
            .ToList();
        Assert.Empty(ContentCheck.CheckTotals(present));
        Assert.Empty(ContentCheck.CheckPanels());
    }
}

public class ContentCheckCatchesFaultsTests
{
    /// <summary>
    /// The figures agree with the case Sound builds: one dialog scene, one place, three inquiries,
    /// and one question with three options. Change the two together.
    /// </summary>
    private static readonly CaseRule Rule = new(99, "Fixture", "EASY", 1, 1, 3, 1, [3], []);

    // A sound little case: one dialog scene open at the start, one place that opens after inquiry 1.
    private static CaseData Sound()
    {
        // An answer is an index into the comma-separated options: 0 is the "?" placeholder, 1 is
        // Ana and 2 is Ben, so the right answer here is Ben.
        var d = new CaseData
        {
            DialogScenes = new(), Investigations = new(), Hints = ["Look at the clock."],
            QuestionDescriptions = ["Who?"], DropDownAnswersText = ["?,Ana,Ben"], DropDownAnswers = [2],
            Difficulty = "EASY", DidivivuIntroText = "Rain again.",
        };
        // Inquiry numbers run on across scenes: 0 and 1 belong to this dialog and 2 to the
        // kitchen, which needs number 1 before it opens.
        var talk = new DialogScene(0, "Ana", []);
        talk.Inquiries.Add(new Inquiry(0, "Where were you?", "Home.", -1, null));
        talk.Inquiries.Add(new Inquiry(1, "Alone?", "With Ben.", -1, null));
        var place = new InvestigationScene(1, "The Kitchen", [1]);
        place.Inquiries.Add(new Inquiry(2, "The Clock", "Stopped at ten.", -1, null));
        d.DialogScenes.Add(talk);
        d.Investigations.Add(place);
        return d;
    }

    /// <summary>
    /// The first column is the key of the switch in the test below and the second is how the
    /// reported problem must begin. A row without a matching switch case would leave the case
    /// sound, and the test would fail.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "answer on the placeholder", "rule 2" },
        { "requirement that names no inquiry", "rule 3" },
        { "inquiry number used twice", "rule 4" },
        { "scene name used twice", "rule 5" },
        { "scene 0 with requirements", "rule 7" },
        { "story dialogue that does not exist", "rule 8" },
        { "scene that can never open", "reachability" },
        { "wrong difficulty", "row" },
        { "placeholder text", "text" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_kind_of_broken_case_is_named_by_the_rule_it_breaks(string fault, string rule)
    {
        // Shows that the untouched case passes, so whatever is reported further down comes from
        // the one change made to it.
        Assert.Empty(ContentCheck.Check(Rule, Sound()));
        var d = Sound();
        switch (fault)
        {
            case "answer on the placeholder": d.DropDownAnswers[0] = 0; break;
            // The inquiries are numbered 0 to 2, so 7 names none of them.
            case "requirement that names no inquiry": d.Investigations[0].RequiredInquiries.Add(7); break;
            // The kitchen's inquiry goes from 2 to 1, a number the dialog already uses.
            case "inquiry number used twice": d.Investigations[0].Inquiries[0].Index = 1; break;
            case "scene name used twice": d.Investigations[0].SceneName = "Ana"; break;
            case "scene 0 with requirements": d.DialogScenes[0].RequiredInquiries.Add(2); break;
            case "story dialogue that does not exist": d.DialogScenes[0].Inquiries[0].DialogIndex = 21; break;
            // The kitchen now needs inquiry 2, which sits in the kitchen itself, so it could only
            // open after having been visited.
            case "scene that can never open": d.Investigations[0].RequiredInquiries[0] = 2; break;
            case "wrong difficulty": d.Difficulty = "HARD"; break;
            case "placeholder text": d.Hints[0] = "TODO write the hint"; break;
        }
        // Contains, not an exact list, because one change may break more than one rule.
        Assert.Contains(ContentCheck.Check(Rule, d), p => p.StartsWith(rule, StringComparison.Ordinal));
    }
}

public class VoiceRuleTests
{
    // Each text with the word the rule must refuse and what it must suggest, or nothing when the text is sound.
    public static TheoryData<string, string, string> Texts => new()
    {
        { "A grey sedan in the lot.", "grey", "gray" },
        { "Grey paint on the hull.", "Grey", "Gray" },
        { "He took the Greyhound to Yuma.", "", "" },
        { "A flat facing the harbour.", "harbour", "harbor" },
        { "Her licence was suspended.", "licence", "license" },
        { "The box was labelled by hand.", "labelled", "labeled" },
        { "She saw a counsellor on Tuesdays.", "counsellor", "counselor" },
        { "He realised it too late.", "realised", "realized" },
        { "They never recognise the voice.", "recognise", "recognize" },
        { "The organisation kept no books.", "organisation", "organization" },
        { "Analyse the tape again.", "Analyse", "Analyze" },
        { "Two analyses of the same tape disagree.", "", "" },
        { "The tyre was flat.", "tyre", "tire" },
        { "She parked in the car park.", "car park", "parking lot" },
        { "Ask your mum.", "mum", "mom" },
        { "The gray boat left the harbor at 01:40.", "", "" },
        { "Mr Reyes was late.", "Mr", "Mr." },
        { "Mr. Reyes was late.", "", "" },
        { "Ask Dr Ochoa.", "Dr", "Dr." },
        { "Sgt Pike signed it.", "Sgt", "Sgt." },
        { "Sgt. Pike signed it.", "", "" },
        { "I called her around half nine.", "half nine", "nine-thirty" },
        { "Half one, maybe.", "Half one", "one-thirty" },
        { "He kept half the money.", "", "" },
        { "Half a dozen cups and half of them empty.", "", "" },
        { "At nine-thirty, and again at 21:30 by the log.", "", "" },
        { "The colouring of the ink.", "colouring", "coloring" },
        { "Colourful, colorless, colour.", "Colourful", "Colorful" },
        { "Keys, soft and practised.", "practised", "practiced" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void British_forms_are_refused_with_the_American_form_and_the_rest_pass(string text, string word, string instead)
    {
        // An empty word means the text must give no fault. Otherwise only the first fault is
        // compared, so "Colourful, colorless, colour." is judged by "Colourful" alone.
        var faults = ContentCheck.VoiceFaults(text);
        if (word.Length == 0) Assert.Empty(faults);
        else Assert.Equal((word, instead), faults[0]);
    }

    [Fact]
    public void Every_fault_of_a_text_is_named_in_reading_order()
    {
        // The words come from different kinds of rule (title, spelling, clock time), so grouping
        // faults by rule would break the expected order. "half six" counts as one fault.
        var faults = ContentCheck.VoiceFaults("Mrs Ochoa's grey car, half six, by the harbour.");
        Assert.Equal(["Mrs", "grey", "half six", "harbour"], faults.Select(f => f.Word));
    }

    [Fact]
    public void A_case_with_a_british_word_is_refused_naming_the_text_and_the_word()
    {
        // Four texts carry one British form each: the hint, an answer option, the scene's name and
        // the inquiry's answer.
        var d = new CaseData
        {
            DialogScenes = new(), Investigations = new(), Hints = ["Check the colour of the car."],
            QuestionDescriptions = ["Whose car?"], DropDownAnswersText = ["?,Ana,The grey sedan"], DropDownAnswers = [2],
            Difficulty = "EASY", DidivivuIntroText = "Rain again.",
        };
        var place = new InvestigationScene(0, "The Car Park", []);
        place.Inquiries.Add(new Inquiry(0, "The Ticket", "Stamped at half ten.", -1, null));
        d.Investigations.Add(place);
        // The row describes a case with no dialog, one place and one inquiry. Keeping only the
        // "voice" problems stops any other rule from changing the count.
        var voice = ContentCheck.Check(new CaseRule(99, "Fixture", "EASY", 0, 1, 1, 1, [3], []), d).Where(p => p.StartsWith("voice", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, voice.Count);
        // The suggestion keeps the capitals of what it replaces: "Car Park" becomes "Parking Lot".
        Assert.Contains(voice, p => p.Contains("the name of scene 0") && p.Contains("\"Car Park\"") && p.Contains("\"Parking Lot\""));
        Assert.Contains(voice, p => p.Contains("the answer of inquiry 0") && p.Contains("\"half ten\"") && p.Contains("\"ten-thirty\""));
        Assert.Contains(voice, p => p.Contains("hint 0") && p.Contains("\"colour\"") && p.Contains("\"color\""));
        Assert.Contains(voice, p => p.Contains("an option of conclusion question 0") && p.Contains("\"grey\"") && p.Contains("\"gray\""));
    }
}
