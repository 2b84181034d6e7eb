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
