/*
 * Builds the key strings under which progress is stored, with numbers in the invariant culture so
 * a key is the same in every locale. Changing a string here cuts the game off from values saved
 * under the old one.
 */
namespace Caseboard;

/// Every key of saved progress is built here and nowhere else.
public static class SaveKeys
{
    public static string Node(int node) => "Node" + node.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>
    /// The word between the numbers keeps pairs apart: node 1, hint 12 gives "1Clue12", while node
    /// 11, hint 2 gives "11Clue2".
    /// </summary>
    public static string Clue(int node, int hint) => node.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Clue" + hint.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public const string NoteBookIndex = "NoteBookIndex";
    public static string NoteBook(int page) => "NoteBook" + page.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public const string Tutorial = "Tutorial";
    public const string Tutorial2 = "Tutorial2";
    public const string TutorialPopup = "TutorialPopup";
    public const string TutorialPopup2 = "TutorialPopup2";
    public const string Review = "Review";
}
