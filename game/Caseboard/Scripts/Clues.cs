/*
 * Shows the current case's hints and reveals them one at a time in exchange for a watched ad.
 * OnShow redraws the panel from the saved flags, while Update polls the ad flag and calls
 * UnlockClue. UnlockClue shows and saves the next slot, then redraws.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The hint panel: the hints revealed so far for the current case, and the button for the next one.
public sealed class Clues : Component
{
    public static Clues instance = null!;
    public List<ViewObject> ClueObjects = new();
    public List<TextLabel> ClueStrings = new();
    public ViewObject ClueButton = null!;

    public override void Awake() => instance = this;

    public override void OnShow()
    {
        AdsManager.instance.UpdateButton();
        UpdateDisplay();
    }

    public override void Update()
    {
        // The flag is polled on each update and cleared after the unlock, so one watched video
        // gives one hint.
        if (AdsManager.watchedVideo != 1) return;
        AdsManager.instance.AdPopupWindow.Hide();
        AdsManager.instance.LoadingWheel.Hide();
        UnlockClue();
        AdsManager.watchedVideo = 0;
    }

    private List<string> Hints => MainMenu.instance.Scenes.Clues ?? new List<string>();

    private void UpdateDisplay()
    {
        var hints = Hints;
        int h = hints.Count;
        int node = NodeSelection.selection;
        for (int i = 0; i < h; i++) ClueStrings[i].Text = hints[i];
        ClueButton.Show();
        for (int i = 0; i < ClueObjects.Count; i++)
        {
            if (Platform.Prefs.GetInt(SaveKeys.Clue(node, i)) > 0) ClueObjects[i].Show(); else ClueObjects[i].Hide();
        }
        for (int i = h; i < ClueObjects.Count; i++) ClueObjects[i].Hide();
        // With eight hints the button goes once slot 7 is shown, as nothing is left to reveal.
        for (int i = 0; i < ClueObjects.Count; i++)
            if (ClueObjects[i].IsShown && i == h - 1) ClueButton.Hide();
    }

    public void UnlockClue()
    {
        // IsShown stands in for the saved flags here, so UpdateDisplay must already have run for
        // the selected case.
        int slot = -1;
        for (int i = 0; i < ClueObjects.Count; i++)
            if (!ClueObjects[i].IsShown) { slot = i; break; }
        if (slot < 0)
        {
            UpdateDisplay();
            return;
        }
        ClueObjects[slot].Show();
        Platform.Prefs.SetInt(SaveKeys.Clue(NodeSelection.selection, slot), 1);
        Platform.Music.Effect(InterfaceSounds.Hint);
        UpdateDisplay();
    }
}
