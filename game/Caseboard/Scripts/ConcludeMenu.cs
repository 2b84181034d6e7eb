/*
 * Asks a case's closing questions and checks the chosen options against its answer positions.
 * OnShow loads the selected node through SetDisplay, which fills the lists and keeps the answers
 * for SumbitAnswers. A wrong choice only reports failure; a full match saves the node as solved,
 * shows its closing panel and returns to the menu.
 */
using Caseboard.Engine;

namespace Caseboard;

/// Closes a case: the conclusion questions, each answered from a drop-down list.
public sealed class ConcludeMenu : Component
{
    public List<ViewObject> Questions = new();
    public List<TextLabel> QuestionText = new();
    public List<ChoiceBox> Dropdowns = new();
    public List<int> DropdownAnswers = new();
    public ViewObject Wrong = null!;
    public ViewObject Right = null!;

    /// The stamp that closes the file, shown for a moment above the closing story panel.
    public ViewObject? ClosedStamp;
    /// <summary>
    /// Node last loaded; reopening the same case skips SetDisplay, so the player's choices stay.
    /// The start value of -1 lets the first real node load.
    /// </summary>
    public int lastUpdate = -1;

    public override void OnShow()
    {
        int s = NodeSelection.selection;
        if (s == lastUpdate) return;
        lastUpdate = s;
        if (Catalogue.ForNode(s) is { } data) SetDisplay(data.QuestionDescriptions, data.DropDownAnswersText, data.DropDownAnswers);
    }

    private void SetDisplay(List<string> questionDescriptions, List<string> dropDownAnswersText, List<int> dropDownAnswers)
    {
        for (int i = 0; i < Questions.Count; i++)
        {
            if (i < questionDescriptions.Count) Questions[i].Show(); else Questions[i].Hide();
        }
        for (int i = 0; i < questionDescriptions.Count; i++) QuestionText[i].Text = questionDescriptions[i];
        for (int i = 0; i < dropDownAnswersText.Count; i++)
        {
            // The text is cut at each comma without trimming, so an option may hold no comma, and
            // its position is its answer number.
            Dropdowns[i].ClearOptions();
            Dropdowns[i].AddOptions(new List<string>(dropDownAnswersText[i].Split(',')));
        }
        foreach (var d in Dropdowns)
        {
            d.Value = 0;
            d.RefreshShownValue();
        }
        DropdownAnswers = dropDownAnswers;
    }

    public void SumbitAnswers()
    {
        for (int i = 0; i < DropdownAnswers.Count; i++)
        {
            if (Dropdowns[i].Value != DropdownAnswers[i])
            {
                Platform.Music.Effect(InterfaceSounds.Wrong);
                Wrong.Show();
                View.Hide();
                return;
            }
        }
        // Read once, before the deselection below, since the save key, closing panel and review
        // check all need it.
        int s = NodeSelection.selection;
        var prefs = Platform.Prefs;
        prefs.SetInt(SaveKeys.Node(s), 1);
        MainMenu.instance.Menu.Show();
        MainMenu.instance.CaseScreens.Hide();
        Platform.Music.Effect(InterfaceSounds.Right);
        Right.Show();
        ClosedStamp?.Show();
        NodeSelection.instance.Recalibrate();
        Music.instance.SetMusic_MainTheme();
        var closing = Catalogue.Row(s)?.Closing;
        if (closing != null) Dialogue.instance.Named(closing)?.Show();
        if (s == 3 && prefs.GetInt(SaveKeys.Review) == 0)
        {
            AppReview.instance.window.Show();
            prefs.SetInt(SaveKeys.Review, 1);
        }
        NodeSelection.instance.SelectNode(-1);
        // Flushing last covers both the solved flag and the review flag.
        prefs.Flush();
    }
}
