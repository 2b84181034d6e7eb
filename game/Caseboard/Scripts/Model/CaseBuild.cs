namespace Caseboard;

/// Builds one case's scenes in index order and appends them to its lists when all exist,
/// so a reader never sees a scene whose inquiries are missing. A case builds once per process.
public sealed class CaseBuild
{
    private static readonly HashSet<CaseData> built = new(ReferenceEqualityComparer.Instance);
    private readonly CaseData data;
    private readonly List<DialogScene> dialogs = new();
    private readonly List<InvestigationScene> investigations = new();

    private CaseBuild(CaseData data) => this.data = data;

    /// The builder for the case, or null when its scenes were built already.
    public static CaseBuild? Begin(CaseData data)
    {
        lock (built)
            return built.Add(data) ? new CaseBuild(data) : null;
    }

    /// A dialog scene; the numbers are the inquiries that must be visited before it opens.
    public DialogScene Dialog(int index, string name, params int[] requires)
    {
        var s = new DialogScene(index, name, requires);
        dialogs.Add(s);
        return s;
    }

    /// An investigation scene; the numbers are the inquiries that must be visited before it opens.
    public InvestigationScene Investigation(int index, string name, params int[] requires)
    {
        var s = new InvestigationScene(index, name, requires);
        investigations.Add(s);
        return s;
    }

    /// Appends the scenes in rising index order, or the investigations in falling order.
    public void Finish(bool investigationsInFallingOrder = false)
    {
        dialogs.Sort((a, b) => a.index.CompareTo(b.index));
        investigations.Sort((a, b) => investigationsInFallingOrder ? b.index.CompareTo(a.index) : a.index.CompareTo(b.index));
        data.DialogScenes.AddRange(dialogs);
        data.Investigations.AddRange(investigations);
    }
}
