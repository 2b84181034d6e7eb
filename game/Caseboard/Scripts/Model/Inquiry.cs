/*
 * Plain record for an entry in a scene's list; the constructor leaves the deduction part off and
 * its texts empty, to be set through the public fields.
 */
namespace Caseboard;

/// One question with its answer, or one fact with its description.
public sealed class Inquiry
{
    /// <summary>
    /// Recorded as visited and matched against scenes' required inquiries, so it is an identifier,
    /// not a list position.
    /// </summary>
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
    /// <summary>
    /// Keeps the caller's array itself, or null, without copying.
    /// </summary>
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
