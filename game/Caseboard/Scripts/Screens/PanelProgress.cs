/*
 * Follows the panel's current slide each frame and rewrites the label on its own view when the
 * slide changes.
 */
using Caseboard.Engine;

namespace Caseboard;

/// "3 / 7" under a story panel.
public sealed class PanelProgress : Component
{
    public StoryPanelView Panel = null!;
    private TextLabel label = null!;
    private int shownFor = -1;

    public override void Awake() => label = View.GetComponent<TextLabel>()!;

    public override void Update()
    {
        int at = Panel.Current;
        if (at == shownFor) return;
        shownFor = at;
        // Current counts from zero, so 2 of 7 slides reads "3 / 7"; a lone slide gets no text.
        label.Text = Panel.Slides.Count > 1 ? Numbers.Of(at + 1) + " / " + Numbers.Of(Panel.Slides.Count) : "";
    }
}
