using Caseboard.Engine;

namespace Caseboard;

/// Lists the facts of the current investigation scene.
public sealed class InvestigationMenu : Component
{
    public List<ViewObject> Questions = new();
    public List<TextLabel> QuestionTexts = new();

    /// Marks a fact already read in this case, so visited and unvisited facts look apart.
    public List<ViewObject> ReadMarks = new();

    /// The fact panel closes when another scene is entered.
    public ViewObject? Panel;

    public override void OnShow()
    {
        var s = SceneMenu.instance.CurrentInvestigationScene!;
        for (int i = 0; i < s.Inquiries.Count; i++) QuestionTexts[i].Text = s.Inquiries[i].Question;
        for (int i = 0; i < Questions.Count; i++)
        {
            if (i < s.Inquiries.Count) Questions[i].Show(); else Questions[i].Hide();
        }
        RefreshMarks();
        Panel?.Hide();
    }

    public void RefreshMarks()
    {
        var s = SceneMenu.instance.CurrentInvestigationScene;
        if (s == null) return;
        for (int i = 0; i < ReadMarks.Count; i++)
            ReadMarks[i].SetShown(i < s.Inquiries.Count && SceneMenu.instance.QuestionsVisited.Contains(s.Inquiries[i].Index));
    }
}
