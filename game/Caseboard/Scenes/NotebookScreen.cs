/*
 * Builds the notebook overlay: one paper page with a text field, a page number and buttons to turn
 * and close it. A single TextField serves all the pages, so the Notebook component, which receives
 * the field and the number label, decides what they show. Edits go to it through WriteInNotebook
 * and page turns through PreviousPage and NextPage. Closing just hides the view and does no saving
 * step here.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The notebook of thirty pages.
public static partial class MainScene
{
    private static void BuildNotebook(ViewObject root, Screens s, Overlays o)
    {
        var view = Ui.Overlay(root, "Notebook");
        var nb = view.AddComponent<Notebook>();
        o.Notebook = view;
        var book = Ui.Box(view, "Book", Placement.Centered(0.5f, 0.5f, 900, 660), Palette.Paper, "paper");
        Ui.Box(book, "Binding", Placement.Box(0, 0, 22, 660), Rgba.Hex(0x3A2A1E));
        Ui.Text(book, "Tag", Placement.Box(48, 22, 300, 20), "NOTEBOOK", FontFace.Document, 16, Palette.PaperMuted);
        nb.PageNumber = Ui.Text(book, "PageNumber", Placement.Box(900 - 48 - 200, 20, 200, 26), "Page 1", FontFace.Document, 18, Palette.PaperInk, TextAlign.TopRight);
        var fieldView = Ui.Box(book, "PageText", Placement.Box(48, 54, 804, 520), Rgba.Hex(0xFFFFFF, 0.35f), corner: 8);
        var field = fieldView.AddComponent<TextField>();
        field.Placeholder = "Write down what you think. Names, times, what doesn't fit.";
        field.OnEdit = () => nb.WriteInNotebook();
        field.Color = Palette.PaperInk;
        field.SelectionColor = Palette.SelectionInk;
        field.SelectedTextColor = Palette.Paper;
        nb.PageText = field;
        // The page sound plays on every press, before the notebook is asked to turn, so it does
        // not depend on whether the page changes.
        Ui.Button(book, "PreviousPage", Placement.Box(48, 660 - 24 - 48, 150, 48), "< Previous", () => { Platform.Music.Effect(InterfaceSounds.Page); nb.PreviousPage(); }, ButtonStyle.Paper, 18);
        Ui.Button(book, "NextPage", Placement.Box(212, 660 - 24 - 48, 150, 48), "Next >", () => { Platform.Music.Effect(InterfaceSounds.Page); nb.NextPage(); }, ButtonStyle.Paper, 18);
        Ui.Button(book, "CloseNotebook", Placement.Box(900 - 48 - 150, 660 - 24 - 48, 150, 48), "Close", () => view.Hide(), ButtonStyle.Primary, 18);
        view.CloseWith(() => view.Hide());
        s.NotebookButton.GetComponent<Engine.Button>()!.OnPress = () => view.Show();
    }
}
