/*
 * Checks the map of nodes: which glows light up for a given set of solved nodes, what the cards
 * say, and how a selection shows. The tests start a game, change the stored progress or the
 * selection, and look at the views that NodeSelection holds. Progress written straight to the
 * store needs a call to Recalibrate before the map can be compared.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

[Collection(GameCollection.Name)]
public class MapTests
{
    /// <summary>
    /// A solved node lights the one after it and not itself: [4] shows 0 and 5 while 4 stays dark.
    /// Node 0 glows in each row. Solving 6 lights 7 to 11 together; 11 alone does not open 12, but
    /// all of 7 to 11 do, in whatever order, and they bring up the line.
    /// </summary>
    public static TheoryData<int[], int[], bool> Cases => new()
    {
        // solved nodes in the store, glows shown afterwards, special line shown
        { [], [0], false },
        { [0], [0, 1], false },
        { [6], [0, 7, 8, 9, 10, 11], false },
        { [11], [0], false },
        { [9, 7, 11, 8, 10], [0, 8, 9, 10, 11, 12], true },
        { [7, 8, 9, 10, 11, 12], [0, 8, 9, 10, 11, 12, 13], true },
        { [4], [0, 5], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_board_lights_open_nodes_marks_solved_ones_and_joins_the_branch(int[] solved, int[] glows, bool line)
    {
        using var game = new Game();
        foreach (var n in solved) game.Prefs.SetInt(SaveKeys.Node(n), 1);
        NodeSelection.instance.Recalibrate();
        var map = NodeSelection.instance;
        // Covers nodes 0 to 32. The indices come out in ascending order, which is why the solved
        // list is sorted before its own comparison below.
        Assert.Equal(glows, Enumerable.Range(0, 33).Where(i => map.Glows[i].View.IsShown).ToArray());
        Assert.Equal(solved.OrderBy(x => x).ToArray(), Enumerable.Range(0, 33).Where(i => map.Completed[i].IsShown).ToArray());
        // The tint is checked on hidden glows as well, such as that of node 4 when just 4 is
        // solved.
        foreach (var n in solved) Assert.Equal(NodeSelection.SolvedTint, map.Glows[n].Color);
        Assert.Equal(line, map.SpecialCompleteLine.IsShown);
    }

    [Fact]
    public void Every_card_names_its_node_and_a_case_card_gives_the_difficulty_of_that_case()
    {
        using var game = new Game();
        var map = NodeSelection.instance;
        for (int n = 0; n < Catalogue.NodeCount; n++)
        {
            var card = map.Labels[n];
            Assert.Equal(Catalogue.Nodes[n].Title, card.Find("Title")!.GetComponent<TextLabel>()!.Text);
            var detail = card.Find("Detail")!.GetComponent<TextLabel>()!.Text;
            var data = Catalogue.ForNode(n);
            // A node without case data is a story chapter and shows a fixed line in place of a
            // difficulty.
            Assert.Equal(data == null ? "A chapter of the story" : "Difficulty: " + data.Difficulty, detail);
        }
    }

    [Fact]
    public void Selecting_shows_the_label_and_begin_button_and_a_hidden_glow_cannot_be_tapped()
    {
        using var game = new Game();
        // The selection is 0 before anything is tapped, so it does not tell whether a node was
        // chosen; the hidden begin button does.
        Assert.Equal(0, NodeSelection.selection);
        Assert.False(game.View("BeginInvestigationButton").IsShown);
        game.Press("Glow0");
        Assert.True(game.View("Label0").IsShown);
        Assert.True(game.View("BeginInvestigationButton").IsShown);
        // Node 0 is not solved, so the glow of node 1 is hidden and pressing it must throw.
        Assert.Throws<InvalidOperationException>(() => game.Press("Glow1"));
        // Called directly, SelectNode takes a node whose glow is hidden. Passing -1 further down
        // clears the selection's label and button.
        NodeSelection.instance.SelectNode(5);
        Assert.Equal(5, NodeSelection.selection);
        Assert.True(game.View("Label5").IsShown);
        Assert.False(game.View("Label0").IsShown);
        NodeSelection.instance.SelectNode(-1);
        Assert.False(game.View("BeginInvestigationButton").IsShown);
        Assert.DoesNotContain(NodeSelection.instance.Labels, l => l.IsShown);
    }
}
