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
    private double turnedAt = double.NegativeInfinity;

    // A press this soon after the slide show turned was aimed at the line before: it stops the show
    // on the line it just put up instead of skipping that line unread, or closing on it.
    public const double ReadGrace = 0.4;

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
        turnedAt = double.NegativeInfinity;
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
        turnedAt = Now;
        UpdateNext();
    }

    private double Now => View.Scene.Loop?.Time ?? 0;

    public void Next()
    {
        Follow();
        if (Now - turnedAt < ReadGrace)
        {
            Slideshow?.CancelInvoke();
            turnedAt = double.NegativeInfinity;
            return;
        }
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
