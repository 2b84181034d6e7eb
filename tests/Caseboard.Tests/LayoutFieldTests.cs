/*
 * Walks the components of the first scene and of the board by reflection and reports every field
 * declared non-null that the layout left empty. RequiredFields picks the fields from their
 * nullable annotations, and Unfilled reads each one and words the complaint. Marking a field
 * nullable therefore takes it out of the check, and a new non-null field joins it without any
 * change here.
 */
using System.Collections;
using System.Reflection;
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// The layout fills every field a component declares as always there, on every component of both scenes.
[Collection(GameCollection.Name)]
public class LayoutFieldTests
{
    /// Each public field of a component whose declared type says it is never absent, with the element rule for lists.
    private static IEnumerable<(Component Owner, FieldInfo Field, bool ElementsRequired)> RequiredFields(Scene scene)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var c in scene.Components)
        {
            // Keeps to component types from MainMenu's assembly, which leaves out those defined in
            // the engine or in the tests.
            if (c.GetType().Assembly != typeof(MainMenu).Assembly) continue;
            foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Value types cannot be null, and strings are left out of the check.
                if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                var info = nullability.Create(f);
                if (info.ReadState != NullabilityState.NotNull) continue;
                // Entries are checked just in generic lists of views or components.
                // List<ViewObject> demands filled entries, List<ViewObject?> and List<string> need
                // merely exist, and so does an array, whose type is not generic.
                bool layoutList = f.FieldType.IsGenericType && typeof(IList).IsAssignableFrom(f.FieldType)
                    && IsLayoutElement(f.FieldType.GetGenericArguments()[0]);
                bool elementsRequired = layoutList && info.GenericTypeArguments[0].ReadState == NullabilityState.NotNull;
                yield return (c, f, elementsRequired);
            }
        }
    }

    private static bool IsLayoutElement(Type t) => t == typeof(ViewObject) || typeof(Component).IsAssignableFrom(t);

    /// <summary>
    /// Returns an empty string when the field is filled, and otherwise a message with type, field
    /// and view path. A list whose entries are required must also have at least one.
    /// </summary>
    private static string Unfilled(Component owner, FieldInfo field, bool elementsRequired)
    {
        string name = owner.GetType().Name + "." + field.Name + " on " + owner.View.Path;
        var value = field.GetValue(owner);
        if (value == null) return name + " is empty";
        if (elementsRequired && value is IList list)
        {
            if (list.Count == 0) return name + " has no entries";
            for (int i = 0; i < list.Count; i++)
                if (list[i] == null) return name + " has no entry at " + i;
        }
        return "";
    }

    [Fact]
    public void Every_field_the_layout_fills_is_filled_on_every_component()
    {
        using var game = new Game(toBoard: false);
        // RequiredFields runs lazily, so ToList is needed to collect the first scene's components
        // before the host moves on to the board.
        var table = RequiredFields(game.Host.Scene).ToList();
        game.Host.RunUntil(() => game.Host.Scene.Find<MainMenu>() != null, 5);
        table.AddRange(RequiredFields(game.Host.Scene));

        // The table reaches the fields this test was written for.
        string[] known = ["MainMenu.KD3Icon", "QuestionMenu.Questions", "StoryPanelView.NextLabel", "AdsManager.LoadingWheel", "Music.Volkov"];
        // Guards against a check that passes because it found nothing: if the filters above grew
        // too strict, these fields would go missing first.
        Assert.All(known, k => Assert.Contains(table, r => r.Owner.GetType().Name + "." + r.Field.Name == k));

        // The values are read here, after both scenes have been collected.
        var unfilled = table.Select(r => Unfilled(r.Owner, r.Field, r.ElementsRequired)).Where(s => s.Length > 0).ToList();
        Assert.Empty(unfilled);
    }

    [Fact]
    public void The_third_games_icon_is_the_board_button_that_opens_its_store_page()
    {
        using var game = new Game();
        Assert.Same(game.View("KD3Icon"), MainMenu.instance.KD3Icon);
    }
}
