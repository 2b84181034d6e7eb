namespace Caseboard;

/// One question with its answer, or one fact with its description.
public sealed class Inquiry
{
    public int Index;
    public string Question;
    public string Answer;
    public int DialogIndex;
    public bool Deduction;
    public string DeductionQuestion;
    public string DeductionAnswer;
    public string DeductionHint;
#pragma warning disable CS0169, CS0414 // kept for the record's shape; nothing reads them
    private int v1;
    private string? v2;
    private string? v3;
#pragma warning restore CS0169, CS0414
    private int[]? reqs;

    public Inquiry(int i, string q, string a, int dialog, int[]? requirements)
    {
        Index = i;
        Question = q;
        Answer = a;
        DialogIndex = dialog;
        reqs = requirements;
        Deduction = false;
        DeductionQuestion = "";
        DeductionAnswer = "";
        DeductionHint = "";
        v1 = 0;
    }

    internal int[]? Requirements => reqs;
}

/// A scene in which the detective questions a person.
public sealed class DialogScene
{
    public string SceneName;
    public int index;
    public List<int> RequiredInquiries;
    public List<Inquiry> Inquiries;

    public DialogScene(int i, string n, int[] reqs)
    {
        ArgumentNullException.ThrowIfNull(reqs);
        index = i;
        SceneName = n;
        RequiredInquiries = new List<int>(reqs);
        Inquiries = new List<Inquiry>();
    }
}

/// A scene in which the detective examines facts.
public sealed class InvestigationScene
{
    public string SceneName;
    public int index;
    public List<int> RequiredInquiries;
    public List<Inquiry> Inquiries;

    public InvestigationScene(int i, string n, int[] reqs)
    {
        ArgumentNullException.ThrowIfNull(reqs);
        index = i;
        SceneName = n;
        RequiredInquiries = new List<int>(reqs);
        Inquiries = new List<Inquiry>();
    }
}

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

/// The opening rule: a scene is open once every required inquiry has been visited.
public static class Opening
{
    public static bool IsOpen(List<int> required, List<int> visited)
    {
        for (int i = 0; i < required.Count; i++)
            if (!visited.Contains(required[i])) return false;
        return true;
    }
}
