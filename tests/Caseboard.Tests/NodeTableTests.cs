/*
 * Checks that the node table, the case classes and the panel slots of the dialogue holder agree
 * with each other. One test launches every node in a single running game and compares music,
 * opening panel and case data with its row. The others compare tables by reflection or by looping
 * over their entries, so a renamed field or a misplaced row shows up here.
 */
using System.Reflection;
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// The typed node table and the dialogue holder's panel slots: each row does what its node must.
[Collection(GameCollection.Name)]
public class NodeTableTests
{
    // The theme each launch leaves playing, by the music director's list of nodes per theme.
    private static readonly (string Theme, int[] Nodes)[] Themes =
    [
        ("MexicanDrugCartel", [3, 4]),
        ("MexicanDrugCartel_Intense", [5]),
        ("Unsettling", [6, 7, 8, 9, 10, 11, 12, 16, 17, 18, 19, 20, 30]),
        ("Demons", [0, 13, 15, 24, 26, 28, 32]),
        ("ElYoro", [14, 21, 22]),
        ("Mastermind", [25, 29]),
        ("Volkov", [27]),
        ("DrumsOfWar", [31]),
        ("MissingPerson", [1, 2, 23]),
    ];

    [Fact]
    public void Every_node_launch_leaves_its_own_theme_playing_and_shows_its_opening_panel()
    {
        // Sorted together, the lists must give each node number exactly once, so a node missing
        // from Themes or listed twice fails before anything is launched.
        Assert.Equal(Enumerable.Range(0, Catalogue.NodeCount), Themes.SelectMany(t => t.Nodes).Order());
        using var game = new Game();
        // Opens the way up to the last node, since the launches follow the themes and not the node
        // order.
        game.Unlock(Catalogue.NodeCount - 1);
        foreach (var (theme, nodes) in Themes)
            foreach (int node in nodes)
            {
                var row = Catalogue.Nodes[node];
                game.Launch(node);
                Assert.True(theme == game.Host.Music.Playing, $"node {node} plays {game.Host.Music.Playing}, expected {theme}");
                // A row may have no opening panel, and then there is nothing to look for.
                if (row.Opening != null) Assert.True(Dialogue.instance.Named(row.Opening)!.IsShown, $"node {node} did not show {row.Opening}");
                game.CloseStoryPanels();
                if (row.Kind == NodeKind.Case)
                {
                    // The menu must hold the very objects of this case's record, not equal copies
                    // or those left by the case before.
                    Assert.Same(row.Case!.Data.DialogScenes, SceneMenu.instance.DialogScenes);
                    Assert.Same(row.Case.Data.Hints, SceneMenu.instance.Clues);
                    Assert.Equal(row.Case.Data.Difficulty, MainMenu.instance.LevelDifficulty.Text);
                    // A case is opened, its tips closed and the case left again before the next
                    // node is launched.
                    game.Press("OpenCaseFile");
                    game.CloseTips();
                    game.Press("LeaveCase");
                }
            }
    }

    [Fact]
    public void The_rows_are_in_node_order_and_each_case_row_carries_the_class_of_its_node()
    {
        // Position and node number must match, because other code looks rows up as
        // Catalogue.Nodes[node].
        Assert.Equal(Enumerable.Range(0, Catalogue.NodeCount), Catalogue.Nodes.Select(r => r.Node));
        Assert.Equal(25, Catalogue.Cases.Count);
        foreach (var row in Catalogue.Nodes)
        {
            // Holds in both directions: a case row has an entry, and any other row has none.
            Assert.Equal(row.Kind == NodeKind.Case, row.Case != null);
            if (row.Case == null) continue;
            Assert.Equal(row.Node, row.Case.Node);
            // The entry's record is the one its class holds, not another case's.
            var own = Type.GetType("Caseboard." + row.Case.ClassName + ", Caseboard")!.GetField("Data")!.GetValue(null);
            // The class is looked up by the name in the entry, and its static Data field must be
            // the same object as the entry's record.
            Assert.Same(own, row.Case.Data);
        }
    }

    [Fact]
    public void Each_panel_name_fills_its_own_field_of_the_dialogue_holder_and_every_field_has_a_name()
    {
        var fields = typeof(Dialogue).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(ViewObject)).ToList();
        // The order has to match too, not just the set of names.
        Assert.Equal(fields.Select(f => f.Name), Dialogue.FieldNames);
        var scene = new Scene("test");
        var holder = scene.Root.AddChild("Holder").AddComponent<Dialogue>();
        foreach (var field in fields)
        {
            var panel = scene.Root.AddChild(field.Name);
            holder.SetNamed(field.Name, panel);
            // Reading the field by reflection proves that SetNamed filled the right one. Named
            // alone could not show this if both used the same wrong field.
            Assert.Same(panel, field.GetValue(holder));
            Assert.Same(panel, holder.Named(field.Name));
        }
        // An unknown name gives null when read but throws when set.
        Assert.Null(holder.Named("Nowhere_Start"));
        Assert.Throws<ArgumentException>(() => holder.SetNamed("Nowhere_Start", holder.View));
    }

    [Fact]
    public void Numbered_panels_are_named_by_their_entry_and_named_panels_by_a_field()
    {
        foreach (var panel in StoryPanels.All)
        {
            // A negative entry marks a panel that is known by a field name. Entry 3, in contrast,
            // must be named "Dialog3".
            if (panel.Entry >= 0)
            {
                Assert.InRange(panel.Entry, 0, Dialogue.EntryCount - 1);
                Assert.Equal("Dialog" + panel.Entry, panel.Name);
            }
            else Assert.True(Dialogue.IsField(panel.Name), panel.Name + " is no field of the dialogue holder");
        }
    }
}
