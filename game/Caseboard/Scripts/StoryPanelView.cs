using Caseboard.Engine;

namespace Caseboard;

/// The wiring of one story panel: its lines, the next and close controls, and a clean start each time it opens.
public sealed class StoryPanelView : Component
{
    public StoryPanel Panel = null!;
    public List<ViewObject> Slides = new();
    public ViewObject NextButton = null!;
    public TextLabel NextLabel = null!;
    public ViewObject? TitleCard;
    public Cinematic? Slideshow;
    private int current;
    private int slideshowSeen;

    /// The line shown now.
    public int Current
    {
        get
        {
            Follow();
            return current;
        }
    }

    public override void OnShow()
    {
        // Every showing starts on the first line, as a reader expects.
        Slideshow?.CancelInvoke();
        current = 0;
        slideshowSeen = 0;
        for (int i = 0; i < Slides.Count; i++) Slides[i].SetShown(i == 0);
        TitleCard?.Hide();
        TitleCard?.Show();
        UpdateNext();
    }

    public override void Update() => Follow();

    // Only the slide show's own steps move the line; a Next stops it, so its stale position is never copied back.
    private void Follow()
    {
        if (Slideshow == null || Slideshow.Position == slideshowSeen) return;
        slideshowSeen = Slideshow.Position;
        if (slideshowSeen >= Slides.Count) return;
        current = slideshowSeen;
        UpdateNext();
    }

    public void Next()
    {
        Follow();
        if (current >= Slides.Count - 1)
        {
            Close();
            return;
        }
        Slideshow?.CancelInvoke();
        Slides[current].Hide();
        current++;
        Slides[current].Show();
        UpdateNext();
    }

    public void Close()
    {
        Slideshow?.CancelInvoke();
        View.Hide();
    }

    private void UpdateNext() => NextLabel.Text = current >= Slides.Count - 1 ? "Close" : "Next";
}
