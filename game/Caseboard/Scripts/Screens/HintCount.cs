/*
 * Counts the shown slots each frame, looking no further than the number of clues, and rewrites the
 * label when either number changes.
 */
using Caseboard.Engine;

namespace Caseboard;

/// "2 of 5 revealed" on the hint panel.
public sealed class HintCount : Component
{
    public TextLabel Label = null!;
    public List<ViewObject> Slots = new();
    /// <summary>
    /// No count is -1, so the first Update writes the label.
    /// </summary>
    private int shown = -1, total = -1;

    public override void Update()
    {
        int h = MainMenu.instance.Scenes.Clues?.Count ?? 0;
        int n = 0;
        for (int i = 0; i < Slots.Count && i < h; i++) if (Slots[i].IsShown) n++;
        if (n == shown && h == total) return;
        shown = n;
        total = h;
        Label.Text = Numbers.Of(n) + " of " + Numbers.Of(h) + " revealed";
    }
}
