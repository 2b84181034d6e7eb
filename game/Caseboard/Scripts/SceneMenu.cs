/*
 * Lists the scenes of the running case and leads into them. OnShow names the buttons and hides
 * those whose required inquiries are not yet in QuestionsVisited, the list QuestionMenu adds to as
 * questions are asked. EnterScene and EnterInvestigation set the current scene first, then hide
 * this view and open the matching menu. Button and label lists run parallel to the scene lists and
 * need at least as many entries.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The hub of a running case: a button for every open scene, and the visited list.
public sealed class SceneMenu : Component
{
    public static SceneMenu instance = null!;
    public List<DialogScene>? DialogScenes;
    public List<InvestigationScene>? InvestigationScenes;
    public List<string>? Clues;
    public TextLabel InvestigationSceneName = null!;
    public TextLabel SceneName = null!;
    public List<ViewObject> SceneDialogButtons = new();
    public List<ViewObject> OpenedDialogButtons = new();
    public List<ViewObject> SceneInvestigationButtons = new();
    public List<ViewObject> OpenedInvestigationButtons = new();
    public List<TextLabel> InvestigationSceneNames = new();
    public List<TextLabel> SceneNames = new();
    public List<int> QuestionsVisited = new();
    public ViewObject DialogMenu = null!;
    public ViewObject InvestigationMenu = null!;
    public QuestionMenu QuestionMenuScript = null!;
    public DialogScene? CurrentDialogScene;
    public InvestigationScene? CurrentInvestigationScene;
    public ViewObject SelectFirstScene = null!;
    public ViewObject ConcludeButton = null!;

    public override void Awake() => instance = this;

    public override void OnShow()
    {
        // Without a loaded case there is nothing to list, so the showing leaves the buttons and
        // the tutorial marks as they were.
        if (DialogScenes == null || SceneNames == null || SceneDialogButtons == null || QuestionsVisited == null
            || InvestigationScenes == null || InvestigationSceneNames == null || SceneInvestigationButtons == null)
            return;
        var prefs = Platform.Prefs;
        if (prefs.GetInt(SaveKeys.Tutorial) <= 0)
        {
            SelectFirstScene.Show();
            prefs.SetInt(SaveKeys.Tutorial, 1);
        }
        for (int i = 0; i < DialogScenes.Count; i++) SceneNames[i].Text = DialogScenes[i].SceneName;
        // Buttons beyond the case's scene count are hidden: with 3 scenes, those from position 3
        // on go.
        for (int i = 0; i < SceneDialogButtons.Count; i++)
        {
            if (i < DialogScenes.Count) SceneDialogButtons[i].Show(); else SceneDialogButtons[i].Hide();
        }
        // Runs after the pass above, which shows locked scenes too. One missing requirement is
        // enough to hide a button, and a scene with no requirements stays open.
        for (int i = 0; i < DialogScenes.Count; i++)
            foreach (var r in DialogScenes[i].RequiredInquiries)
                if (!QuestionsVisited.Contains(r)) SceneDialogButtons[i].Hide();
        for (int i = 0; i < InvestigationScenes.Count; i++) InvestigationSceneNames[i].Text = InvestigationScenes[i].SceneName;
        for (int i = 0; i < SceneInvestigationButtons.Count; i++)
        {
            if (i < InvestigationScenes.Count) SceneInvestigationButtons[i].Show(); else SceneInvestigationButtons[i].Hide();
        }
        for (int i = 0; i < InvestigationScenes.Count; i++)
            foreach (var r in InvestigationScenes[i].RequiredInquiries)
                if (!QuestionsVisited.Contains(r)) SceneInvestigationButtons[i].Hide();
        // Checked after the passes above, since it relies on their result: the conclude hint waits
        // until the first two dialog scenes are both open, and the stored mark keeps it from
        // coming back.
        if (prefs.GetInt(SaveKeys.Tutorial2) <= 0 && SceneDialogButtons[0].IsShown && SceneDialogButtons[1].IsShown)
        {
            ConcludeButton.Show();
            prefs.SetInt(SaveKeys.Tutorial2, 1);
        }
    }

    public void EnterScene(int index)
    {
        OpenedDialogButtons[index].Show();
        CurrentDialogScene = DialogScenes![index];
        // QuestionMenu works with inquiry numbers, which need not match positions, so they are
        // gathered here in scene order. They must be in place before DialogMenu is shown, as
        // QuestionMenu.OnShow reads them.
        var indices = new List<int>();
        foreach (var q in CurrentDialogScene.Inquiries) indices.Add(q.Index);
        QuestionMenuScript.QuestionIndices = indices;
        SceneName.Text = CurrentDialogScene.SceneName;
        View.Hide();
        InvestigationMenu.Hide();
        // Hidden before it is shown, so the menu gets a fresh showing for the new scene even if it
        // was still open.
        DialogMenu.Hide();
        DialogMenu.Show();
    }

    public void EnterInvestigation(int index)
    {
        OpenedInvestigationButtons[index].Show();
        // Set before the menu opens, so whatever runs on its showing finds the new scene and not
        // the last one.
        CurrentInvestigationScene = InvestigationScenes![index];
        InvestigationSceneName.Text = CurrentInvestigationScene.SceneName;
        View.Hide();
        DialogMenu.Hide();
        InvestigationMenu.Hide();
        InvestigationMenu.Show();
    }
}
