using Caseboard.Engine;

namespace Caseboard;

/// Shows one fact; opening it marks it as read and offers the scenes it has just opened.
public sealed class InquiryPanel : Component
{
    public TextLabel Question = null!;
    public TextLabel Answer = null!;
    public List<ViewObject> ConnectedSceneButtons = new();
    public List<TextLabel> ConnectedSceneButtonLabels = new();
    public List<ViewObject> ConnectedSceneButton_SpeechIcons = new();
    public List<ViewObject> ConnectedSceneButton_MagnifyingGlassIcons = new();
    private int index;

    /// The menu whose read marks follow the facts opened here.
    public InvestigationMenu? Menu;
    public ScrollView? Scroller;

    public void Investigate(int i)
    {
        index = i;
        UpdateDisplay();
    }

    /// Fills the next slot with a scene this fact is one of the requirements of, once all of them are met.
    private void Offer(ref int k, int n, List<int> required, string name, bool speech)
    {
        if (!Opening.IsOpen(required, SceneMenu.instance.QuestionsVisited) || !required.Contains(n)) return;
        ConnectedSceneButtons[k].Show();
        ConnectedSceneButtonLabels[k].Text = name;
        ConnectedSceneButton_SpeechIcons[k].SetShown(speech);
        ConnectedSceneButton_MagnifyingGlassIcons[k].SetShown(!speech);
        k++;
    }

    private void UpdateDisplay()
    {
        var menu = SceneMenu.instance;
        var f = menu.CurrentInvestigationScene!.Inquiries[index];
        int n = f.Index;
        Question.Text = f.Question;
        Answer.Text = f.Answer;
        menu.QuestionsVisited.Add(n);
        foreach (var b in ConnectedSceneButtons) b.Hide();
        int k = 0;
        if (menu.DialogScenes != null)
            foreach (var d in menu.DialogScenes) Offer(ref k, n, d.RequiredInquiries, d.SceneName, speech: true);
        if (menu.InvestigationScenes != null)
            foreach (var v in menu.InvestigationScenes) Offer(ref k, n, v.RequiredInquiries, v.SceneName, speech: false);
        if (k > 0) Platform.Music.Effect(InterfaceSounds.Unlock);
        Layout.UpdateAll(View.Scene);
        var list = View.GetComponentInChildren<VerticalList>();
        if (list != null)
        {
            list.Enabled = false;
            list.Enabled = true;
        }
        Scroller?.ScrollToTop();
        Menu?.RefreshMarks();
    }
}
