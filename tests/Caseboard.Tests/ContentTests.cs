using Caseboard;
using Xunit;

namespace Caseboard.Tests;

public class ContentTests
{
    public static TheoryData<string> CaseClasses => new(ContentCheck.Rules.Select(r => r.Class));

    [Theory]
    [MemberData(nameof(CaseClasses))]
    public void Every_case_keeps_the_rules_of_its_row(string className)
    {
        var rule = ContentCheck.Rules.Single(r => r.Class == className);
        var entry = Catalogue.Cases.FirstOrDefault(c => c.ClassName == className);
        if (entry == null) Assert.Skip(className + " is not written yet");
        entry.BuildScenes();
        Assert.Empty(ContentCheck.Check(rule, entry.Data));
    }

    [Fact]
    public void The_catalogue_totals_and_the_story_panels_hold()
    {
        var present = ContentCheck.Rules
            .Select(r => (Rule: r, Entry: Catalogue.Cases.FirstOrDefault(c => c.ClassName == r.Class)))
            .Where(x => x.Entry != null)
            .Select(x => { x.Entry!.BuildScenes(); return (x.Rule, x.Entry.Data); })
            .ToList();
        Assert.Empty(ContentCheck.CheckTotals(present));
        Assert.Empty(ContentCheck.CheckPanels());
        if (present.Count == ContentCheck.Rules.Length) Assert.Empty(ContentCheck.MissingPanels());
    }
}

public class ContentCheckCatchesFaultsTests
{
    private static readonly CaseRule Rule = new(99, "Fixture", "EASY", 1, 1, 3, 1, [3], []);

    // A sound little case: one dialog scene open at the start, one place that opens after inquiry 1.
    private static CaseData Sound()
    {
        var d = new CaseData
        {
            DialogScenes = new(), Investigations = new(), Hints = ["Look at the clock."],
            QuestionDescriptions = ["Who?"], DropDownAnswersText = ["?,Ana,Ben"], DropDownAnswers = [2],
            Difficulty = "EASY", DidivivuIntroText = "Rain again.",
        };
        var talk = new DialogScene(0, "Ana", []);
        talk.Inquiries.Add(new Inquiry(0, "Where were you?", "Home.", -1, null));
        talk.Inquiries.Add(new Inquiry(1, "Alone?", "With Ben.", -1, null));
        var place = new InvestigationScene(1, "The Kitchen", [1]);
        place.Inquiries.Add(new Inquiry(2, "The Clock", "Stopped at ten.", -1, null));
        d.DialogScenes.Add(talk);
        d.Investigations.Add(place);
        return d;
    }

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
        Assert.Empty(ContentCheck.Check(Rule, Sound()));
        var d = Sound();
        switch (fault)
        {
            case "answer on the placeholder": d.DropDownAnswers[0] = 0; break;
            case "requirement that names no inquiry": d.Investigations[0].RequiredInquiries.Add(7); break;
            case "inquiry number used twice": d.Investigations[0].Inquiries[0].Index = 1; break;
            case "scene name used twice": d.Investigations[0].SceneName = "Ana"; break;
            case "scene 0 with requirements": d.DialogScenes[0].RequiredInquiries.Add(2); break;
            case "story dialogue that does not exist": d.DialogScenes[0].Inquiries[0].DialogIndex = 21; break;
            case "scene that can never open": d.Investigations[0].RequiredInquiries[0] = 2; break;
            case "wrong difficulty": d.Difficulty = "HARD"; break;
            case "placeholder text": d.Hints[0] = "TODO write the hint"; break;
        }
        Assert.Contains(ContentCheck.Check(Rule, d), p => p.StartsWith(rule, StringComparison.Ordinal));
    }
}
