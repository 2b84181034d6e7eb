namespace Caseboard;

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
