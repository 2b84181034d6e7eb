/*
 * Fades by timer ticks: showing the component resets the alphas to the starting opacity and starts
 * the repeating step, which lowers them until one is nearly gone and hides the view; hiding
 * cancels the timer.
 */
using Caseboard.Engine;

namespace Caseboard;

/// Fades two images and a text to transparent, then hides its own view.
public sealed class FadeOut : Component
{
    public ImageView? i2;
    public ImageView? i1;
    public TextLabel? text;
    public float opacity = 1f;

    public override void OnShow()
    {
        if (i2 != null) i2.Color = i2.Color.WithAlpha(opacity);
        if (i1 != null) i1.Color = i1.Color.WithAlpha(opacity);
        if (text != null) text.Color = text.Color.WithAlpha(opacity);
        InvokeRepeating(Fade, 0.5f, 0.05f);
    }

    public override void OnHide() => CancelInvoke();

    public void Fade()
    {
        // From 1, 47 steps leave 0.06 and the 48th leaves 0.04, below the 0.05 limit.
        if (i2 != null) i2.Color = i2.Color.WithAlpha(i2.Color.A - 0.02f);
        if (i1 != null) i1.Color = i1.Color.WithAlpha(i1.Color.A - 0.02f);
        if (text != null) text.Color = text.Color.WithAlpha(text.Color.A - 0.02f);
        if (i2 != null && i2.Color.A < 0.05f) View.Hide();
        if (i1 != null && i1.Color.A < 0.05f) View.Hide();
        if (text != null && text.Color.A < 0.05f) View.Hide();
    }
}
