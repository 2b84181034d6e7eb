using System.Globalization;
using Caseboard.Engine;

namespace Caseboard;

/// Thirty pages of the player's own notes, shared by every case and kept in the store.
public sealed class Notebook : Component
{
    public const int Pages = 30;
    public TextLabel PageNumber = null!;
    public TextField PageText = null!;

    public override void OnShow() => UpdatePages();

    public void UpdatePages()
    {
        int p = Platform.Prefs.GetInt(SaveKeys.NoteBookIndex);
        PageText.Text = Platform.Prefs.GetString(SaveKeys.NoteBook(p));
        PageNumber.Text = "Page " + (p + 1).ToString(CultureInfo.InvariantCulture);
        // Open to write: on opening and after every page turn the keys go to the page.
        PageText.Focus();
    }

    public void NextPage()
    {
        int q = Platform.Prefs.GetInt(SaveKeys.NoteBookIndex) + 1;
        if (q >= Pages) q = 0;
        Platform.Prefs.SetInt(SaveKeys.NoteBookIndex, q);
        UpdatePages();
    }

    public void PreviousPage()
    {
        int q = Platform.Prefs.GetInt(SaveKeys.NoteBookIndex) - 1;
        if (q < 0) q = Pages - 1;
        Platform.Prefs.SetInt(SaveKeys.NoteBookIndex, q);
        UpdatePages();
    }

    public void WriteInNotebook()
    {
        int p = Platform.Prefs.GetInt(SaveKeys.NoteBookIndex);
        Platform.Prefs.SetString(SaveKeys.NoteBook(p), PageText.Text);
    }
}
