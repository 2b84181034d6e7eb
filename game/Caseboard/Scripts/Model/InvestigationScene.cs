/*
 * Holds a scene's name, index and required inquiry numbers, copied from the given array, with an
 * empty inquiry list that SceneWriting.Fact fills.
 */
namespace Caseboard;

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
