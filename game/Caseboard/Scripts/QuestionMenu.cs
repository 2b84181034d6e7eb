/*
 * Runs the question list of SceneMenu.CurrentDialogScene, which SceneMenu.EnterScene sets together
 * with QuestionIndices. OnShow rebuilds the rows from the visited list, and ClickQuestion plays
 * the dialogue, records the visit, schedules the next question and checks whether a scene has
 * opened. Rows, labels and inquiries share one position, while visits and requirements are kept by
 * inquiry number.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The screen of a dialog scene: its questions one after another, each answer read in turn.
public sealed class QuestionMenu : Component
{
    public SceneMenu Scene = null!;
    public List<int> QuestionIndices = new();
    public List<ViewObject> Questions = new();
    public List<TextLabel> QuestionText = new();
    public List<ViewObject> Opened = new();
    public List<TextLabel> AnswerText = new();
    public List<ViewObject> Deduction = new();
    public ViewObject NewSceneUnlocked = null!;
    public ViewObject TutorialPopup = null!;
    public ViewObject TutorialPopup2 = null!;
    public int clickedButton;

    /// Scrolls back to the first question when a scene is entered.
    public ScrollView? Scroller;

    public override void OnShow()
    {
        var prefs = Platform.Prefs;
        if (prefs.GetInt(SaveKeys.TutorialPopup2) <= 0)
        {
            TutorialPopup2.Show();
            prefs.SetInt(SaveKeys.TutorialPopup2, 1);
        }
        // The rows are reused by different scenes, so what the last one left showing is cleared
        // first.
        for (int i = 0; i < Questions.Count; i++)
        {
            Questions[i].Hide();
            Opened[i].Hide();
        }
        var inquiries = Scene.CurrentDialogScene!.Inquiries;
        for (int i = 0; i < QuestionIndices.Count; i++)
        {
            if (Scene.QuestionsVisited.Contains(QuestionIndices[i]))
            {
                Questions[i].Show();
                Opened[i].Show();
                // A visited question also uncovers the one after it, so a player coming back finds
                // the list as far along as before.
                if (i < QuestionIndices.Count - 1) Questions[i + 1].Show();
            }
            AnswerText[i].Text = inquiries[i].Answer;
            QuestionText[i].Text = inquiries[i].Question;
        }
        // The first question has no predecessor to uncover it, so it is shown here even when
        // nothing has been visited.
        Questions[0].Show();
        Scroller?.ScrollToTop();
    }

    public void ClickQuestion(int buttonIndex)
    {
        if (!IsQuestion(buttonIndex)) return;
        var q = Scene.CurrentDialogScene!.Inquiries[buttonIndex];
        Dialogue.instance.ShowDialogue(q.DialogIndex);
        clickedButton = buttonIndex;
        // Recorded before the unlock checks below, because Opening.IsOpen reads this list and must
        // find the question just asked.
        Scene.QuestionsVisited.Add(QuestionIndices[buttonIndex]);
        Opened[buttonIndex].Show();
        AnswerText[buttonIndex].Text = q.Answer;
        if (buttonIndex < Scene.CurrentDialogScene.Inquiries.Count - 1)
        {
            // The wait grows with the answer's length: 100 characters give 100 * 0.012 + 0.4 = 1.6
            // seconds.
            float delay = AnswerText[buttonIndex].Text.Length * 0.012f + 0.4f;
            Invoke(OpenNextButton, delay);
        }
        int n = QuestionIndices[buttonIndex];
        if (Scene.DialogScenes != null)
            foreach (var s in Scene.DialogScenes) CheckUnlock(s.RequiredInquiries, n);
        if (Scene.InvestigationScenes != null)
            foreach (var s in Scene.InvestigationScenes) CheckUnlock(s.RequiredInquiries, n);
    }

    private void CheckUnlock(List<int> required, int n)
    {
        // A scene without requirements was open from the start, so it is not news.
        if (required.Count == 0) return;
        // The question just asked must be one of the requirements, or scenes opened earlier would
        // be announced again. With 3 and 5 required, asking 5 after 3 gives the notice, and asking
        // 8 later does not.
        if (!Opening.IsOpen(required, Scene.QuestionsVisited) || !required.Contains(n)) return;
        var prefs = Platform.Prefs;
        if (prefs.GetInt(SaveKeys.TutorialPopup) <= 0)
        {
            TutorialPopup.Show();
            prefs.SetInt(SaveKeys.TutorialPopup, 1);
        }
        // One question can open several scenes; the sound is skipped once the notice is up.
        if (!NewSceneUnlocked.IsShown) Platform.Music.Effect(InterfaceSounds.Unlock);
        NewSceneUnlocked.Show();
    }

    // A reveal still pending from another scene may point past this scene's questions.
    public void OpenNextButton()
    {
        if (IsQuestion(clickedButton + 1)) Questions[clickedButton + 1].Show();
    }

    /// <summary>
    /// The position must fit both the number list and the current scene's inquiries; with no
    /// current scene it is false.
    /// </summary>
    private bool IsQuestion(int position) =>
        position >= 0 && position < QuestionIndices.Count && Scene.CurrentDialogScene is { } s && position < s.Inquiries.Count;
}
