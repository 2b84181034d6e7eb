namespace Caseboard;

/// Everything one case needs. Filled once by its case class, read-only afterwards.
public sealed class CaseData
{
    public List<DialogScene> DialogScenes = null!;
    public List<InvestigationScene> Investigations = null!;
    public List<string> Hints = null!;
    public List<string> QuestionDescriptions = null!;
    public List<string> DropDownAnswersText = null!;
    public List<int> DropDownAnswers = null!;
    public string Difficulty = "";
    public string DidivivuIntroText = "";
}
